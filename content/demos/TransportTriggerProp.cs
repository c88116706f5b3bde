using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// An arch over the road with a glowing curtain: a car that drives through comes out at the target marker,
/// at rest and turned its way unless the trigger keeps the car's motion or heading.
/// </summary>
public static class TransportTriggerProp
{
    const float HalfWidth = 3.5f,
        Height = 3.4f;

    public static Auvex_TransportOnTrigger Build(
        Vector3 at,
        float yaw,
        Vector3 target,
        float targetYaw = 0,
        Transform? parent = null
    )
    {
        var root = PropKit.Root("Transport trigger", at, yaw, parent);
        var glow = Surface.Lamp(new Color(255, 150, 50));
        var b = new MeshBuilder(2);
        foreach (float side in (float[])[-1, 1])
        {
            var post = new Vector3(side * (HalfWidth + 0.3f), Height / 2, 0);
            b.Box(post, new Vector3(0.3f, Height / 2, 0.4f), PropKit.Steel);
            PropKit.Stripes(
                b,
                post - new Vector3(0, Height / 2 - 0.25f, 0),
                new Vector3(0, 0.5f, 0),
                7,
                new Vector3(0.32f, 0.25f, 0.42f)
            );
            PropKit.Solid("Post", root, post, new Vector3(0.3f, Height / 2, 0.4f));
        }
        b.Box(new Vector3(0, Height + 0.3f, 0), new Vector3(HalfWidth + 0.6f, 0.3f, 0.45f), PropKit.Steel);
        b.Lamp(new Vector3(0, Height + 0.3f, -0.46f), new Vector3(HalfWidth, 0.12f, 0.02f), glow);
        // Thin glowing strands hang in the opening, so the way through stays visible.
        for (float x = -HalfWidth + 0.5f; x < HalfWidth; x += 0.75f)
            b.Lamp(new Vector3(x, Height * 0.6f, 0), new Vector3(0.03f, Height * 0.4f, 0.03f), glow);
        PropKit.Look(root, b, "Transport arch");

        var marker = PropKit.Root("Transport target", target, targetYaw, parent);
        var m = new MeshBuilder();
        PropKit.Paint(m, Vector3.Zero, 2.2f, 3, Surface.Matte(new Color(255, 150, 50)));
        PropKit.Paint(m, new Vector3(0, 0.002f, 0), 1.9f, 2.7f, PropKit.Dark);
        PropKit.Paint(m, new Vector3(0, 0.004f, 1.6f), 0.3f, 0.8f, glow);
        PropKit.Look(marker, m, "Transport target");

        var transport = PropKit
            .Trigger("Curtain", root, new Vector3(0, Height / 2, 0), new Vector3(2 * HalfWidth, Height, 1))
            .AddComponent<Auvex_TransportOnTrigger>();
        var arrival = new SceneObject("Arrival", marker.Transform);
        arrival.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        transport.transportToHere = arrival.Transform;
        return transport;
    }
}
