/*
 * Builds the tiers, crowd, flags and floodlights round a rectangular arena as geometry in the
 * backdrop's slice builders. One pass per side works from two directions, outwards and along the
 * edge, so the same formulas serve all four; a second pass sets the corner masts. Crowd and
 * colours come from the shared seeded rng, so changing the rows or the seat spacing alters scenery
 * added later in the chain.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Arenas;

public sealed partial class Backdrop
{
    /// <summary>
    /// Terraced stands along the sides of a rectangle, a crowd of coloured dots on their steps, floodlight masts
    /// at the corners and flags along the top.
    /// </summary>
    public Backdrop Stands(Vector3 centre, float halfX, float halfZ, int rows, float step)
    {
        var concrete = Surface.Matte(palette.BackdropNear);
        var riser = Surface.Matte(Shade(palette.BackdropNear, 0.8f));
        var pole = Surface.Matte(palette.Trim);
        var lamp = Surface.Lamp(palette.Glow);
        Span<Vector3> sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var outwards in sides)
        {
            float reach = MathF.Abs(outwards.X) > 0 ? halfX : halfZ,
                length = MathF.Abs(outwards.X) > 0 ? halfZ : halfX;
            var along = new Vector3(-outwards.Z, 0, outwards.X);
            // The whole side goes into the slice of its middle, and the size check runs only here,
            // so one side's vertices must fit in what the 16-bit indices leave above the limit.
            var b = Builder(centre + outwards * reach);
            for (int r = 0; r < rows; r++)
            {
                var middle =
                    centre + outwards * (reach + step * (r + 0.5f)) + new Vector3(0, step * 0.6f * (r + 0.5f), 0);
                var half = along * length + outwards * (step / 2) + new Vector3(0, step * 0.3f * (r + 1), 0);
                // Lowering the middle makes a solid block from the ground up: with step 2.2 and r
                // 2, centre and half height are both 1.98, so it spans 0 to 3.96.
                b.Box(middle - new Vector3(0, step * 0.3f * r, 0), Abs(half), r % 2 == 0 ? concrete : riser);
                for (float s = -length + 1; s < length - 1; s += 1.4f)
                    if (rng.Value < 0.6f)
                    {
                        var seat = middle + along * s + new Vector3(0, step * 0.3f * (r + 1) + 0.4f, 0);
                        b.Box(
                            seat,
                            new Vector3(0.35f, 0.4f, 0.35f),
                            Surface.Matte(palette.Props[rng.Range(0, palette.Props.Length)])
                        );
                    }
            }
            // Flags on poles along the back of the top row.
            var back = centre + outwards * (reach + step * rows) + new Vector3(0, step * 0.6f * rows, 0);
            // The cloth reaches 2.15 past its pole, so stopping 3 short keeps it within the side.
            for (float s = -length + 4; s < length - 3; s += 9)
            {
                var foot = back + along * s;
                b.Cylinder(foot, foot + new Vector3(0, 7, 0), 0.12f, 5, pole);
                var cloth = Surface.Matte(palette.Props[rng.Range(0, palette.Props.Length)]);
                b.Box(
                    foot + new Vector3(0, 6.2f, 0) + along * 1.1f,
                    Abs(along * 1.05f + new Vector3(0, 0.6f, 0) + outwards * 0.03f),
                    cloth
                );
            }
        }
        // Floodlight masts at the four corners, leaning in.
        for (int corner = 0; corner < 4; corner++)
        {
            // Bit 0 of corner picks the X side and bit 1 the Z side, 4 beyond the stands' back
            // edge.
            var foot =
                centre
                + new Vector3((corner & 1) == 0 ? -1 : 1, 0, (corner & 2) == 0 ? -1 : 1)
                    * new Vector3(halfX + step * rows + 4, 0, halfZ + step * rows + 4);
            var top = foot + new Vector3(0, 28, 0);
            var b = Builder(foot);
            b.Cylinder(foot, top, 0.5f, 6, pole);
            b.Box(top, new Vector3(2.5f, 1.5f, 2.5f), pole);
            // Foot and centre share a height, so the lamp shifts level towards the arena while the
            // mast stays upright.
            b.Lamp(
                top + Vector3.Normalize(centre - foot) * 1.6f,
                new Vector3(2.2f, 1.2f, 0.4f) * 0.9f + new Vector3(0, 0, 1.4f),
                lamp
            );
        }
        return this;
    }

    /// <summary>
    /// Clears the minus signs that directions such as -X leave in a half size.
    /// </summary>
    static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
