#include atmosphere
#include lighting
in vec3 vertexPosition, vertexNormal;
in vec4 vertexColor;
in vec2 vertexTexCoord;
uniform mat4 mvp, matModel, sunMatrix;
uniform vec4 colDiffuse;
#if PER_VERTEX && SHADOW == 0
// Without a shadow map nothing changes across a face but the blend of its corners, so the corners carry the
// finished colour and the software rasteriser interpolates one value instead of four.
out vec4 shade;
#else
out vec3 shadowPosition;
out float alpha;
#endif
#if PER_VERTEX && SHADOW != 0
out vec3 ambient, direct;
#elif !PER_VERTEX
out vec3 worldPosition, worldNormal, albedo;
out vec2 glowGloss;
#endif

void main() {
    vec3 wp = (matModel * vec4(vertexPosition, 1)).xyz;
    vec3 wn = normalize(mat3(matModel) * vertexNormal);
    vec3 c = vertexColor.rgb * colDiffuse.rgb;
    float a = vertexColor.a * colDiffuse.a;
#if PER_VERTEX && SHADOW == 0
    vec3 ambientLight, directLight;
    light(wp, wn, c * c, vertexTexCoord, ambientLight, directLight);
    shade = vec4(encode(ambientLight + directLight), a);
#else
    alpha = a;
    // Pushing the sample out along the normal keeps lit faces from shadowing themselves.
    shadowPosition = (sunMatrix * vec4(wp + wn * .09, 1)).xyz * .5 + .5;
  #if PER_VERTEX
    light(wp, wn, c * c, vertexTexCoord, ambient, direct);
  #else
    worldPosition = wp;
    worldNormal = wn;
    albedo = c * c;
    glowGloss = vertexTexCoord;
  #endif
#endif
    gl_Position = mvp * vec4(vertexPosition, 1);
}
