// The glyph atlas holds a distance field: .5 on the outline, falling by FIELD_FALL a texel outwards.
const float FIELD_FALL = .5 / FIELD_SPREAD;
// A touch outside the outline, which gives the strokes the weight of the font's own rasterised sizes.
const float FIELD_EDGE = .5 - .12 * FIELD_FALL;

// Half the width of the soft edge: about .6 of a screen pixel, as field values.
float fieldSoftness(vec2 uv) {
    return min(FIELD_FALL * .6 * fwidth(uv.x) * float(textureSize(texture0, 0).x), .45);
}
