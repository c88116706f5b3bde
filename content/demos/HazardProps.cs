using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// The three moving hazards over a road that runs along +z: a hammer swinging along the road from a gantry, a
/// press block stamping up and down between two towers, and a spiked drum turning across the road.
/// </summary>
public static class HazardProps
{
    /// <summary>Half the road's width between the uprights, m.</summary>
    const float HalfGap = 3.8f;

    public static Auvex_CrashHammer Hammer(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        const float top = 6.5f;
        var root = PropKit.Root("Crash hammer", at, yaw, parent);
        Gantry(root, top);
        // Heavy, and driven high enough that its first blow on a car waiting under it dents the body: a lighter or lower
        // swing only leans on the car.
        var hammer = Moving(root, "Hammer", new Vector3(0, top, 0), 1700);
        var b = new MeshBuilder()
            .Box(new Vector3(0, -2.2f, 0), new Vector3(0.15f, 2.2f, 0.15f), PropKit.Steel)
            .Box(new Vector3(0, -4.9f, 0), new Vector3(1.3f, 0.55f, 0.7f), PropKit.Red);
        PropKit.Stripes(b, new Vector3(-1.1f, -4.9f, 0), new Vector3(0.55f, 0, 0), 5, new Vector3(0.28f, 0.57f, 0.72f));
        PropKit.Look(hammer, b, "Hammer");
        Box(hammer, new Vector3(0, -4.9f, 0), new Vector3(1.3f, 0.55f, 0.7f));
        Box(hammer, new Vector3(0, -2.2f, 0), new Vector3(0.15f, 2.2f, 0.15f));
        // Free to swing about the across-road axis only, up to a steep arc either way.
        var joint = Joint(hammer, Vector3.UnitX);
        joint.AngularXMotion = JointMotion.Limited;
        joint.LowAngularXLimit = new SoftJointLimit(-85);
        joint.HighAngularXLimit = new SoftJointLimit(85);
        var drive = hammer.AddComponent<Auvex_CrashHammer>();
        drive.hingePoint = Point(root, new Vector3(0, top, 0));
        drive.torque = new Vector3(0, 0, 1);
        drive.length = 17;
        drive.speed = 1.4f;
        return drive;
    }

    public static Auvex_CrashPress Press(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        const float top = 5.2f,
            travel = 1.6f;
        var root = PropKit.Root("Crash press", at, yaw, parent);
        Gantry(root, top + 0.6f);
        // The block rests midway through its stroke; the joint lets it slide that far up or down.
        var rest = new Vector3(0, top - 1.2f - travel, 0);
        var press = Moving(root, "Press", rest, 2500);
        // Coming down on a car it bears on one edge of the block, which the joint alone gives way to: the block
        // turns no way and moves only up and down, so it rises back square.
        press.GetComponent<Rigidbody>()!.Constraints =
            RigidbodyConstraints.FreezeRotation
            | RigidbodyConstraints.FreezePositionX
            | RigidbodyConstraints.FreezePositionZ;
        var half = new Vector3(HalfGap - 0.5f, 1.2f, 1.6f);
        var b = new MeshBuilder(3).Box(Vector3.Zero, half, PropKit.Red);
        PropKit.Stripes(
            b,
            new Vector3(-half.X + 0.35f, -half.Y + 0.15f, 0),
            new Vector3(0.7f, 0, 0),
            10,
            new Vector3(0.35f, 0.16f, half.Z + 0.02f)
        );
        b.Cylinder(new Vector3(0, half.Y, 0), new Vector3(0, half.Y + travel * 2 + 1, 0), 0.35f, 10, Surface.Chrome);
        PropKit.Look(press, b, "Press");
        Box(press, Vector3.Zero, half);
        var joint = Joint(press, Vector3.UnitY);
        // The joint's main axis points up: its first linear axis is the stroke.
        joint.XMotion = JointMotion.Limited;
        joint.LinearLimit = new SoftJointLimit(travel);
        var drive = press.AddComponent<Auvex_CrashPress>();
        drive.hingePoint = Point(root, rest);
        drive.length = 22;
        drive.speed = 1.8f;
        return drive;
    }

