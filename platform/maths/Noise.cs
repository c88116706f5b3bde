/*
 * Builds a shuffled table once from a fixed starting state, then uses it to pick a gradient for
 * each corner of the grid cell around a point. Perlin blends the four corner contributions with
 * eased weights, so the same coordinates give the same value in every run.
 */
namespace Durnak.Platform.Maths;

/// <summary>Smooth two-dimensional gradient noise in 0..1, repeatable everywhere.</summary>
public static class Noise
{
    static readonly byte[] lattice = MakeLattice();

    static byte[] MakeLattice()
    {
        // The table is doubled so that lookups need no second wrap: the largest index is 255 + 255
        // + 1 = 511.
        var order = new byte[512];
        var shuffled = new byte[256];
        for (int i = 0; i < 256; i++)
            shuffled[i] = (byte)i;
        uint state = 0x9E3779B9;
        for (int i = 255; i > 0; i--)
        {
            state = state * 1664525 + 1013904223;
            // The shift leaves 24 bits, so the cast cannot turn negative.
            int j = (int)(state >> 8) % (i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        for (int i = 0; i < 512; i++)
            order[i] = shuffled[i & 255];
        return order;
    }

    public static float Perlin(float x, float y)
    {
        // Masking also wraps negative cells, -1 to 255, so the pattern repeats every 256 units.
        int xi = (int)MathF.Floor(x) & 255,
            yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x),
            yf = y - MathF.Floor(y);
        float u = Fade(xf),
            v = Fade(yf);
        int aa = lattice[lattice[xi] + yi],
            ab = lattice[lattice[xi] + yi + 1],
            ba = lattice[lattice[xi + 1] + yi],
            bb = lattice[lattice[xi + 1] + yi + 1];
        float top = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1, yf), u);
        float bottom = Lerp(Gradient(ab, xf, yf - 1), Gradient(bb, xf - 1, yf - 1), u);
        // Maps the signed blend to 0..1; whole-number coordinates always give 0.5, as the gradient
        // there is zero.
        return Math.Clamp(Lerp(top, bottom, v) * 0.5f + 0.5f, 0, 1);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, which hides the seams between cells.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float Gradient(int hash, float x, float y) =>
        (hash & 7) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            3 => -x - y,
            4 => x,
            5 => -x,
            6 => y,
            _ => -y,
        };
}
