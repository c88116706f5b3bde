using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>Barriers of painted concrete with a stripe along the top, laid along a closed or open line.</summary>
public static class Walls
{
    /// <summary>A wall from <paramref name="a"/> to <paramref name="b"/> on the ground; its inner face is to the line's left.</summary>
    public static SceneObject Segment(
        string name,
        Vector3 a,
        Vector3 b,
        float height,
        float thickness,
        ArenaPalette palette
    )
    {
        var along = b - a;
        float length = along.Length();
        var half = new Vector3(thickness / 2, height / 2, length / 2);
        var look = new MeshBuilder(8)
            .Box(Vector3.Zero, half, Surface.Matte(palette.FloorAlt))
            .Box(
                new Vector3(0, half.Y - 0.11f, 0),
                half with { Y = 0.12f } + new Vector3(0.02f, 0, 0.02f),
                Surface.Paint(palette.Props[0])
            );
        // Blocks of a second colour along the stripe, so that speed shows against the wall. Each top stands a
        // centimetre over the one below, since coplanar faces flicker into each other.
        for (float z = -half.Z + 1; z < half.Z - 1; z += 4)
            look.Box(
                new Vector3(0, half.Y - 0.1f, z),
                new Vector3(half.X + 0.04f, 0.125f, 1),
                Surface.Paint(palette.Props[1])
            );
        var rotation = Rotations.Euler(0, ArenaKit.YawTowards(a, b), 0);
        return ArenaKit.Block(
            name,
            (a + b) / 2 + new Vector3(0, height / 2, 0),
            rotation,
            half,
            DefaultSettings.Asphalt,
            look
        );
    }

    /// <summary>Walls joining the corners in order, back to the first.</summary>
    public static void Loop(string name, Vector3[] corners, float height, float thickness, ArenaPalette palette)
    {
        for (int i = 0; i < corners.Length; i++)
            Segment(name + " " + i, corners[i], corners[(i + 1) % corners.Length], height, thickness, palette);
    }

    /// <summary>The corners of a rectangle with its corners cut at 45°, so that no car gets wedged in one.</summary>
    public static Vector3[] Chamfered(float halfX, float halfZ, float cut) =>
        [
            new(-halfX + cut, 0, -halfZ),
            new(halfX - cut, 0, -halfZ),
            new(halfX, 0, -halfZ + cut),
            new(halfX, 0, halfZ - cut),
            new(halfX - cut, 0, halfZ),
            new(-halfX + cut, 0, halfZ),
            new(-halfX, 0, halfZ - cut),
            new(-halfX, 0, -halfZ + cut),
        ];

    /// <summary>
    /// A rail just outside a square floor's edge: it turns back a car that runs wide, and is far too narrow to park
    /// on, so that it saves no one when the floor beneath gives way. It stands higher than any car's wheel mounts, so
    /// that no car climbs onto it and hangs there with its wheels off the floor, and below the computer drivers'
    /// feelers, so that they do not brake for it by every edge tile.
    /// </summary>
    public static void Rail(string name, float half, ArenaPalette palette)
    {
        const float Height = 0.75f,
            Thickness = 0.4f;
        float at = half + Thickness / 2 + 0.1f;
        Vector3[] corners = [new(-at, 0, -at), new(at, 0, -at), new(at, 0, at), new(-at, 0, at)];
        Loop(name, corners, Height, Thickness, palette);
    }
}
