// Colours are linear; vertex and material colours are squared into linear on the way in.
uniform vec3 skyZenith, skyMiddle, skyHorizon, skyBelow;
uniform vec3 sunDirection, sunColor;
// One over the squared distance at which fog hides half of a surface.
uniform float fogScale;

vec3 sky(vec3 d) {
    vec3 high = mix(skyMiddle, skyZenith, clamp(d.y * 2., 0., 1.));
    vec3 above = mix(skyHorizon, high, smoothstep(-.03, .2, d.y));
    return mix(above, skyBelow, smoothstep(-.02, -.42, d.y));
}

// The sun's disc, by the cosine of the angle from its centre: whole to 2 degrees out, gone by 2.8.
float sunDisc(float toward) { return smoothstep(.9988, .9994, toward) * 6.; }

// The broad glow round the sun, half as bright some 10 degrees out.
float sunGlow(float toward) { return pow(toward, 48.) * .35; }

float fogAt(float distance) {
    float k = distance * distance * fogScale;
    return k / (1. + k);
}

// A soft shoulder keeps bright glows from clipping, then the square root stands in for gamma.
vec3 encode(vec3 c) { return sqrt(c * 1.35 / (1. + .35 * c)); }
