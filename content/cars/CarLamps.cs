using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;

namespace Durnak.Content.Cars;

/// <summary>
/// A car's lamps, each an object of its own with its light, its glass and its flare, under one lights manager:
/// low and high beams and front indicators in the nose; tail, brake, reverse and rear indicators in the tail.
/// Rear lamps face backwards, so that their flares read from behind. The lamps ride on the body as it leans.
/// </summary>
static class CarLamps
{
    /// <summary>Unlit glass: a darker shade of the lamp's colour with a faint glow, so it reads as a lens, dull beside a lit one.</summary>
    const float IdleShade = 0.45f,
        IdleGlow = 0.04f;

    /// <summary>A headlamp's flare brightness and the flare's radius at a brightness of 1, m.</summary>
    const float HeadlampFlare = 1.2f,
        HeadlampFlareScale = 0.28f;

    public static Auvex_Lights Attach(SceneObject root, CarDesign d)
    {
        var manager = new SceneObject("Lights", root.Transform).AddComponent<Auvex_Lights>();
        var setup = Auvex_RuntimeSettings.AuvexSettingsInstance?.lightsSetupData ?? new Auvex_LightSetupData();
        var nose = d.Shape.Body[^1];
        var tail = d.Shape.Body[0];
        float headY = float.Lerp(nose.Low, nose.High, 0.62f),
            tailY = float.Lerp(tail.Low, tail.High, 0.7f);
        var parent = manager.Transform;
        foreach (float side in (float[])[-1, 1])
        {
            string s = side < 0 ? "L" : "R";
            var front = new Vector3(side * nose.HalfWidth * 0.62f, headY, nose.Z + 0.012f);
            var headlamp = Lamp(parent, "LowBeam" + s, front, new Vector3(0.1f, 0.05f, 0.035f), setup.headlightColor);
            Headlamp(headlamp, Kind.Headlight_LowBeam, setup, range: 22, angle: 70);
            var high = Lamp(
                parent,
                "HighBeam" + s,
                front with
                {
                    X = side * nose.HalfWidth * 0.34f,
                },
                new Vector3(0.05f, 0.045f, 0.03f),
                setup.headlightColor
            );
            Headlamp(high, Kind.Headlight_HighBeam, setup, range: 40, angle: 40);

            Indicator(
                parent,
                "IndicatorFront" + s,
                new Vector3(side * nose.HalfWidth * 0.8f, headY - 0.075f, nose.Z + 0.01f),
                new Vector3(0.035f, 0.025f, 0.03f),
                side < 0,
                setup,
                rear: false
            );
            float back = tail.Z - 0.012f;
            Tail(
                parent,
                "Tail" + s,
                new Vector3(side * tail.HalfWidth * 0.7f, tailY + 0.05f, back),
                new Vector3(0.16f, 0.022f, 0.03f),
                setup
            );
            Brake(
                parent,
                "Brake" + s,
                new Vector3(side * tail.HalfWidth * 0.72f, tailY - 0.015f, back),
                new Vector3(0.14f, 0.04f, 0.03f),
                setup
            );
            Reverse(
                parent,
                "Reverse" + s,
                new Vector3(side * tail.HalfWidth * 0.38f, tailY - 0.01f, back),
                new Vector3(0.055f, 0.035f, 0.03f),
                setup
            );
            Indicator(
                parent,
                "IndicatorRear" + s,
                new Vector3(side * tail.HalfWidth * 0.92f, tailY - 0.015f, back),
                new Vector3(0.05f, 0.035f, 0.03f),
                side < 0,
                setup,
                rear: true
            );
        }
        BodyRide.Attach(manager.Object, root);
        return manager;
    }

    /// <summary>The tail lamp's steady glow, half as bright as the brake lamp.</summary>
    internal static void Tail(Transform parent, string name, Vector3 at, Vector3 half, Auvex_LightSetupData setup) =>
        Signal(
            Lamp(parent, name, at, half, setup.taillightColor, rear: true),
            Kind.Taillight,
            setup.defaultIntensityForBrakeLights * 0.5f,
            setup.taillightColor,
            new Vector4(1.3f, 0.03f, 0.02f, 1)
        );

