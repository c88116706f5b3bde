#include atmosphere
#if SKY_PER_VERTEX
in vec4 shade;
#else
in vec3 direction;
#endif
out vec4 color;
void main() {
#if SKY_PER_VERTEX
    color = shade;
#else
    vec3 d = normalize(direction);
    float toward = max(dot(d, sunDirection), 0.);
  #if SUN_DISC
    // Added over the per-vertex dome: the disc alone, which saturates where it is whole.
    color = vec4(encode(sunColor * sunDisc(toward)), 1);
  #else
    color = vec4(encode(sky(d) + sunColor * (sunDisc(toward) + sunGlow(toward))), 1);
  #endif
#endif
}
