using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>The crash yard: three lanes north from the start, with the hammer, the press and the shredder, and a repair bay.</summary>
public static class DamageYard
{
    public const string Hint =
        "Drive under the hammer, into the press or over the shredder, then into the blue repair bay";

    /// <summary>The lanes' middles, x m; each hazard stands on its lane <see cref="Ahead"/> m north of the start line.</summary>
    static readonly float[] lanes = [-24, 0, 24];

    const float Ahead = 30;

    /// <summary>Where the repair station stands.</summary>
    public static readonly Vector3 RepairPlace = new(48, 0, -10);

    public static void Build(SceneRoot scene)
    {
        var registry = DemoSetup.Registry();
        var yard = DemoYard.Build("Crash yard", new Vector2(70, 60), new Color(78, 80, 92), new Color(236, 196, 60));
        HazardProps.Hammer(new Vector3(lanes[0], 0, Ahead - 20), 0, yard.Transform);
        HazardProps.Press(new Vector3(lanes[1], 0, Ahead - 20), 0, yard.Transform);
        HazardProps.Shredder(new Vector3(lanes[2], 0, Ahead - 20), 0, yard.Transform);
        RepairStationProp.Build(RepairPlace, 0, yard.Transform);
        DemoSetup.Player(registry, new Vector3(0, 0.1f, -40), 0);
        KitCanvas.Build();
        DemoSetup.Enter(scene, Hint);
        DemoSetup.Spawner();
    }
}
