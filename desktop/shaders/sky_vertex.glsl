#include atmosphere
in vec3 vertexPosition;
uniform mat4 mvp, matModel;
uniform vec3 eye;
#if SKY_PER_VERTEX
// Without a graphics card the dome's corners carry the finished gradient and glow, which change slowly across its
// faces, and the rasteriser only blends them; the sun's disc, too small for that, is a quad of its own.
out vec4 shade;
#else
out vec3 direction;
#endif
void main() {
    vec3 d = (matModel * vec4(vertexPosition, 1)).xyz - eye;
#if SKY_PER_VERTEX
    d = normalize(d);
    shade = vec4(encode(sky(d) + sunColor * sunGlow(max(dot(d, sunDirection), 0.))), 1);
#else
    direction = d;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1);
    // On the far plane, so that the sky lies behind everything the depth buffer holds.
    gl_Position.z = gl_Position.w * .99999;
}
