using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Type = Durnak.Vehicle.DamageFx.Auvex_DetachablePart.DetachablePartType;

namespace Durnak.Content.Cars;

/// <summary>
/// The panels that come loose and fall off: bonnet, boot, the two doors and both bumpers. Each is cut out of the
/// body (or, for the bumpers, built as they were), and hangs on its own object by a joint at its hinge, with a
/// body and a collider that wake only once it loosens.
/// </summary>
static class CarPanels
{
    /// <summary>kg, as a light steel panel.</summary>
    const float PanelMass = 10;

    /// <summary>Longest edge of a bumper's faces, m, so that bumpers dent too.</summary>
    const float BumperDetail = 0.2f;

    /// <summary>Thinnest a panel's collider gets, m.</summary>
    const float ThinnestCollider = 0.05f;

    /// <summary>Degrees a loose bumper hangs from its one end: low enough to show, short of the ground.</summary>
    const float BumperDroop = 8;

    /// <summary>Degrees a loose bonnet stands open at least: its catch has gone.</summary>
    const float BonnetAjar = 4;

    /// <summary>Degrees a loose door swings open.</summary>
    const float DoorSwing = 55;

    const int Bonnet = 0,
        Boot = 1,
        DoorLeft = 2,
        DoorRight = 3,
        PanelCount = 4;

    /// <summary>How a panel's joint moves once loose: the kind of panel, its hinge axis and the swing allowed, degrees.</summary>
    readonly record struct Hinge(Type Type, Vector3 Axis, float Low, float High);

    public static void Attach(SceneObject root, CarDesign d, Mesh body, Surface trim)
    {
        var holder = new SceneObject("Panels", root.Transform);
        var car = root.GetComponent<Rigidbody>()!;
        var cut = PanelCut.Cut(body, PanelCount, (middle, normal) => Classify(d, middle, normal), d.Name);
        // Bonnet and boot hinge at the cabin's edge; doors at their front edge; bumpers droop from one end.
        if (cut[Bonnet] is { } bonnet)
            Panel(
                holder,
                car,
                "Bonnet",
                bonnet,
                Edge(bonnet, back: true),
                new(Type.Hood, Vector3.UnitX, BonnetAjar, 65)
            );
        if (cut[Boot] is { } boot)
            Panel(holder, car, "Boot", boot, Edge(boot, back: false), new(Type.Trunk, Vector3.UnitX, -60, 2));
        if (cut[DoorLeft] is { } left)
            Panel(holder, car, "Door_L", left, DoorHinge(left), new(Type.Door, Vector3.UnitY, -DoorSwing, 0));
        if (cut[DoorRight] is { } right)
            Panel(holder, car, "Door_R", right, DoorHinge(right), new(Type.Door, Vector3.UnitY, 0, DoorSwing));
        var nose = d.Shape.Body[^1];
        var tail = d.Shape.Body[0];
        var front = Bumper(new Vector3(0, nose.Low + 0.06f, nose.Z + 0.02f), nose.HalfWidth * 1.02f, trim, d.Name);
        var rear = Bumper(new Vector3(0, tail.Low + 0.06f, tail.Z - 0.02f), tail.HalfWidth * 1.02f, trim, d.Name);
        Panel(holder, car, "Bumper_F", front, End(front), new(Type.Bumper_F, Vector3.UnitZ, -BumperDroop, 0));
        Panel(holder, car, "Bumper_R", rear, End(rear), new(Type.Bumper_R, Vector3.UnitZ, -BumperDroop, 0));
    }

