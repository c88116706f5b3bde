using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Content.Cars;

/// <summary>
/// The cabin seen from the driver's seat: a dash under the windscreen with a rev counter and a speedometer whose
/// needles sweep three quarters of a turn, a steering wheel, and a roof lamp lit with the low beams.
/// </summary>
static class CarDashboard
{
    /// <summary>Degrees a needle sweeps from zero to the top of its scale.</summary>
    const float Sweep = 270;

    /// <summary>How near the camera must be to see the dashboard, m: from the driver's seat, not from outside.</summary>
    public const float SeenWithin = 2.5f;

    static readonly Surface Dash = new(new Color(30, 30, 36), 0, 0.3f);
    static readonly Surface Face = new(new Color(14, 14, 18), 0.05f, 0.6f);
    static readonly Surface Tick = new(new Color(235, 235, 240), 0.6f, 0);
    static readonly Surface Needle = new(new Color(255, 110, 20), 0.9f, 0);
    static readonly Surface Wheel = new(new Color(24, 24, 28), 0, 0.5f);

    /// <summary>Where the driver's eyes are, for the hood camera.</summary>
    public static Vector3 Eye(CarDesign d)
    {
        var screen = d.Shape.Cabin[^1];
        float floor = screen.Low,
            roof = d.Shape.Cabin.Max(s => s.High);
        return new Vector3(-d.HalfWidth * 0.4f, floor + MathF.Min(0.17f, (roof - floor) * 0.4f), screen.Z - 1);
    }

    public static void Attach(Transform addons, CarDesign d)
    {
        var o = new SceneObject("Dashboard", addons);
        var dashboard = o.AddComponent<Auvex_Visual_Dashboard>();
        var screen = d.Shape.Cabin[^1];
        var eye = Eye(d);
        float top = screen.Low + 0.04f,
            width = screen.HalfWidth * 0.95f;
        var dash = new MeshBuilder().Box(
            new Vector3(0, top - 0.08f, screen.Z - 0.28f),
            new Vector3(width, 0.08f, 0.16f),
            Dash
        );
        Show(o, "Dash", dash);

        // The gauges lean back towards the driver, their faces on local −z.
        var binnacle = new SceneObject("Gauges", o.Transform);
        binnacle.Transform.LocalPosition = new Vector3(eye.X, top + 0.045f, screen.Z - 0.43f);
        binnacle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        dashboard.rPMDial = Gauge(binnacle.Transform, "RPM", -0.075f, Sweep / d.RedlineRpm, text: false);
        dashboard.speedDial = Gauge(binnacle.Transform, "Speed", 0.075f, Sweep / d.TopSpeed, text: true);

        var column = new SceneObject("Steering Wheel", o.Transform);
        column.Transform.LocalPosition = new Vector3(eye.X, top - 0.01f, screen.Z - 0.56f);
        column.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        var wheel = new MeshBuilder();
        const int Sides = 14;
        for (int k = 0; k < Sides; k++)
        {
            float a = k * MathF.Tau / Sides,
                b = (k + 1) * MathF.Tau / Sides;
            wheel.Cylinder(Ring(a), Ring(b), 0.014f, 5, Wheel);
        }
        wheel.Box(Vector3.Zero, new Vector3(0.04f, 0.03f, 0.02f), Wheel);
        wheel.Box(new Vector3(0, -0.075f, 0), new Vector3(0.012f, 0.075f, 0.01f), Wheel);
        wheel.Box(new Vector3(0, 0, 0), new Vector3(0.15f, 0.01f, 0.01f), Wheel);
        Show(column, "Rim", wheel);
        dashboard.steeringWheel = column.Transform;

        var lamp = new SceneObject("Interior Light", o.Transform);
        lamp.Transform.LocalPosition = new Vector3(0, d.Shape.Cabin.Max(s => s.High) - 0.06f, eye.Z + 0.3f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 1.6f;
        light.Intensity = 0;
        light.Color = new Color(255, 236, 200);
        dashboard.interiorLights = [new Auvex_Visual_Dashboard.InteriorLight { lightSource = light, intensity = 0.8f }];
        dashboard.Validate();

        static Vector3 Ring(float angle) => new(MathF.Cos(angle) * 0.16f, MathF.Sin(angle) * 0.16f, 0);
    }

    /// <summary>A round face with ticks round three quarters of it and a needle that points at zero at rest.</summary>
    static Auvex_Visual_Dashboard.RPMDial Gauge(Transform binnacle, string name, float x, float multiplier, bool text)
    {
        const float Radius = 0.06f;
        var face = new MeshBuilder().Cylinder(new(0, 0, 0.004f), new(0, 0, -0.004f), Radius, 16, Face);
        for (int k = 0; k <= 9; k++)
        {
            float a = (225 - k * Sweep / 9) * MathF.PI / 180;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            face.Box(dir * (Radius * 0.82f) + new Vector3(0, 0, -0.006f), new Vector3(0.004f, 0.004f, 0.002f), Tick);
        }
        var gauge = new SceneObject(name + " Gauge", binnacle);
        gauge.Transform.LocalPosition = new Vector3(x, 0, 0);
        Show(gauge, "Face", face);

        // The needle's rest rotation points it at zero, down and to the left; values turn it clockwise.
        var needle = new SceneObject(name + " Needle", gauge.Transform);
        needle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 225 * MathF.PI / 180);
        var pointer = new MeshBuilder().Box(
            new Vector3(Radius * 0.38f, 0, -0.01f),
            new Vector3(Radius * 0.42f, 0.0035f, 0.002f),
            Needle
        );
        Show(needle, "Pointer", pointer);
        var dial = new Auvex_Visual_Dashboard.RPMDial { dial = needle, multiplier = multiplier };
        if (text)
        {
            var readout = new SceneObject(name + " Text", gauge.Transform);
            readout.Transform.LocalPosition = new Vector3(0, -Radius * 0.45f, -0.012f);
            var label = readout.AddComponent<WorldText>();
            label.Text = "0";
            label.FontSize = 0.18f;
            label.Color = Color.White;
            dial.text = label;
        }
        return dial;
    }

    static void Show(SceneObject parent, string name, MeshBuilder b)
    {
        var o = new SceneObject(name, parent.Transform);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(parent.Name + " " + name);
        renderer.CastShadows = false;
        // Behind the tinted glass only the hood camera sees the dashboard.
        renderer.DrawWithin = SeenWithin;
    }
}
