using Durnak.Desktop.Text;
using Xunit;

namespace Durnak.Tests.Desktop.Text;

public sealed class DistanceFieldTests
{
    /// <summary>A disc of coverage, drawn at the fine scale the field is measured at.</summary>
    static byte[] Disc(int size, float radius)
    {
        var coverage = new byte[size * size];
        float centre = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float r = MathF.Sqrt((x + .5f - centre) * (x + .5f - centre) + (y + .5f - centre) * (y + .5f - centre));
            coverage[y * size + x] = r <= radius ? (byte)255 : (byte)0;
        }
        return coverage;
    }

    [Fact]
    public void A_disc_reads_half_on_its_rim_and_falls_evenly_outwards_to_the_spread()
    {
        const int Fine = DistanceField.Supersample,
            Spread = 6;
        // A disc of radius 10 texels in a 32-texel square.
        var field = DistanceField.FromCoverage(
            Disc(32 * Fine, 10 * Fine),
            32 * Fine,
            32 * Fine,
            Spread,
            0,
            0,
            out int w,
            out int h
        );
        Assert.Equal((32 + 2 * Spread, 32 + 2 * Spread), (w, h));
        float centre = w / 2f;
        // Along the row through the centre: the texel whose middle lies this far right of the disc's centre.
        float At(float distance) => field[h / 2 * w + (int)(centre + distance)] / 255f;
        float fall = .5f / Spread;
        Assert.Equal(.5f + .5f * fall, At(9.5f), 0.02f);
        Assert.Equal(.5f - .5f * fall, At(10.5f), 0.02f);
        Assert.Equal(.5f - 3.5f * fall, At(13.5f), 0.02f);
        Assert.Equal(.5f + 3.5f * fall, At(6.5f), 0.02f);
        Assert.Equal(0, At(10 + Spread + 1.5f), 0.01f);
        Assert.Equal(1, At(0.5f), 0.01f);
    }

    [Fact]
    public void An_empty_glyph_gives_an_empty_padded_field()
    {
        var field = DistanceField.FromCoverage([], 0, 0, 6, 3, 1, out int w, out int h);
        Assert.Equal((13, 13), (w, h));
        Assert.All(field, v => Assert.Equal(0, v));
    }
}
