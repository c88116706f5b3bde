#include screen
// Distance-field text with nothing around it: outlines and shadows are drawn as copies behind.
void main() {
    float d = texture(texture0, fragTexCoord).a;
    float w = min(.25 * .6 * fwidth(fragTexCoord.x) * float(textureSize(texture0, 0).x), .45);
    color = vec4(fragColor.rgb, smoothstep(.47 - w, .47 + w, d) * fragColor.a);
}
