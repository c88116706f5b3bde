using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>The kit's car templates with the kit's own AI driver added to their add-ons.</summary>
public static class AICar
{
    /// <summary>
    /// How far ahead the avoidance part looks, metres: at 80 km/h a car needs over a second to step a car's width
    /// aside, and that is some 25 m of road.
    /// </summary>
    const float DetectionRadius = 30;

    /// <summary>A copy of template "Cars/Car" + <paramref name="number"/> whose add-on hub carries the AI driver and, when asked, the avoidance part.</summary>
    public static SceneObject Template(int number, bool avoidance = false)
    {
        var original =
            Resources.Load<SceneObject>(GameContent.CarPath(number))
            ?? throw new ArgumentOutOfRangeException(nameof(number), number, "no such car template");
        // Copied under a template, the copy stays a template: its moments wait for its own instantiation.
        var holder = SceneObject.Template("AICars");
        var car = SceneObject.Instantiate(original, holder.Transform);
        car.Transform.SetParent(null);
        holder.DestroyNow();
        car.Name = original.Name + " AI";
        var addons =
            car.GetComponentInChildren<Auvex_OtherAddons>(includeInactive: true)
            ?? throw new InvalidOperationException("car template without an add-on hub");
        var o = new SceneObject("AI", addons.Transform);
        var ai = o.AddComponent<Auvex_AI>();
        _ = ai.Agent;
        if (avoidance)
        {
            var avoid = o.AddComponent<Auvex_AIDynamicObstacleAvoidance>();
            avoid.dynamicObstacleLayers = LayerMask.GetMask("Auvex_Vehicle", "Auvex_Obstacle");
            avoid.detectionRadius = DetectionRadius;
        }
        return car;
    }
}
