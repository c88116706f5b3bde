using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A painted box trailer on one axle with a drawbar and a hitch at the front. The root's origin is on the ground
/// under the axle; the hitch sits on the centre line, level with the origin, where the car's tow point is level with
/// the car's. Parked, it stands on its wheels and a leg under the drawbar.
/// </summary>
public static class TrailerTemplate
{
    public const string Path = "Demos/Trailer";

    /// <summary>kg. Light enough that every car pulls it, heavy enough to feel behind a small one.</summary>
    const float Mass = 450;

    /// <summary>Centre of mass, m: a little ahead of the axle, so that the hitch carries some of the load and the trailer follows rather than pushes.</summary>
    static readonly Vector3 CentreOfMass = new(0, 0.6f, 0.25f);

    /// <summary>Box: half width, floor height, wall height, rear and front ends, m.</summary>
    const float HalfWidth = 0.85f,
        Floor = 0.5f,
        Wall = 0.5f,
        Rear = -1.7f,
        Front = 1.4f;

    /// <summary>Where the hitch box sits ahead of the axle and above the ground, m.</summary>
    public const float HitchZ = 2.65f,
        HitchHeight = 0.45f;

    /// <summary>Wheels, m: radius, width, half track, suspension travel; springs in N/m and N·s/m.</summary>
    const float WheelRadius = 0.32f,
        WheelWidth = 0.2f,
        HalfTrack = 0.98f,
        Travel = 0.2f,
        Spring = 30000,
        Damper = 2600;

    /// <summary>Gravity's share of the travel that the trailer sits at.</summary>
    const float TargetPosition = 0.5f;

    /// <summary>Degrees the trailer may pitch either way and roll either way relative to the car.</summary>
    const float PitchLimit = 20,
        RollLimit = 10;

    static readonly Color Paint = new(236, 132, 38);

    public static SceneObject Build()
    {
        var root = SceneObject.Template("Trailer");
        // On the vehicles' layer, so that the camera looks past it and never hides in front of it.
        root.Layer = LayerMask.NameToLayer("Auvex_Vehicle");
        var body = root.AddComponent<Rigidbody>();
        var joint = root.AddComponent<ConfigurableJoint>();
        var trailer = root.AddComponent<Auvex_TrailerController>();
        trailer.Reset();
        body.Mass = Mass;
        body.CenterOfMass = CentreOfMass;
        body.InertiaTensor = new Vector3(520, 560, 170);
        trailer.COM!.LocalPosition = CentreOfMass;
        Joint(joint);

        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, Floor + Wall / 2, (Rear + Front) / 2);
        box.Size = new Vector3(2 * HalfWidth, Wall, Front - Rear);
        box.Material = Paintwork;

        trailer.attacher!.Transform.LocalPosition = new Vector3(0, HitchHeight, HitchZ);
        trailer.TrailerConnectionPoint.LocalPosition = new Vector3(0, HitchHeight, HitchZ);
        trailer.manualSetCameraDistanceAndHeight = true;
        trailer.TPSDistance = 14;
        trailer.TPSHeight = 3;

        var model = new SceneObject("Model", root.Transform);
        Show(model, "Body", TrailerBody.Mesh(HalfWidth, Floor, Wall, Rear, Front, HitchZ, HitchHeight, Paint));
        trailer.legs = Legs(root);
        Wheels(trailer);
        TrailerLamps.Attach(root, HalfWidth, Floor, Rear);
        model.AddComponent<BlobShadow>().Size = new Vector2(2 * HalfTrack + 0.5f, Front - Rear + 0.6f);
        return root;
    }

    static readonly PhysicsMaterial Paintwork = new("TrailerPaint")
    {
        StaticFriction = 0.3f,
        DynamicFriction = 0.25f,
        Bounciness = 0.05f,
    };

    /// <summary>A ball joint at the hitch; pitch and roll are held within limits, the swing is free.</summary>
    static void Joint(ConfigurableJoint joint)
    {
        joint.Anchor = new Vector3(0, 0, HitchZ);
        joint.LowAngularXLimit = new SoftJointLimit(-PitchLimit);
        joint.HighAngularXLimit = new SoftJointLimit(PitchLimit);
        joint.AngularZLimit = new SoftJointLimit(RollLimit);
    }

    /// <summary>The leg under the drawbar holds the nose at hitch height while parked.</summary>
    static SceneObject Legs(SceneObject root)
    {
        var legs = new SceneObject("Legs", root.Transform);
        legs.Layer = root.Layer;
        const float z = HitchZ - 0.45f;
        var foot = legs.AddComponent<BoxCollider>();
        foot.Center = new Vector3(0, (HitchHeight - 0.05f) / 2, z);
        foot.Size = new Vector3(0.25f, HitchHeight - 0.05f, 0.25f);
        foot.Material = DefaultSettings.Asphalt;
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 0.06f, z), new Vector3(0, HitchHeight + 0.05f, z), 0.045f, 8, Surface.Trim);
        b.Box(new Vector3(0, 0.03f, z), new Vector3(0.12f, 0.03f, 0.12f), Surface.Trim);
        // Rear props, drawn down to the ground, so the parked trailer reads as standing on its legs.
        foreach (float side in (float[])[-1, 1])
        {
            var at = new Vector3(side * (HalfWidth - 0.12f), 0, Rear + 0.15f);
            b.Cylinder(at with { Y = 0.05f }, at with { Y = Floor }, 0.035f, 8, Surface.Trim);
            b.Box(at with { Y = 0.025f }, new Vector3(0.08f, 0.025f, 0.08f), Surface.Trim);
        }
        Show(legs, "Leg", b.ToMesh("Trailer legs"));
        return legs;
    }

    static void Wheels(Auvex_TrailerController trailer)
    {
        var colliders = trailer.Transform.Find("Wheel Colliders")!;
        var models = trailer.Transform.Find("Wheel Models")!;
        var mesh = new MeshBuilder()
            .Wheel(WheelRadius, WheelWidth, WheelRadius * 0.6f, Surface.Rubber, Surface.Chrome)
            .ToMesh("Trailer wheel");
        var wheels = new List<Auvex_TrailerController.TrailerWheel>();
        foreach (float side in (float[])[-1, 1])
        {
            var o = new SceneObject(side < 0 ? "Wheel_L" : "Wheel_R", colliders);
            o.Layer = LayerMask.NameToLayer("Auvex_WheelCollider");
            o.Transform.LocalPosition = new Vector3(side * HalfTrack, WheelRadius + (1 - TargetPosition) * Travel, 0);
            var wheel = o.AddComponent<WheelCollider>();
            wheel.Radius = WheelRadius;
            wheel.Mass = 15;
            wheel.SuspensionDistance = Travel;
            wheel.SuspensionSpring = new JointSpring(Spring, Damper, TargetPosition);
            wheel.ForceAppPointDistance = 0.05f;
            var holder = new SceneObject(o.Name, models);
            holder.Transform.LocalPosition = new Vector3(side * HalfTrack, WheelRadius, 0);
            var rim = new SceneObject("Rim", holder.Transform);
            if (side < 0)
                rim.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            rim.AddComponent<MeshRenderer>().Mesh = mesh;
            wheels.Add(new() { wheelCollider = wheel, wheelModel = holder.Transform });
        }
        trailer.trailerWheels = [.. wheels];
    }

    static void Show(SceneObject parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
    }
}
