#include screen
// A soft disc, darkest over its inner part: the quad's corners are at texture coordinates 0 and 1.
void main() {
    float r = length(fragTexCoord * 2. - 1.);
    color = vec4(fragColor.rgb, fragColor.a * (1. - smoothstep(.35, 1., r)));
}
