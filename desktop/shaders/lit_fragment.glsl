#include atmosphere
#include lighting
#if PER_VERTEX && SHADOW == 0
in vec4 shade;
#else
in vec3 shadowPosition;
in float alpha;
#endif
#if PER_VERTEX && SHADOW != 0
in vec3 ambient, direct;
#elif !PER_VERTEX
in vec3 worldPosition, worldNormal, albedo;
in vec2 glowGloss;
#endif
#if SHADOW
uniform sampler2DShadow shadowMap;
#endif
out vec4 color;

#if PER_VERTEX && SHADOW == 0
void main() { color = shade; }
#else
float sunlight() {
#if SHADOW
    vec3 s = shadowPosition - vec3(0, 0, .0003);
    if (max(abs(s.x - .5), abs(s.y - .5)) > .499)
        return 1.;
  #if TAPS == 4
    float o = .7 / float(SHADOW);
    return .25 * (texture(shadowMap, s + vec3(o, o, 0)) + texture(shadowMap, s + vec3(-o, o, 0))
        + texture(shadowMap, s + vec3(o, -o, 0)) + texture(shadowMap, s + vec3(-o, -o, 0)));
  #else
    return texture(shadowMap, s);
  #endif
#else
    return 1.;
#endif
}

void main() {
#if !PER_VERTEX
    vec3 ambient, direct;
    light(worldPosition, normalize(worldNormal), albedo, glowGloss, ambient, direct);
#endif
    color = vec4(encode(ambient + direct * sunlight()), alpha);
}
#endif
