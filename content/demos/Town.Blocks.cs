using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

public static partial class Town
{
    /// <summary>Width of the pavement round a block, m.</summary>
    const float Pavement = 3;

    /// <summary>Width of a lot's gateway from each street, m.</summary>
    const float Gateway = 16;

    static readonly Surface Paving = Surface.Matte(new Color(188, 184, 176)),
        Kerb = Surface.Matte(new Color(226, 224, 218)),
        LotPaint = Surface.Matte(new Color(244, 244, 236));

    enum Use
    {
        Buildings,
        Park,
        Service,
        Garage,
        Square,
    }

    static Use UseOf(int i, int j) =>
        (i, j) switch
        {
            (1, 1) => Use.Park,
            (2, 0) => Use.Service,
            (0, 2) => Use.Garage,
            (0, 0) => Use.Square,
            _ => Use.Buildings,
        };

    static void Block(Transform parent, int i, int j, Rng random)
    {
        var centre = new Vector3(BlockMiddle(i), 0, BlockMiddle(j));
        float half = BlockHalf(i);
        var holder = new SceneObject("Block " + i + "," + j, parent).Transform;
        var use = UseOf(i, j);
        switch (use)
        {
            case Use.Buildings:
                Slab(holder, centre, half, half);
                Buildings(holder, centre, half - Pavement, random);
                Planters(holder, centre, half);
                break;
            case Use.Park:
                Park(holder, centre, half, random);
                Planters(holder, centre, half);
                break;
            default:
                Lot(holder, centre, half, use);
                break;
        }
    }

    /// <summary>
    /// A raised bed of shrubs on each corner of a block: a car that cuts a corner too fine glances off it back onto
    /// the road instead of climbing the kerb into the buildings.
    /// </summary>
    static void Planters(Transform parent, Vector3 centre, float half)
    {
        var box = new Vector3(1.6f, 0.35f, 1.6f);
        var look = new MeshBuilder()
            .Box(Vector3.Zero, box, Kerb)
            .Box(new Vector3(0, box.Y + 0.3f, 0), new Vector3(1.3f, 0.35f, 1.3f), Surface.Matte(new Color(76, 150, 70)))
            .Box(
                new Vector3(0.4f, box.Y + 0.8f, -0.3f),
                new Vector3(0.7f, 0.3f, 0.7f),
                Surface.Matte(new Color(96, 170, 80))
            );
        foreach (float sx in (float[])[-1, 1])
        foreach (float sz in (float[])[-1, 1])
        {
            var at = centre + new Vector3(sx * (half - box.X - 0.3f), KerbHeight + box.Y, sz * (half - box.Z - 0.3f));
            Solid("Planter", parent, at, box, DefaultSettings.Asphalt, look);
        }
    }

    /// <summary>A raised pavement slab with a pale kerb along its edge.</summary>
    static void Slab(Transform parent, Vector3 centre, float halfX, float halfZ)
    {
        var half = new Vector3(halfX, KerbHeight / 2, halfZ);
        var look = new MeshBuilder(12).Box(Vector3.Zero, half, Paving);
        float top = KerbHeight / 2 + 0.004f;
        look.Box(new Vector3(0, top, halfZ - 0.2f), new Vector3(halfX, 0.004f, 0.2f), Kerb)
            .Box(new Vector3(0, top, -halfZ + 0.2f), new Vector3(halfX, 0.004f, 0.2f), Kerb)
            .Box(new Vector3(halfX - 0.2f, top, 0), new Vector3(0.2f, 0.004f, halfZ), Kerb)
            .Box(new Vector3(-halfX + 0.2f, top, 0), new Vector3(0.2f, 0.004f, halfZ), Kerb);
        Solid("Pavement", parent, centre + new Vector3(0, KerbHeight / 2, 0), half, DefaultSettings.Asphalt, look);
    }

    /// <summary>An open lot at road level, ringed by pavement with a gateway from each street, its bays painted.</summary>
    static void Lot(Transform parent, Vector3 centre, float half, Use use)
    {
        float piece = (2 * half - Gateway) / 2;
        foreach (var (dx, dz) in ((float, float)[])[(1, 0), (-1, 0), (0, 1), (0, -1)])
        foreach (float end in (float[])[-1, 1])
        {
            bool alongX = dz != 0;
            float edge = half - Pavement / 2,
                along = end * (half - piece / 2);
            var at = centre + (alongX ? new Vector3(along, 0, dz * edge) : new Vector3(dx * edge, 0, along));
            Slab(parent, at, alongX ? piece / 2 : Pavement / 2, alongX ? Pavement / 2 : piece / 2);
        }
        var paint = new MeshBuilder(8);
        var colour = use switch
        {
            Use.Service => Surface.Matte(new Color(90, 170, 120)),
            Use.Garage => Surface.Matte(new Color(250, 150, 50)),
            _ => Surface.Matte(new Color(110, 140, 220)),
        };
        // A coloured apron tells the lots apart from the street, with white bays along two sides.
        paint.Box(
            centre + new Vector3(0, 0.008f, 0),
            new Vector3(half - Pavement - 1, 0.004f, half - Pavement - 1),
            colour
        );
        for (float s = -half + Pavement + 4; s < half - Pavement - 3; s += 4)
            foreach (float side in (float[])[-1, 1])
                paint.Box(
                    centre + new Vector3(s, 0.014f, side * (half - Pavement - 4)),
                    new Vector3(0.1f, 0.004f, 3),
                    LotPaint
                );
        Decor("Lot paint", parent, paint, shadows: false);
    }
}
