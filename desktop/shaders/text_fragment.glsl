#include screen
// The atlas holds a distance field: .5 on the outline, falling by .25 a texel outwards.
void main() {
    float d = texture(texture0, fragTexCoord).a;
    float w = min(.25 * .6 * fwidth(fragTexCoord.x) * float(textureSize(texture0, 0).x), .45);
    float fill = smoothstep(.47 - w, .47 + w, d);
    float edge = smoothstep(.01, .01 + min(2. * w, .3), d);
    color = vec4(mix(vec3(.04, .04, .12), fragColor.rgb, fill), edge * fragColor.a);
}