    public static Auvex_CrashShredder Shredder(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        const float axle = 0.9f;
        var root = PropKit.Root("Crash shredder", at, yaw, parent);
        var b = new MeshBuilder();
        foreach (float side in (float[])[-1, 1])
        {
            var post = new Vector3(side * (HalfGap + 0.4f), axle, 0);
            b.Box(post, new Vector3(0.3f, axle + 0.1f, 0.6f), PropKit.Hazard);
            PropKit.Solid("Bearing", root, post, new Vector3(0.3f, axle + 0.1f, 0.6f));
        }
        PropKit.Look(root, b, "Shredder frame");
        var drum = Moving(root, "Drum", new Vector3(0, axle, 0), 1200);
        var d = new MeshBuilder(1.5f).Cylinder(
            new Vector3(-HalfGap, 0, 0),
            new Vector3(HalfGap, 0, 0),
            0.55f,
            10,
            PropKit.Dark
        );
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6;
            var out_ = new Vector3(0, MathF.Cos(angle), MathF.Sin(angle));
            for (float x = -HalfGap + 0.4f + (i % 2) * 0.35f; x < HalfGap - 0.2f; x += 0.7f)
                d.Add(
                    new MeshBuilder().Box(Vector3.Zero, new Vector3(0.08f, 0.18f, 0.08f), Surface.Chrome),
                    Matrix4x4.CreateRotationX(angle) * Matrix4x4.CreateTranslation(new Vector3(x, 0, 0) + out_ * 0.65f)
                );
        }
        PropKit.Look(drum, d, "Drum");
        var roller = drum.AddComponent<CapsuleCollider>();
        ConfigureDrum(roller);
        var joint = Joint(drum, Vector3.UnitX);
        joint.AngularXMotion = JointMotion.Free;
        var drive = drum.AddComponent<Auvex_CrashShredder>();
        drive.hingePoint = Point(root, new Vector3(0, axle, 0));
        drive.direction = new Vector3(1, 0, 0);
        drive.force = 20;
        return drive;
    }

    /// <summary>The spikes bite: the drum grips whatever it touches and heaves it up its turning face.</summary>
    static readonly PhysicsMaterial Spiked = new("Spiked drum")
    {
        StaticFriction = 1.4f,
        DynamicFriction = 1.2f,
        FrictionCombine = PhysicsMaterialCombine.Maximum,
    };

    static void ConfigureDrum(CapsuleCollider roller)
    {
        roller.Radius = 0.75f;
        roller.Height = 2 * HalfGap;
        roller.Direction = 0;
        roller.Material = Spiked;
    }

    /// <summary>Two uprights either side of the road and a beam across at <paramref name="top"/>.</summary>
    static void Gantry(SceneObject root, float top)
    {
        var b = new MeshBuilder(3);
        foreach (float side in (float[])[-1, 1])
        {
            var post = new Vector3(side * (HalfGap + 0.35f), top / 2, 0);
            var half = new Vector3(0.35f, top / 2, 0.35f);
            b.Box(post, half, PropKit.Hazard);
            PropKit.Stripes(
                b,
                post - new Vector3(0, top / 2 - 0.3f, 0),
                new Vector3(0, 0.6f, 0),
                3,
                half with { Y = 0.3f } + new Vector3(0.02f, 0, 0.02f)
            );
            PropKit.Solid("Upright", root, post, half);
        }
        b.Box(new Vector3(0, top + 0.35f, 0), new Vector3(HalfGap + 0.7f, 0.35f, 0.35f), PropKit.Hazard);
        PropKit.Look(new SceneObject("Gantry", root.Transform), b, "Gantry");
    }

    static SceneObject Moving(SceneObject root, string name, Vector3 local, float kilograms)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = local;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = kilograms;
        body.Interpolate = true;
        return o;
    }

    static void Box(SceneObject o, Vector3 centre, Vector3 half)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = half * 2;
    }

    /// <summary>A joint held fast on every axis; each hazard frees the one it moves along.</summary>
    static ConfigurableJoint Joint(SceneObject o, Vector3 axis)
    {
        var joint = o.AddComponent<ConfigurableJoint>();
        joint.Axis = axis;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        return joint;
    }

    static Transform Point(SceneObject root, Vector3 local)
    {
        var o = new SceneObject("Hinge Point", root.Transform);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }
}
