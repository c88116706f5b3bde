#include screen
#include field
// Screen text with a thin dark rim of its own.
void main() {
    float d = texture(texture0, fragTexCoord).a;
    float w = fieldSoftness(fragTexCoord);
    float fill = smoothstep(FIELD_EDGE - w, FIELD_EDGE + w, d);
    float rim = .5 - 1.96 * FIELD_FALL;
    float edge = smoothstep(rim, rim + min(2. * w, 1.2 * FIELD_FALL), d);
    color = vec4(mix(vec3(.04, .04, .12), fragColor.rgb, fill), edge * fragColor.a);
}
