using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>A yard with a teleporter pad and a transport gate, each sending the car to the far end.</summary>
public static class TransportYard
{
    public const string Hint =
        "Back up to the trailer and roll onto the purple pad: both teleport; the striped gate carries the car alone";

    /// <summary>Where the teleporter pad sends a car, and the pad itself.</summary>
    public static readonly Vector3 TeleporterTarget = new(-14, 0, 50),
        TeleporterPad = new(-14, 0, -20);

    /// <summary>
    /// The trailer stands in sight of the start, its hitch toward the pad and turned so that a car hitched to it and
    /// driven straight on rolls onto the pad; yaw in degrees.
    /// </summary>
    static readonly Vector3 TrailerPlace = new(-6, 0.05f, -40);

    const float TrailerYaw = -22;

    public static void Build(SceneRoot scene)
    {
        var registry = DemoSetup.Registry();
        var yard = DemoYard.Build(
            "Transport yard",
            new Vector2(50, 70),
            new Color(76, 82, 96),
            new Color(130, 110, 230)
        );
        TeleporterProp.Build(TeleporterPad, TeleporterTarget, 180, yard.Transform);
        SceneObject.Instantiate(
            Resources.Load<SceneObject>(TrailerTemplate.Path)!,
            TrailerPlace,
            Rotations.Euler(0, TrailerYaw, 0)
        );
        TransportTriggerProp.Build(new Vector3(14, 0, -20), 0, new Vector3(30, 0, 55), 270, yard.Transform);
        DemoSetup.Player(registry, new Vector3(0, 0.1f, -55), 0);
        KitCanvas.Build();
        DemoSetup.Enter(scene, Hint);
        DemoSetup.Spawner();
    }
}
