using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Demos;

/// <summary>
/// A turntable on the ground with a glowing ring and a GARAGE sign floating over it. Driving onto it parks the car
/// on the turntable, facing +z, and opens the garage; the ring and the sign are the marker, gone while it is in use.
/// </summary>
public static class CustomizationTriggerProp
{
    const float PadRadius = 3.8f;

    /// <summary>High enough that the floating ring clears any car's roof, m.</summary>
    const float RingHeight = 2.6f;

    /// <summary>Over the shop's roof, so that from the street the sign stands clear of the shop's own, m.</summary>
    const float SignHeight = 5.8f;

    public sealed record Pad(Auvex_CustomizationTrigger Trigger, Transform Spot);

    public static Pad Build(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        var root = PropKit.Root("Customization trigger", at, yaw, parent);
        var glow = Surface.Lamp(CustomizationStationProp.Orange);
        PropKit.Look(
            root,
            new MeshBuilder(2)
                .Cylinder(Vector3.Zero, new Vector3(0, 0.02f, 0), PadRadius, 28, glow)
                .Cylinder(Vector3.Zero, new Vector3(0, 0.03f, 0), PadRadius - 0.25f, 28, PropKit.Dark)
                .Cylinder(Vector3.Zero, new Vector3(0, 0.04f, 0), PadRadius - 0.6f, 28, PropKit.Steel),
            "Customization pad"
        );
        var marker = Marker(root, glow);
        var spot = new SceneObject("Garage spot", root.Transform);
        spot.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var trigger = PropKit
            .Trigger("Drive on", root, new Vector3(0, 1.25f, 0), new Vector3(2 * PadRadius, 2.5f, 2 * PadRadius))
            .AddComponent<Auvex_CustomizationTrigger>();
        trigger.trigger = marker;
        return new Pad(trigger, spot.Transform);
    }

    /// <summary>A ring of glowing blocks hanging over the pad's rim, and the sign over it, turning to face the eye.</summary>
    static SceneObject Marker(SceneObject root, Surface glow)
    {
        var marker = new SceneObject("Marker", root.Transform);
        var ring = new MeshBuilder();
        const int Blocks = 16;
        for (int i = 0; i < Blocks; i++)
        {
            float angle = i * MathF.Tau / Blocks;
            var centre = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (PadRadius - 0.1f);
            ring.Add(
                new MeshBuilder().Lamp(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.62f), glow),
                Matrix4x4.CreateRotationY(-angle) * Matrix4x4.CreateTranslation(centre + new Vector3(0, RingHeight, 0))
            );
        }
        PropKit.Look(marker, ring, "Marker ring");
        var label = new SceneObject("Sign", marker.Transform);
        label.Transform.LocalPosition = new Vector3(0, SignHeight, 0);
        var text = label.AddComponent<WorldText>();
        text.Text = "GARAGE";
        text.FontSize = 10;
        text.Color = CustomizationStationProp.Orange;
        text.OutlineWidth = 0.25f;
        text.OutlineColor = new Color(40, 24, 10);
        // Turned with the camera every frame, so the sign reads square-on from wherever the car comes.
        label.AddComponent<Auvex_UI_3DText>();
        return marker;
    }
}
