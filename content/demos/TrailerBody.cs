using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Demos;

/// <summary>The trailer's drawn shape: an open painted box on a dark chassis, mudguards, a drawbar and the coupler.</summary>
static class TrailerBody
{
    /// <summary>Thickness of the box's walls and floor, m.</summary>
    const float Sheet = 0.05f;

    public static Mesh Mesh(
        float halfWidth,
        float floor,
        float wall,
        float rear,
        float front,
        float hitchZ,
        float hitchHeight,
        Color paint
    )
    {
        var b = new MeshBuilder(0.6f);
        var painted = Surface.Paint(paint);
        var rim = Surface.Paint(new Color(246, 236, 220));
        float middle = (rear + front) / 2,
            halfLength = (front - rear) / 2,
            top = floor + wall;
        // Floor and the four walls, with a pale capping rail round the top edge.
        b.Box(new Vector3(0, floor + Sheet / 2, middle), new Vector3(halfWidth, Sheet / 2, halfLength), Surface.Trim);
        foreach (float side in (float[])[-1, 1])
        {
            b.Box(
                new Vector3(side * (halfWidth - Sheet / 2), floor + wall / 2, middle),
                new Vector3(Sheet / 2, wall / 2, halfLength),
                painted
            );
            b.Box(
                new Vector3(side * (halfWidth - Sheet / 2), top + 0.02f, middle),
                new Vector3(Sheet / 2 + 0.02f, 0.02f, halfLength + 0.02f),
                rim
            );
        }
        foreach (float end in (float[])[rear, front])
        {
            float inward = end == rear ? 1 : -1;
            b.Box(
                new Vector3(0, floor + wall / 2, end + inward * Sheet / 2),
                new Vector3(halfWidth - Sheet, wall / 2, Sheet / 2),
                painted
            );
            b.Box(
                new Vector3(0, top + 0.02f, end + inward * Sheet / 2),
                new Vector3(halfWidth, 0.02f, Sheet / 2 + 0.02f),
                rim
            );
        }
        // A tailgate seam and two hinges, so the back reads as a door.
        b.Box(
            new Vector3(0, floor + wall * 0.55f, rear - 0.005f),
            new Vector3(halfWidth - 0.1f, 0.012f, 0.01f),
            Surface.Trim
        );
        // Chassis rails under the box, and the axle beam.
        foreach (float side in (float[])[-1, 1])
            b.Box(
                new Vector3(side * 0.45f, floor - 0.06f, middle),
                new Vector3(0.05f, 0.06f, halfLength),
                Surface.Trim
            );
        b.Box(new Vector3(0, floor - 0.14f, 0), new Vector3(halfWidth + 0.12f, 0.04f, 0.05f), Surface.Trim);
        Mudguards(b, halfWidth, floor, rim);
        Drawbar(b, front, floor, hitchZ, hitchHeight, painted);
        return b.ToMesh("Trailer body");
    }

    static void Mudguards(MeshBuilder b, float halfWidth, float floor, Surface surface)
    {
        foreach (float side in (float[])[-1, 1])
        {
            float x = side * (halfWidth + 0.14f);
            b.Arch(new Vector3(x, 0.32f, 0), 0.4f, 0.26f, 0.04f, surface, Surface.Trim);
            b.Box(new Vector3(x, floor + 0.08f, 0), new Vector3(0.13f, 0.02f, 0.4f), surface);
        }
    }

    /// <summary>An A-frame from the box's front corners to the coupler, and the coupler's head over the hitch.</summary>
    static void Drawbar(MeshBuilder b, float front, float floor, float hitchZ, float hitchHeight, Surface painted)
    {
        var tip = new Vector3(0, hitchHeight + 0.02f, hitchZ - 0.2f);
        foreach (float side in (float[])[-1, 1])
            b.Cylinder(new Vector3(side * 0.45f, floor - 0.06f, front - 0.1f), tip, 0.05f, 6, painted);
        b.Box(tip + new Vector3(0, 0, 0.12f), new Vector3(0.07f, 0.06f, 0.16f), Surface.Trim);
        b.Box(new Vector3(0, hitchHeight + 0.03f, hitchZ), new Vector3(0.09f, 0.07f, 0.08f), Surface.Chrome);
    }
}
