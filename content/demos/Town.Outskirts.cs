using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

public static partial class Town
{
    /// <summary>Inner edge of the strip beyond the ring road, m.</summary>
    const float Outer = 90 + RoadHalf;

    /// <summary>Half the run of the outer strips' pavement along each side, m; beyond it the corners are open asphalt.</summary>
    const float StripHalf = 84;

    /// <summary>
    /// Beyond the ring road: a pavement strip lined with buildings and trees along each side, and a wall at the edge so
    /// that no car leaves the town; grass outside it. The corners stay open asphalt, run-off room for a car that
    /// takes a corner of the ring too fast.
    /// </summary>
    static void Outskirts(Transform parent, Rng random)
    {
        var holder = new SceneObject("Outskirts", parent).Transform;
        float depth = (Edge - Outer) / 2,
            middle = (Edge + Outer) / 2;
        foreach (float side in (float[])[-1, 1])
        {
            Slab(holder, new Vector3(0, 0, side * middle), StripHalf, depth);
            Slab(holder, new Vector3(side * middle, 0, 0), depth, StripHalf);
        }
        for (float s = -StripHalf + 11; s < StripHalf - 8; s += 22)
            foreach (float side in (float[])[-1, 1])
            {
                var along = new Vector2(random.Range(14, 18), 13);
                Building(holder, new Vector3(s, KerbHeight, side * (middle + 2)), along, random);
                Building(holder, new Vector3(side * (middle + 2), KerbHeight, s), new Vector2(13, along.X), random);
            }
        for (float s = -StripHalf; s < StripHalf - 22; s += 22)
            foreach (float side in (float[])[-1, 1])
            {
                Tree(holder, new Vector3(s + 11, KerbHeight, side * (Outer + 4.5f)), random);
                Tree(holder, new Vector3(side * (Outer + 4.5f), KerbHeight, s + 11), random);
            }
        var wall = Surface.Matte(new Color(190, 186, 196));
        foreach (float side in (float[])[-1, 1])
        {
            Solid(
                "Boundary",
                holder,
                new Vector3(0, 1.5f, side * (Edge + 0.5f)),
                new Vector3(Edge + 1, 1.5f, 0.5f),
                DefaultSettings.Asphalt,
                new MeshBuilder(12).Box(Vector3.Zero, new Vector3(Edge + 1, 1.5f, 0.5f), wall)
            );
            Solid(
                "Boundary",
                holder,
                new Vector3(side * (Edge + 0.5f), 1.5f, 0),
                new Vector3(0.5f, 1.5f, Edge + 1),
                DefaultSettings.Asphalt,
                new MeshBuilder(12).Box(Vector3.Zero, new Vector3(0.5f, 1.5f, Edge + 1), wall)
            );
        }
        var grass = new MeshBuilder(40);
        var field = Surface.Matte(new Color(104, 168, 84));
        const float Far = Edge + 260;
        foreach (
            var (min, max) in ((Vector2, Vector2)[])
                [
                    (new(-Far, Edge + 1), new(Far, Far)),
                    (new(-Far, -Far), new(Far, -Edge - 1)),
                    (new(Edge + 1, -Edge - 1), new(Far, Edge + 1)),
                    (new(-Far, -Edge - 1), new(-Edge - 1, Edge + 1)),
                ]
        )
            grass.QuadFacing(
                new Vector3(min.X, 0.01f, min.Y),
                new Vector3(max.X, 0.01f, min.Y),
                new Vector3(max.X, 0.01f, max.Y),
                new Vector3(min.X, 0.01f, max.Y),
                Vector3.UnitY,
                field
            );
        Decor("Fields", holder, grass, shadows: false);
    }
}
