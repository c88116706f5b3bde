using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// A column of light standing on a goal and reaching far above the tallest car, wall or gate, so that the goal's
/// place reads from anywhere in the arena once the view turns towards it. It fades as it rises, and its object
/// is a child of the goal's, so it shows and hides with the goal.
/// </summary>
public static class GoalBeam
{
    /// <summary>How many bands of falling strength the column is made of.</summary>
    const int Bands = 6;

    /// <summary>Strength of the lowest band, 0..255; each band above shows less.</summary>
    const int FootAlpha = 220;

    const int Sides = 12;

    /// <summary>How far the column's colour is taken towards white.</summary>
    const float Paling = 0.15f;

    /// <summary>A column <paramref name="height"/> m high and <paramref name="radius"/> m round under <paramref name="parent"/>.</summary>
    public static SceneObject Build(Transform parent, Color colour, float height, float radius)
    {
        var beam = new SceneObject("Beam", parent);
        beam.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var look = new MeshBuilder();
        float band = height / Bands;
        // Paler than the goal's own colour, so that the column reads as light rather than as a painted pole.
        var core = Color.Lerp(colour, Color.White, Paling);
        for (int i = 0; i < Bands; i++)
        {
            float fade = 1 - (float)i / Bands;
            var glow = new Surface(core.WithAlpha((byte)(FootAlpha * fade * fade)), 1);
            look.Cylinder(new Vector3(0, i * band, 0), new Vector3(0, (i + 1) * band, 0), radius, Sides, glow);
        }
        var renderer = beam.AddComponent<MeshRenderer>();
        renderer.Mesh = look.ToMesh("Beam");
        renderer.Material = new Material("Beam", Color.White) { Transparent = true };
        renderer.CastShadows = false;
        return beam;
    }

    /// <summary>
    /// A column that keeps its size in the world under a parent that grows and shrinks, as the Sumo sphere does
    /// from round to round.
    /// </summary>
    public static SceneObject BuildSteady(Transform parent, Color colour, float height, float radius)
    {
        var beam = Build(parent, colour, height, radius);
        beam.AddComponent<SteadySize>();
        return beam;
    }
}

/// <summary>Undoes its parent's scale, so that the object keeps the size it was built at in the world.</summary>
public sealed class SteadySize : Component
{
    protected override void OnAfterFrame()
    {
        if (Transform.Parent is not { } parent)
            return;
        var scale = parent.LossyScale;
        if (scale.X > 0 && scale.Y > 0 && scale.Z > 0)
            Transform.LocalScale = Vector3.One / scale;
    }
}
