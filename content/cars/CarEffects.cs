using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Effects;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Cars;

/// <summary>
/// A car's effects: sparks and ground particles, exhaust pipes under the tail with smoke, pops and a flame light,
/// and blur discs over the wheels.
/// </summary>
static class CarEffects
{
    /// <summary>Reach of a pop's light, m.</summary>
    const float FlameLightRange = 5;

    public static void Attach(SceneObject root, CarDesign d, Auvex_OtherAddons addons)
    {
        var particles = new SceneObject("Particles", root.Transform).AddComponent<Auvex_Particles>();
        particles.contactSparklePrefab = ParticleTemplates.ContactSparks();
        particles.scratchSparklePrefab = ParticleTemplates.ScratchSparks();
        particles.wheelSparklePrefab = ParticleTemplates.RimSparks();

        var exhausts = new SceneObject("Exhausts", addons.Transform).AddComponent<Auvex_Exhausts>();
        foreach (var at in PipePositions(d))
            Pipe(exhausts.Transform, at);
        BodyRide.Attach(exhausts.Object, root);

        var blur = new SceneObject("WheelBlur", addons.Transform).AddComponent<Auvex_WheelBlur>();
        blur.scale = d.WheelRadius * 0.97f;
        blur.offset = new Vector3(d.WheelWidth / 2 + 0.012f, 0, 0);
    }

    /// <summary>Under the rear bumper: one pipe on the left, or one each side for the twin-pipe designs.</summary>
    static IEnumerable<Vector3> PipePositions(CarDesign d)
    {
        var tail = d.Shape.Body[0];
        float y = tail.Low - 0.03f,
            z = tail.Z - 0.03f,
            x = tail.HalfWidth * 0.55f;
        if (d.ExhaustPipes >= 2)
            yield return new Vector3(x, y, z);
        yield return new Vector3(-x, y, z);
    }

    /// <summary>A chrome tip pointing back, smoking from its end, with the pop's flame and light in front of it.</summary>
    static void Pipe(Transform parent, Vector3 at)
    {
        var pipe = new SceneObject("Exhaust", parent);
        pipe.Transform.SetLocalPositionAndRotation(at, Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0));
        ParticleTemplates.ExhaustSmoke(pipe.AddComponent<ParticleSystem>());
        var exhaust = pipe.AddComponent<Auvex_Exhaust>();
        exhaust.flameOnCutOff = true;
        exhaust.flameColor = new Color(255, 130, 40);
        exhaust.boostFlameColor = new Color(90, 150, 255);
        exhaust.minEmission = 4;
        exhaust.maxEmission = 14;
        exhaust.minSize = 0.12f;
        exhaust.maxSize = 0.4f;
        exhaust.minSpeed = 0.3f;
        exhaust.maxSpeed = 1.5f;

        var tip = new SceneObject("Tip", pipe.Transform);
        tip.AddComponent<MeshRenderer>().Mesh = new MeshBuilder()
            .Cylinder(new Vector3(0, 0, -0.14f), new Vector3(0, 0, 0.03f), 0.045f, 10, Surface.Chrome)
            .ToMesh("Exhaust tip");

        var flame = new SceneObject("Flame", pipe.Transform);
        flame.Transform.LocalPosition = new Vector3(0, 0, 0.05f);
        var flames = flame.AddComponent<ParticleSystem>();
        ParticleTemplates.ExhaustFlame(flames);
        exhaust.flame = flames;
        var glow = new SceneObject("FlameLight", flame.Transform);
        glow.Transform.LocalPosition = new Vector3(0, 0, 0.3f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = FlameLightRange;
        light.Intensity = 0;
        var flare = glow.AddComponent<LensFlare>();
        flare.Color = new Color(255, 150, 60);
        flare.Scale = 0.4f;
    }
}
