#include screen
// Only what is close to white glows: lamps, the sun and highlights.
void main() {
    vec3 c = texture(texture0, fragTexCoord).rgb;
    color = vec4(c * smoothstep(.9, 1., max(c.r, max(c.g, c.b))), 1);
}
