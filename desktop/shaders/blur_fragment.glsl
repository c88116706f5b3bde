#include screen
uniform vec2 stride;
// Five taps with linear filtering stand in for a nine-tap Gaussian along one axis.
void main() {
    vec2 u = fragTexCoord;
    vec3 c = texture(texture0, u).rgb * .227
        + (texture(texture0, u + stride * 1.385).rgb + texture(texture0, u - stride * 1.385).rgb) * .316
        + (texture(texture0, u + stride * 3.23).rgb + texture(texture0, u - stride * 3.23).rgb) * .07;
    color = vec4(c, 1);
}
