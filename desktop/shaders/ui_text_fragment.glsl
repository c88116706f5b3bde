#include screen
#include field
// Distance-field text, with an outline drawn in the same pass: texels of the field past the glyph's edge.
uniform vec4 outlineColor;
uniform float outlineTexels;
void main() {
    float d = texture(texture0, fragTexCoord).a;
    float w = fieldSoftness(fragTexCoord);
    float fill = smoothstep(FIELD_EDGE - w, FIELD_EDGE + w, d);
    if (outlineTexels <= 0.) {
        color = vec4(fragColor.rgb, fill * fragColor.a);
        return;
    }
    float rim = FIELD_EDGE - outlineTexels * FIELD_FALL;
    float outer = smoothstep(rim - w, rim + w, d);
    color = vec4(mix(outlineColor.rgb, fragColor.rgb, fill), mix(outer * outlineColor.a, fragColor.a, fill));
}
