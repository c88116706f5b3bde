/*
 * Fills a town block with randomly varied buildings. Buildings splits the block into four lots and
 * calls Building for each footprint; Building puts walls, WindowBand's panes and either Gable's
 * roof or a flat one into a mesh centred on the building's middle, then places it as one solid.
 * One Rng runs through it all, so adding, removing or reordering a draw changes every building
 * drawn after it.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

public static partial class Town
{
    /// <summary>Storey height, m.</summary>
    const float Storey = 3.2f;

    static readonly Color[] Walls =
    [
        new(236, 214, 186),
        new(214, 120, 96),
        new(150, 186, 214),
        new(246, 226, 150),
        new(190, 214, 168),
        new(222, 168, 190),
        new(200, 196, 210),
    ];

    static readonly Color[] Awnings = [new(230, 70, 70), new(60, 140, 220), new(60, 170, 110), new(250, 170, 40)];

    static readonly Surface Roof = Surface.Matte(new Color(96, 90, 100)),
        RoofTiles = Surface.Matte(new Color(176, 86, 64)),
        Frame = Surface.Matte(new Color(246, 244, 238)),
        Window = new(new Color(70, 110, 150), 0.15f, 1.4f);

    /// <summary>A block's buildings on a two by two grid of lots, each lot one building or two narrow ones.</summary>
    static void Buildings(Transform parent, Vector3 centre, float half, Rng random)
    {
        // The block is 2 × half across and holds two lots each way, so a lot is half wide. The
        // caller has already taken off the pavement.
        float lot = half;
        for (int a = 0; a < 2; a++)
        for (int b = 0; b < 2; b++)
        {
            // Lot centres lie a quarter of the block either side of its middle, raised to stand on
            // the pavement slab.
            var lotCentre = centre + new Vector3((a - 0.5f) * lot, KerbHeight, (b - 0.5f) * lot);
            if (random.Value < 0.35f)
            {
                // Leaves 1 m between the pair: a lot of 20 gives two buildings 9 wide, centred 5
                // either side of the lot's middle. A single building instead keeps 1.5 m free on
                // each side.
                float w = lot / 2 - 1;
                for (int k = 0; k < 2; k++)
                    Building(
                        parent,
                        lotCentre + new Vector3((k - 0.5f) * lot / 2, 0, 0),
                        new Vector2(w, lot - 3),
                        random
                    );
            }
            else
                Building(parent, lotCentre, new Vector2(lot - 3, lot - 3), random);
        }
    }

    /// <summary>One building on its footprint: storeys with window bands, a parapet or a pitched roof, awnings over the shop floor.</summary>
    public static void Building(Transform parent, Vector3 foot, Vector2 size, Rng random)
    {
        // With Value under 1, footprints wider than 12 m get one to six storeys and narrower ones
        // one to three.
        int storeys = 1 + (int)(random.Value * (size.X > 12 ? 6 : 3));
        float height = storeys * Storey;
        var half = new Vector3(size.X / 2, height / 2, size.Y / 2);
        // The remainder keeps the index in range even if Value were exactly 1: 7 % 7 picks the
        // first colour.
        var wall = Surface.Matte(Walls[(int)(random.Value * Walls.Length) % Walls.Length]);
        var look = new MeshBuilder().Box(Vector3.Zero, half, wall);
        for (int s = 0; s < storeys; s++)
        {
            // The mesh is centred, so -half.Y is the ground. Panes are centred 1.76 m above each
            // floor and, being 1.9 m tall, stay within the storey.
            float y = -half.Y + s * Storey + Storey * 0.55f;
            WindowBand(look, new Vector3(0, y, half.Z), half.X, true);
            WindowBand(look, new Vector3(0, y, -half.Z), half.X, true);
            WindowBand(look, new Vector3(half.X, y, 0), half.Z, false);
            WindowBand(look, new Vector3(-half.X, y, 0), half.Z, false);
        }
        // The second draw happens only for one or two storeys, so taller buildings use one random
        // number fewer.
        bool pitched = storeys <= 2 && random.Value < 0.6f;
        if (pitched)
            Gable(look, half, RoofTiles);
        else
        {
            // Overhangs the walls by 0.25 m; the box on the roof starts inside this slab, so no
            // gap shows beneath it.
            look.Box(new Vector3(0, half.Y + 0.3f, 0), new Vector3(half.X + 0.25f, 0.3f, half.Z + 0.25f), Roof);
            look.Box(
                new Vector3(half.X * 0.3f, half.Y + 0.9f, -half.Z * 0.2f),
                new Vector3(1.2f, 0.6f, 0.9f),
                Surface.Matte(new Color(170, 172, 180))
            );
        }
        var awning = Surface.Paint(Awnings[(int)(random.Value * Awnings.Length) % Awnings.Length]);
        foreach (float side in (float[])[-1, 1])
            look.Box(
                new Vector3(0, -half.Y + 2.7f, side * (half.Z + 0.7f)),
                new Vector3(half.X * 0.7f, 0.12f, 0.7f),
                awning
            );
        // The half extents are those of the walls alone; roof, awnings and panes reach beyond
        // them. Raising by half.Y puts the base at foot.
        Solid("Building", parent, foot + new Vector3(0, half.Y, 0), half, DefaultSettings.Asphalt, look);
    }

    /// <summary>A storey's windows on one face: framed panes every 3 m, standing a little proud of the wall.</summary>
    static void WindowBand(MeshBuilder look, Vector3 faceCentre, float halfWidth, bool alongX)
    {
        // Keeps 1 m free at each end and rounds down, so panes spread out to fill the face: 17 m
        // gives 5 at a pitch of 3, and 9 m gives 2 at 3.5. A face too narrow for one still gets
        // one, which lands in its middle.
        int count = Math.Max(1, (int)((2 * halfWidth - 2) / 3));
        float pitch = (2 * halfWidth - 2) / count;
        // The sign of the face's offset gives the outward side, which works only because the
        // building is centred on the origin.
        var outward = alongX
            ? new Vector3(0, 0, MathF.Sign(faceCentre.Z))
            : new Vector3(MathF.Sign(faceCentre.X), 0, 0);
        for (int k = 0; k < count; k++)
        {
            float s = -halfWidth + 1 + (k + 0.5f) * pitch;
            var at = faceCentre + (alongX ? new Vector3(s, 0, 0) : new Vector3(0, 0, s)) + outward * 0.06f;
            var frame = alongX ? new Vector3(0.8f, 0.95f, 0.06f) : new Vector3(0.06f, 0.95f, 0.8f);
            look.Box(at, frame, Frame);
            // The glass is smaller than the frame but stands about 5 cm further out, so the frame
            // shows as a rim around it.
            look.Box(
                at + outward * 0.05f,
                frame * new Vector3(0.82f, 0.85f, 0.82f) + Vector3.Abs(outward) * 0.01f,
                Window
            );
        }
    }

    /// <summary>A pitched roof with its ridge along the longer side.</summary>
    static void Gable(MeshBuilder look, Vector3 half, Surface tiles)
    {
        // A square footprint counts as ridge along x.
        bool ridgeAlongX = half.X >= half.Z;
        float eave = 0.4f,
            rise = MathF.Min(half.X, half.Z) * 0.7f,
            y = half.Y;
        float l = (ridgeAlongX ? half.X : half.Z) + eave,
            w = (ridgeAlongX ? half.Z : half.X) + eave;
        // Maps ridge terms to x and z, so one set of points serves both directions; up is measured
        // from the wall tops.
        Vector3 P(float along, float across, float up) =>
            ridgeAlongX ? new Vector3(along, y + up, across) : new Vector3(across, y + up, along);
        // Subtracting P(0, 0, 0) removes the wall height and leaves a pure direction, out and up.
        // It tells the quad which side to face, since swapping the axes in P reverses the corners'
        // turn.
        look.QuadFacing(P(-l, -w, 0), P(l, -w, 0), P(l, 0, rise), P(-l, 0, rise), P(0, -1, 1) - P(0, 0, 0), tiles);
        look.QuadFacing(P(-l, w, 0), P(l, w, 0), P(l, 0, rise), P(-l, 0, rise), P(0, 1, 1) - P(0, 0, 0), tiles);
        var gableWall = Surface.Matte(new Color(236, 226, 210));
        foreach (float end in (float[])[-1, 1])
        {
            // Back in the wall's plane, under the overhanging eave.
            float at = end * (l - eave);
            look.Triangle(P(at, -w + eave, 0), P(at, w - eave, 0), P(at, 0, rise - 0.2f), gableWall);
            // The same triangle wound the other way, so that the gable shows from outside at
            // either end and for either ridge direction.
            look.Triangle(P(at, w - eave, 0), P(at, -w + eave, 0), P(at, 0, rise - 0.2f), gableWall);
        }
    }
}
