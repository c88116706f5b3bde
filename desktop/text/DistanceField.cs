using System.Runtime.CompilerServices;

namespace Durnak.Desktop.Text;

/// <summary>
/// Turns a glyph's coverage into a signed distance field: 0.5 on the outline, rising inwards and falling outwards
/// by <c>0.5 / spread</c> a texel, so that one texture lookup gives the fill and an outline up to
/// <paramref name="spread"/> texels wide. The coverage is drawn <see cref="Supersample"/> times larger than the
/// field, and distances are measured there exactly and averaged down, which keeps curves smooth.
/// </summary>
static class DistanceField
{
    public const int Supersample = 4;

    /// <summary>
    /// The field of a glyph whose coverage (0..255, row by row) was drawn <see cref="Supersample"/> times larger,
    /// padded by <paramref name="spread"/> texels on every side, and by <paramref name="shiftX"/> and
    /// <paramref name="shiftY"/> fine texels more on the left and top.
    /// </summary>
    /// <returns>Bytes row by row, <paramref name="fieldWidth"/> by <paramref name="fieldHeight"/>.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] FromCoverage(
        ReadOnlySpan<byte> coverage,
        int width,
        int height,
        int spread,
        int shiftX,
        int shiftY,
        out int fieldWidth,
        out int fieldHeight
    )
    {
        int pad = spread * Supersample;
        int left = pad + shiftX,
            top = pad + shiftY;
        int w = RoundUp(left + width + pad),
            h = RoundUp(top + height + pad);
        var inside = new float[w * h];
        var outside = new float[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int gx = x - left,
                gy = y - top;
            bool covered = gx >= 0 && gy >= 0 && gx < width && gy < height && coverage[gy * width + gx] >= 128;
            // Squared distance to the nearest texel of the other kind, found by the transform below.
            inside[y * w + x] = covered ? float.MaxValue : 0;
            outside[y * w + x] = covered ? 0 : float.MaxValue;
        }
        Transform(inside, w, h);
        Transform(outside, w, h);

        fieldWidth = w / Supersample;
        fieldHeight = h / Supersample;
        var field = new byte[fieldWidth * fieldHeight];
        float fall = 0.5f / (spread * Supersample);
        for (int fy = 0; fy < fieldHeight; fy++)
        for (int fx = 0; fx < fieldWidth; fx++)
        {
            float sum = 0;
            const int n = Supersample * Supersample;
            for (int sy = 0; sy < Supersample; sy++)
            for (int sx = 0; sx < Supersample; sx++)
            {
                int i = (fy * Supersample + sy) * w + fx * Supersample + sx;
                // Positive inside, negative outside, measured to the boundary between the two kinds of texel.
                sum += inside[i] > 0 ? MathF.Sqrt(inside[i]) - 0.5f : 0.5f - MathF.Sqrt(outside[i]);
            }
            float value = 0.5f + sum / n * fall;
            field[fy * fieldWidth + fx] = (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
        }
        return field;
    }

    static int RoundUp(int fine) => (fine + Supersample - 1) / Supersample * Supersample;

    /// <summary>Exact squared distances to the nearest zero, in two passes of the lower envelope of parabolas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Transform(float[] grid, int w, int h)
    {
        int n = Math.Max(w, h);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
                f[y] = grid[y * w + x];
            Line(f, d, v, z, h);
            for (int y = 0; y < h; y++)
                grid[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
                f[x] = grid[y * w + x];
            Line(f, d, v, z, w);
            for (int x = 0; x < w; x++)
                grid[y * w + x] = d[x];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Line(float[] f, float[] d, int[] v, float[] z, int n)
    {
        // Texels still at "infinity" stand in as a large finite value, so that the envelope's arithmetic stays finite.
        const float Far = 1e12f;
        float F(int i) => MathF.Min(f[i], Far);
        float Meet(int q, int p) => (F(q) + q * q - (F(p) + p * p)) / (2f * (q - p));
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Meet(q, v[k]);
            while (s <= z[k])
                s = Meet(q, v[--k]);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            d[q] = (q - v[k]) * (q - v[k]) + F(v[k]);
        }
    }
}
