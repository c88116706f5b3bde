/*
 * Builds a repair bay whose look is a single mesh and whose collision is separate. Build creates
 * the root, then passes one MeshBuilder through Walls, Floor and Sign, each adding shapes in the
 * root's own space, and gives it to PropKit.Look once they are done. Only the three walls also get
 * a solid. The component returned sits on the bay's trigger, not on the root.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A repair bay open at its front (towards −z): walls on three sides, a flat roof, lift plates on the floor and a
/// big wrench sign on top. Driving in mends the car.
/// </summary>
public static class RepairStationProp
{
    /// <summary>
    /// HalfWidth runs from the middle to a side wall's inner face. Wall is half the walls'
    /// thickness: a side wall centred at 3.2 + 0.25 spans x from 3.2 to 3.7.
    /// </summary>
    const float HalfWidth = 3.2f,
        Depth = 8,
        Height = 3.6f,
        Wall = 0.25f;

    public static Auvex_RepairStation Build(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        var root = PropKit.Root("Repair station", at, yaw, parent);
        var brick = Surface.Matte(new Color(70, 120, 200));
        var b = new MeshBuilder(2);
        Walls(root, b, brick);
        Floor(b);
        Sign(b);
        PropKit.Look(root, b, "Repair station");
        // The trigger takes full sizes, unlike the half extents of boxes: 5.4 wide, 2.8 high and 6
        // long, so z runs from 1 to 7. It stays 0.5 m off the side walls and starts 1 m inside the
        // entrance.
        return PropKit
            .Trigger("Bay", root, new Vector3(0, 1.4f, Depth / 2), new Vector3(2 * HalfWidth - 1, 2.8f, Depth - 2))
            .AddComponent<Auvex_RepairStation>();
    }

    static void Walls(SceneObject root, MeshBuilder b, Surface brick)
    {
        // Gives the mesh and the solid the same box, so what is seen and what is hit stay equal.
        void Slab(string name, Vector3 centre, Vector3 half)
        {
            b.Box(centre, half, brick);
            PropKit.Solid(name, root, centre, half);
        }
        // Reaches to the side walls' centre lines, so the back corners close, and its outer face
        // is flush with their ends at z = 8.
        Slab("Back wall", new Vector3(0, Height / 2, Depth - Wall), new Vector3(HalfWidth + Wall, Height / 2, Wall));
        foreach (float side in (float[])[-1, 1])
        {
            var centre = new Vector3(side * (HalfWidth + Wall), Height / 2, Depth / 2);
            Slab("Side wall", centre, new Vector3(Wall, Height / 2, Depth / 2));
            // White bands on the front edges show the entrance from afar.
            PropKit.Stripes(
                b,
                new Vector3(side * (HalfWidth + Wall), 0.3f, 0.04f),
                new Vector3(0, 0.6f, 0),
                6,
                new Vector3(Wall + 0.03f, 0.3f, 0.06f)
            );
        }
        // Half extents, so raising the centre by roof.Y rests the underside on the wall tops at
        // 3.6.
        var roof = new Vector3(HalfWidth + 0.6f, 0.25f, Depth / 2 + 0.4f);
        b.Box(new Vector3(0, Height + roof.Y, Depth / 2), roof, PropKit.White);
        // Spans y from 3.57 to 3.61: its top is sunk in the roof and 3 cm hang below.
        b.Lamp(
            new Vector3(0, Height - 0.01f, Depth / 2),
            new Vector3(HalfWidth - 0.8f, 0.02f, Depth / 2 - 1),
            Surface.Lamp(new Color(255, 250, 230))
        );
    }

    static void Floor(MeshBuilder b)
    {
        PropKit.Paint(b, new Vector3(0, 0, Depth / 2), HalfWidth, Depth / 2, Surface.Matte(new Color(150, 154, 164)));
        foreach (float x in (float[])[-0.85f, 0.85f])
            b.Box(new Vector3(x, 0.03f, Depth / 2), new Vector3(0.35f, 0.03f, 2.4f), PropKit.Hazard);
    }

    /// <summary>A wrench across a round plate: a handle with an open jaw at one end and a ring at the other.</summary>
    static void Sign(MeshBuilder b)
    {
        // The roof's top is at Height + 0.5. The plate's radius of 1.35 leaves a 5 cm gap over it,
        // which the short post bridges.
        var centre = new Vector3(0, Height + 0.5f + 1.4f, 0.6f);
        var plate = Surface.Paint(new Color(250, 196, 30));
        var tool = Surface.Chrome;
        b.Cylinder(centre + new Vector3(0, 0, 0.1f), centre - new Vector3(0, 0, 0.1f), 1.35f, 12, plate);
        b.Box(new Vector3(0, Height + 0.5f + 0.15f, 0.6f), new Vector3(0.12f, 0.3f, 0.12f), PropKit.Steel);
        var along = Vector3.Normalize(new Vector3(1, 1, 0));
        var across = new Vector3(-along.Y, along.X, 0);
        // The plate is 0.1 deep on this side and the tool 0.06, so the wrench's back just touches
        // the plate's front.
        var front = centre - new Vector3(0, 0, 0.16f);
        // The wrench is modelled flat along x, then turned 45 degrees. The matrix rows are the
        // images of the x, y and z axes and then the position, so the ring at x = -0.85 lands
        // about 0.6 left of and 0.6 below the plate's centre.
        b.Add(
            new MeshBuilder()
                .Box(Vector3.Zero, new Vector3(0.75f, 0.13f, 0.06f), tool)
                .Box(new Vector3(0.9f, 0.2f, 0), new Vector3(0.18f, 0.1f, 0.06f), tool)
                .Box(new Vector3(0.9f, -0.2f, 0), new Vector3(0.18f, 0.1f, 0.06f), tool)
                .Cylinder(new Vector3(-0.85f, 0, 0.06f), new Vector3(-0.85f, 0, -0.06f), 0.26f, 8, tool),
            new Matrix4x4(along.X, along.Y, 0, 0, across.X, across.Y, 0, 0, 0, 0, 1, 0, front.X, front.Y, front.Z, 1)
        );
    }
}
