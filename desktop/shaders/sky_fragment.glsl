#include atmosphere
in vec3 direction;
out vec4 color;
void main() {
    vec3 d = normalize(direction);
    float toward = max(dot(d, sunDirection), 0.);
    vec3 sun = sunColor * (smoothstep(.9988, .9994, toward) * 6. + pow(toward, 48.) * .35);
    color = vec4(encode(sky(d) + sun), 1);
}