    static int? Classify(CarDesign d, Vector3 middle, Vector3 normal)
    {
        var cabin = d.Shape.Cabin;
        float cabinBack = cabin[0].Z,
            cabinFront = cabin[^1].Z,
            tail = d.Shape.Body[0].Z,
            top = d.Shape.Body.Max(s => s.High);
        // The wings either side of the bonnet and boot stay on the body.
        bool inside = MathF.Abs(middle.X) < d.HalfWidth * 0.72f;
        if (normal.Y > 0.55f && inside && middle.Z > cabinFront + 0.06f)
            return Bonnet;
        if (normal.Y > 0.55f && inside && !d.Shape.Bed && cabinBack - tail > 0.4f && middle.Z < cabinBack - 0.06f)
            return Boot;
        // Doors sit between the wheel arches, below the windows and above the sills.
        float from = MathF.Max(cabinBack + 0.1f, d.RearAxleZ + d.WheelRadius + 0.15f),
            to = MathF.Min(cabinFront - 0.05f, d.FrontAxleZ - d.WheelRadius - 0.15f),
            sill = d.Shape.Body.Min(s => s.Low) + 0.12f;
        if (to - from < 0.5f || MathF.Abs(normal.X) < 0.6f)
            return null;
        if (middle.Z > from && middle.Z < to && middle.Y > sill && middle.Y < top - 0.04f)
            return normal.X < 0 ? DoorLeft : DoorRight;
        return null;
    }

    static Mesh Bumper(Vector3 centre, float halfWidth, Surface trim, string name) =>
        new MeshBuilder(BumperDetail)
            .Box(centre, new Vector3(halfWidth, 0.08f, 0.09f), trim)
            .ToMesh(name + " bumper", dynamic: true);

    /// <summary>The middle of the panel's rear (or front) edge, at its top.</summary>
    static Vector3 Edge(Mesh panel, bool back)
    {
        var b = panel.Bounds;
        return new Vector3(b.Center.X, b.Max.Y, back ? b.Min.Z : b.Max.Z);
    }

    static Vector3 DoorHinge(Mesh door)
    {
        var b = door.Bounds;
        return new Vector3(b.Center.X, b.Center.Y, b.Max.Z);
    }

    static Vector3 End(Mesh bumper)
    {
        var b = bumper.Bounds;
        return new Vector3(b.Max.X, b.Center.Y, b.Center.Z);
    }

    /// <summary>
    /// A panel object at the car's origin whose joint's anchor is the hinge; the panel moves its own origin there
    /// when it is made, so the mesh and the collider are authored in the car's space.
    /// </summary>
    static void Panel(SceneObject holder, Rigidbody car, string name, Mesh mesh, Vector3 hinge, Hinge h)
    {
        var o = new SceneObject(name, holder.Transform);
        new SceneObject("Mesh", o.Transform).AddComponent<MeshRenderer>().Mesh = mesh;

        var box = new SceneObject("Collider", o.Transform).AddComponent<BoxCollider>();
        var bounds = mesh.Bounds;
        box.Center = bounds.Center;
        box.Size = Vector3.Max(bounds.Size, new Vector3(ThinnestCollider));
        box.Enabled = false;
        // A panel on the road is no kerb: the wheels, this car's and every other's, roll through it.
        int wheels = LayerMask.NameToLayer("Auvex_WheelCollider");
        if (wheels >= 0)
            box.ExcludeLayers = 1 << wheels;

        var com = new SceneObject("COM", o.Transform);
        com.Transform.LocalPosition = bounds.Center;

        var body = o.AddComponent<Rigidbody>();
        body.Mass = PanelMass;
        body.Drag = 0;
        body.AngularDrag = 0.05f;
        body.Interpolate = false;
        body.Enabled = false;

        var joint = o.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = car;
        joint.Anchor = hinge;
        joint.Axis = h.Axis;
        joint.SecondaryAxis = MathF.Abs(h.Axis.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularXMotion = JointMotion.Limited;
        joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        joint.LowAngularXLimit = new SoftJointLimit { Limit = h.Low };
        joint.HighAngularXLimit = new SoftJointLimit { Limit = h.High };
        joint.Enabled = false;

        var part = o.AddComponent<Auvex_DetachablePart>();
        part.partType = h.Type;
        part.COM = com.Transform;
    }
}
