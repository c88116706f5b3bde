#include screen
vec3 at(vec2 offset) {
    return textureLod(texture0, fragTexCoord + offset / vec2(textureSize(texture0, 0)), 0.).rgb;
}
// Blurs along the edge that the luma gradient of four diagonal samples finds.
void main() {
    const vec3 luma = vec3(.299, .587, .114);
    float a = dot(at(vec2(-.5, -.5)), luma), b = dot(at(vec2(.5, -.5)), luma);
    float c = dot(at(vec2(-.5, .5)), luma), d = dot(at(vec2(.5, .5)), luma);
    vec2 edge = vec2(c + d - a - b, a + c - b - d);
    float damp = max((a + b + c + d) / 32., 1. / 128.);
    edge = clamp(edge / (min(abs(edge.x), abs(edge.y)) + damp), -4., 4.);
    color = vec4(.5 * (at(edge / 5.) + at(-edge / 5.)), 1);
}
