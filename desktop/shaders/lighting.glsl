uniform vec3 eye, ambientSky, ambientGround;
uniform vec3 lightPosition[LIGHTS], lightColor[LIGHTS];
// xyz: the way a spot shines; w: cosine of its half angle, below -1 for a point light.
uniform vec4 lightCone[LIGHTS];
uniform float lightRange[LIGHTS];
uniform vec3 emission;
// Added to the gloss of every vertex; the material's own gloss.
uniform float glossExtra;

// Split in two so that the sun's shadow can be applied per pixel whichever stage lights.
void light(vec3 p, vec3 n, vec3 albedo, vec2 glowGloss, out vec3 ambient, out vec3 direct) {
    vec3 v = eye - p;
    float dist = length(v);
    v /= dist;
    float gloss = glowGloss.y + glossExtra;
    vec3 fill = mix(ambientGround, ambientSky, n.y * .5 + .5);
    for (int i = 0; i < LIGHTS; i++) {
        vec3 l = lightPosition[i] - p;
        float d2 = dot(l, l);
        l *= inversesqrt(max(d2, 1e-6));
        float reach = clamp(1. - d2 / (lightRange[i] * lightRange[i]), 0., 1.);
        float cone = smoothstep(lightCone[i].w, lightCone[i].w + .08, dot(-l, lightCone[i].xyz));
        fill += lightColor[i] * max(dot(n, l), 0.) * reach * reach / (1. + d2 * .12) * cone;
    }
    float rim = 1. - max(dot(n, v), 0.);
    rim *= rim;
    rim *= rim;
    float highlight = max(dot(n, normalize(sunDirection + v)), 0.);
    highlight = highlight / (90. - 89. * highlight);
    ambient = albedo * (fill + glowGloss.x * 3.) + emission + sky(reflect(-v, n)) * gloss * (.05 + .55 * rim);
    direct = sunColor * max(dot(n, sunDirection), 0.) * (albedo + highlight * highlight * gloss * 1.5);
    float fog = fogAt(dist);
    ambient = mix(ambient, sky(-v), fog);
    direct *= 1. - fog;
}