    internal static void Brake(Transform parent, string name, Vector3 at, Vector3 half, Auvex_LightSetupData setup) =>
        Signal(
            Lamp(parent, name, at, half, setup.brakelightColor, rear: true),
            Kind.Brakelight,
            setup.defaultIntensityForBrakeLights,
            setup.brakelightColor,
            new Vector4(2.4f, 0.06f, 0.03f, 1)
        );

    internal static void Reverse(Transform parent, string name, Vector3 at, Vector3 half, Auvex_LightSetupData setup) =>
        Signal(
            Lamp(parent, name, at, half, setup.reverselightColor, rear: true),
            Kind.Reverselight,
            setup.defaultIntensityForReverseLights,
            setup.reverselightColor,
            Brighter(setup.reverselightColor, 2.5f)
        );

    internal static void Indicator(
        Transform parent,
        string name,
        Vector3 at,
        Vector3 half,
        bool left,
        Auvex_LightSetupData setup,
        bool rear
    ) =>
        Signal(
            Lamp(parent, name, at, half, setup.indicatorColor, rear),
            left ? Kind.IndicatorLeftLight : Kind.IndicatorRightLight,
            setup.defaultIntensityForIndicatorLights,
            setup.indicatorColor,
            Brighter(setup.indicatorColor, 3)
        );

    static Vector4 Brighter(Vector4 colour, float by) => new(colour.X * by, colour.Y * by, colour.Z * by, 1);

    /// <summary>A lamp object at a point of the body, its glass a small box of its own that can glow.</summary>
    static Auvex_Light Lamp(Transform parent, string name, Vector3 at, Vector3 half, Vector4 colour, bool rear = false)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        if (rear)
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var tint = Color.FromVector(colour with { W = 1 });
        var shade = Color.FromVector(new Vector4(colour.X * IdleShade, colour.Y * IdleShade, colour.Z * IdleShade, 1));
        var glass = new MeshBuilder().Lamp(Vector3.Zero, half, new Surface(shade, IdleGlow, 1.2f));
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = glass.ToMesh(name + " glass");
        renderer.Material = new Material(name, Color.White);
        renderer.CastShadows = false;
        var lamp = o.AddComponent<Auvex_Light>();
        lamp.emissiveRenderer = renderer;
        var light = o.AddComponent<Light>();
        light.Color = tint;
        light.Intensity = 0;
        var flare = o.AddComponent<LensFlare>();
        flare.Color = tint;
        lamp.Validate();
        return lamp;
    }

    static void Headlamp(Auvex_Light lamp, Kind type, Auvex_LightSetupData setup, float range, float angle)
    {
        lamp.lightType = type;
        lamp.intensity = setup.defaultIntensityForHeadlights;
        lamp.emissiveColor = Brighter(setup.headlightColor, 1.4f);
        var light = lamp.LightSource!;
        light.Type = Platform.Rendering.LightType.Spot;
        light.Range = range;
        light.SpotAngle = angle;
        // The flare grows as the lens nears the lamp: at these values a headlamp three metres off glows over about a
        // sixth of the view's width instead of a glare over a third, and one across the arena still shows.
        lamp.flareBrightness = HeadlampFlare;
        lamp.GetComponent<LensFlare>()!.Scale = HeadlampFlareScale;
        lamp.useLensFlares = setup.useLensFlares;
    }

    /// <summary>A small lamp: a point light of short reach, its glass and flare in the lamp's own colour.</summary>
    static void Signal(Auvex_Light lamp, Kind type, float intensity, Vector4 colour, Vector4 glow)
    {
        lamp.lightType = type;
        lamp.intensity = intensity;
        lamp.emissiveColor = glow;
        var light = lamp.LightSource!;
        light.Type = Platform.Rendering.LightType.Point;
        light.Range = 3;
        light.Color = Color.FromVector(colour with { W = 1 });
        lamp.GetComponent<LensFlare>()!.Scale = type == Kind.Taillight ? 0.22f : 0.32f;
        lamp.useLensFlares = true;
    }
}
