using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>A yard with a teleporter pad and a transport gate, each sending the car to the far end.</summary>
public static class TransportYard
{
    public const string Hint = "Roll onto the purple pad to teleport, or through the striped gate to be carried across";

    public static void Build(SceneRoot scene)
    {
        var registry = DemoSetup.Registry();
        var yard = DemoYard.Build(
            "Transport yard",
            new Vector2(50, 70),
            new Color(76, 82, 96),
            new Color(130, 110, 230)
        );
        TeleporterProp.Build(new Vector3(-14, 0, -20), new Vector3(-14, 0, 50), 180, yard.Transform);
        TransportTriggerProp.Build(new Vector3(14, 0, -20), 0, new Vector3(30, 0, 55), 270, yard.Transform);
        DemoSetup.Player(registry, new Vector3(0, 0.1f, -55), 0);
        KitCanvas.Build();
        DemoSetup.Enter(scene, Hint);
        DemoSetup.Spawner();
    }
}
