/*
 * Draws the street markings and lamps as two meshes, one for paint and one for lamps, with no
 * colliders. Streets walks the gaps between neighbouring street lines and calls Segment twice for
 * each, once per axis; Segment only appends boxes to the shared builders, so Decor must come after
 * the loops. Coordinates are the town's own, with the road surface at height 0.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

public static partial class Town
{
    static readonly Surface LinePaint = Surface.Matte(new Color(240, 238, 228)),
        CentrePaint = Surface.Matte(new Color(250, 200, 50)),
        Pole = Surface.Matte(new Color(60, 64, 76)),
        StreetLamp = Surface.Lamp(new Color(255, 236, 190));

    /// <summary>Paint on the streets between the crossings, zebras at each crossing, and lamps along the kerbs.</summary>
    static void Streets(Transform parent)
    {
        var paint = new MeshBuilder(8);
        var lamps = new MeshBuilder();
        foreach (float line in Lines)
            for (int k = 0; k < Lines.Length - 1; k++)
            {
                // Trimmed by half a street at both ends to stay out of the crossings: lines -90
                // and -30 give -84 to -36.
                float from = Lines[k] + RoadHalf,
                    to = Lines[k + 1] - RoadHalf;
                Segment(paint, lamps, line, from, to, alongZ: true);
                Segment(paint, lamps, line, from, to, alongZ: false);
            }
        Decor("Road paint", parent, paint, shadows: false);
        Decor("Street lamps", parent, lamps);
    }

    /// <summary>One street between two crossings: a dashed yellow middle, white edge lines, a zebra at each end.</summary>
    static void Segment(MeshBuilder paint, MeshBuilder lamps, float line, float from, float to, bool alongZ)
    {
        // Lets one layout serve both directions by swapping the axes. The default height, with the
        // half height of 0.006 below, leaves paint 6 mm clear of the asphalt.
        Vector3 At(float across, float along, float y = 0.012f) =>
            alongZ ? new Vector3(line + across, y, along) : new Vector3(along, y, line + across);
        Vector3 Half(float across, float along) =>
            alongZ ? new Vector3(across, 0.006f, along) : new Vector3(along, 0.006f, across);
        // From -84 to -36 this gives six dashes, each 2.4 m long, starting at -78.
        for (float s = from + 6; s + 2 < to - 6; s += 6)
            paint.Box(At(0, s + 1), Half(0.12f, 1.2f), CentrePaint);
        float middle = (from + to) / 2,
            run = (to - from) / 2 - 4;
        foreach (float side in (float[])[-1, 1])
            paint.Box(At(side * (RoadHalf - 0.5f), middle), Half(0.1f, run), LinePaint);
        // Nine stripes, 0.6 m wide with equal gaps; across is a stripe's edge, hence the 0.3
        // added.
        foreach (float end in (float[])[from + 1.8f, to - 1.8f])
            for (float across = -RoadHalf + 0.8f; across < RoadHalf - 0.5f; across += 1.2f)
                paint.Box(At(across + 0.3f, end), Half(0.3f, 1.4f), LinePaint);
        // Lamps stand on the pavement, staggered either side, every 20 m.
        for (float s = from + 10, side = 1; s < to - 5; s += 20, side = -side)
        {
            var foot = At(side * (RoadHalf + 1.2f), s, KerbHeight);
            var inward = alongZ ? new Vector3(-side, 0, 0) : new Vector3(0, 0, -side);
            lamps.Box(foot + new Vector3(0, 3.2f, 0), new Vector3(0.12f, 3.2f, 0.12f), Pole);
            // The inward vector may be negative, but a half size must not be, hence Abs.
            lamps.Box(
                foot + new Vector3(0, 6.35f, 0) + inward * 0.8f,
                Abs(inward * 0.9f) + new Vector3(0.12f, 0.1f, 0.12f),
                Pole
            );
            // Hangs 5.8 m from the street's middle, just inside the kerb at 6.
            lamps.Lamp(foot + new Vector3(0, 6.2f, 0) + inward * 1.4f, new Vector3(0.35f, 0.08f, 0.35f), StreetLamp);
        }
    }

    static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
