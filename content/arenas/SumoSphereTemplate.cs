using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The safe sphere: a glowing glass ball of unit diameter, scaled to its first size, with a trigger of the same
/// size. Its glass faces outwards only: from inside, where the cars that count sit, the lit ring on the floor shows
/// the edge, and a screen-filling pane of glass would cost as much to draw as the rest of the arena.
/// </summary>
public static class SumoSphereTemplate
{
    /// <summary>Height and radius of the column of light over the ball's middle, m, whatever the ball's size.</summary>
    const float BeamHeight = 90,
        BeamRadius = 1.3f;

    public static SceneObject Build(float radius, Color colour)
    {
        var sphere = SceneObject.Template("Sumo sphere");
        sphere.Transform.LocalScale = new Vector3(2 * radius);
        var trigger = sphere.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        sphere.AddComponent<SumoSphere>();
        var renderer = sphere.AddComponent<MeshRenderer>();
        renderer.Mesh = Ball();
        renderer.Material = ArenaRules.Glass(colour.WithAlpha(105));
        renderer.CastShadows = false;
        sphere.AddComponent<GlassNearFade>().glass = renderer;
        // A lit band where the ball meets the floor: from a chase camera the floor line reads better than the glass.
        var band = new SceneObject("Floor ring", sphere.Transform);
        band.Transform.LocalPosition = new Vector3(0, 0.002f, 0);
        var ring = band.AddComponent<MeshRenderer>();
        ring.Mesh = ArenaShapes
            .Annulus(new MeshBuilder(), Vector3.Zero, 0.485f, 0.5f, 48, Surface.Lamp(colour))
            .ToMesh("Floor ring");
        ring.CastShadows = false;
        // The ball moves between rounds and hides behind cars and the deck's own rise: a column of light over its
        // middle shows where it went from anywhere on the deck.
        GoalBeam.BuildSteady(sphere.Transform, colour, BeamHeight, BeamRadius);
        return sphere;
    }

    static Mesh Ball()
    {
        var surface = new Surface(Color.White, 0.2f, 1.2f);
        return ArenaShapes.Ball(new MeshBuilder(), Vector3.Zero, 0.5f, 12, 24, surface).ToMesh("Sumo sphere");
    }
}
