#include screen
// A soft round puff, full in the middle and clear at the rim; a stretched quad makes it a streak.
void main() {
    float r = length(fragTexCoord * 2. - 1.);
    color = vec4(fragColor.rgb, fragColor.a * (1. - smoothstep(.15, 1., r)));
}
