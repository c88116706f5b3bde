#include screen
// Only what is close to white glows: lamps, the sun and highlights.
void main() {
    vec3 c = texture(texture0, fragTexCoord).rgb;
    // Brightness by luminance, so that sunlit yellow or red paint stays crisp and only lamps and glints glow.
    color = vec4(c * smoothstep(.88, .98, dot(c, vec3(.3, .56, .14))), 1);
}
