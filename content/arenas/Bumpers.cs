using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>Long padded blocks with a glowing underside, for obstacles that slide or turn across a floor.</summary>
public static class Bumpers
{
    /// <summary>A bumper whose bottom floats <paramref name="clearance"/> m over the floor at <paramref name="foot"/>.</summary>
    public static SceneObject Build(
        string name,
        Vector3 foot,
        float yaw,
        Vector3 size,
        float clearance,
        ArenaPalette palette
    )
    {
        var half = size / 2;
        var look = new MeshBuilder(4)
            .Box(Vector3.Zero, half, Surface.Paint(palette.Props[0]))
            .Box(
                new Vector3(0, half.Y * 0.3f, 0),
                half with { Y = half.Y * 0.25f } + new Vector3(0.03f, 0, 0.03f),
                Surface.Paint(palette.Trim)
            )
            .Lamp(
                new Vector3(0, -half.Y + 0.03f, 0),
                half with { Y = 0.05f } + new Vector3(0.05f, 0, 0.05f),
                Surface.Lamp(palette.Props[1])
            );
        return ArenaKit.Block(
            name,
            foot + new Vector3(0, clearance + half.Y, 0),
            Rotations.Euler(0, yaw, 0),
            half,
            DefaultSettings.Asphalt,
            look
        );
    }
}
