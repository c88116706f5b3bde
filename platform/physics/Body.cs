using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>
/// One solver body: a <see cref="Rigidbody"/> with the colliders below it, or a single static collider. The solver
/// places the body at its centre of mass, so shapes are built relative to that point.
/// </summary>
internal sealed class Body
{
    static readonly List<RigidBodyShape> scratch = [];

    public readonly PhysicsWorld World;
    public readonly RigidBody Native;
    public readonly Rigidbody? Owner;
    public readonly Transform Transform;
    public readonly List<Collider> Colliders = [];

    /// <summary>The centre of mass in the transform's frame, without scale.</summary>
    public Vector3 CenterOfMass;

    /// <summary>The pose that the transform showed when the world last read or wrote it.</summary>
    Vector3 seenPosition;
    Quaternion seenRotation;

    /// <summary>The solver pose before the last step, for interpolated drawing.</summary>
    public JVector PreviousPosition;
    public JQuaternion PreviousOrientation;

    /// <summary>Depth in the hierarchy: parents are written before their children.</summary>
    public int Depth;

    /// <summary>The transform shows a blend between steps, not the solver pose.</summary>
    public bool ShowsBlend;

    /// <summary>Something other than the world moved the transform since the last step.</summary>
    public bool MovedByOthers;

    /// <summary>A kinematic body moved this step by <see cref="Rigidbody.MovePosition"/>.</summary>
    public bool Driven;

    /// <summary>A static body being carried along by its transform.</summary>
    public bool Carrying;

    /// <summary>The transform's scale when the shapes were made; a static collider is remade when it changes.</summary>
    public Vector3 BuiltScale;

    /// <summary>Velocities before the solver ran, for the contacts it reports.</summary>
    public JVector VelocityBefore,
        AngularVelocityBefore;

    public Body(PhysicsWorld world, Transform transform, Rigidbody? owner)
    {
        World = world;
        Transform = transform;
        Owner = owner;
        Native = world.Native.CreateRigidBody();
        Native.Tag = this;
        Depth = MeasureDepth();
        if (owner == null)
            Native.MotionType = MotionType.Static;
        PlaceAtTransform();
        PreviousPosition = Native.Position;
        PreviousOrientation = Native.Orientation;
    }

    public bool IsStatic => Owner == null;

    /// <summary>How many parents the transform has now; a body may be moved under another at any time.</summary>
    public int MeasureDepth()
    {
        int depth = 0;
        for (var t = Transform.Parent; t != null; t = t.Parent)
            depth++;
        return depth;
    }

    /// <summary>Where the solver has the transform's origin.</summary>
    public Vector3 Position => (Vector3)Native.Position - Vector3.Transform(CenterOfMass, Rotation);

    public Quaternion Rotation => Native.Orientation.ToNumerics();

    /// <summary>The centre of mass that the solver body is placed at now.</summary>
    Vector3 placedCenter;

    /// <summary>Moves the solver body to wherever the transform is, as a teleport.</summary>
    public void PlaceAtTransform()
    {
        var rotation = Transform.Rotation;
        Native.Orientation = rotation.ToJitter();
        Native.Position = Transform.Position + Vector3.Transform(CenterOfMass, rotation);
        placedCenter = CenterOfMass;
        Seen();
    }

    /// <summary>Whether something other than the world moved the transform since the world last saw it.</summary>
    public bool TransformMoved => Transform.Position != seenPosition || Transform.Rotation != seenRotation;

    /// <summary>Jumps to the transform's pose, with nothing to blend from.</summary>
    public void Teleport()
    {
        PlaceAtTransform();
        PreviousPosition = Native.Position;
        PreviousOrientation = Native.Orientation;
        Native.SetActivationState(true);
    }

    /// <summary>Keeps what the contacts and the drawing need from before the solver runs.</summary>
    public void KeepBefore()
    {
        PreviousPosition = Native.Position;
        PreviousOrientation = Native.Orientation;
        VelocityBefore = Native.Velocity;
        AngularVelocityBefore = Native.AngularVelocity;
    }

    /// <summary>Velocity of the body at a world point before the solver ran.</summary>
    public Vector3 PointVelocityBefore(Vector3 point) =>
        (Vector3)VelocityBefore + Vector3.Cross(AngularVelocityBefore, point - (Vector3)PreviousPosition);

    public void Seen()
    {
        seenPosition = Transform.Position;
        seenRotation = Transform.Rotation;
    }

    /// <summary>Shows the solver pose, or a blend toward it from the pose before the step, on the transform.</summary>
    public void WritePose(float blend = 1)
    {
        var rotation =
            blend >= 1
                ? Native.Orientation.ToNumerics()
                : Quaternion.Lerp(PreviousOrientation.ToNumerics(), Native.Orientation.ToNumerics(), blend);
        Vector3 centre = Vector3.Lerp(PreviousPosition, Native.Position, blend);
        Transform.SetPositionAndRotation(centre - Vector3.Transform(CenterOfMass, rotation), rotation);
        Seen();
    }

    /// <summary>Remakes every shape from the colliders, keeping the pose of the transform.</summary>
    public void Rebuild()
    {
        if (World.IsDisposed || !Native.IsValid)
            return;
        Native.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var collider in Colliders)
        {
            World.Unregister(collider);
            collider.Shapes.Clear();
        }

        // The body frame: the transform's pose without scale, moved to the centre of mass.
        var rotation = Transform.Rotation;
        var frame = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        Matrix4x4.Invert(frame, out var toFrame);
        toFrame *= Matrix4x4.CreateTranslation(-CenterOfMass);

        scratch.Clear();
        BuiltScale = Transform.LossyScale;
        foreach (var collider in Colliders)
        {
            if (!collider.CanBuild())
                continue;
            int first = scratch.Count;
            try
            {
                collider.BuildShapes(collider.Transform.LocalToWorld * toFrame, scratch);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                Log.Error($"{collider} could not be made solid: {e.Message}", collider);
                scratch.RemoveRange(first, scratch.Count - first);
                continue;
            }
            for (int i = first; i < scratch.Count; i++)
            {
                collider.Shapes.Add(scratch[i]);
                World.Register(collider, scratch[i]);
            }
        }
        if (scratch.Count > 0)
            Native.AddShapes(scratch, MassInertiaUpdateMode.Preserve);
        scratch.Clear();

        // A moving body keeps its pose (its transform may be showing a blend); only a new centre moves it.
        if (IsStatic)
            PlaceAtTransform();
        else if (placedCenter != CenterOfMass)
        {
            Native.Position = (Vector3)Native.Position + Vector3.Transform(CenterOfMass - placedCenter, Rotation);
            placedCenter = CenterOfMass;
        }
        Owner?.ShapesChanged();
        if (IsStatic)
            World.StaticReshaped(this);
        RefreshSurface();
    }

    /// <summary>The solver keeps one friction and bounciness a body; the world mends each touching pair's values.</summary>
    public void RefreshSurface()
    {
        float friction = 0,
            bounciness = 0;
        foreach (var collider in Colliders)
        {
            friction = Math.Max(friction, collider.Material.DynamicFriction);
            bounciness = Math.Max(bounciness, collider.Material.Bounciness);
        }
        Native.Friction = Colliders.Count == 0 ? PhysicsMaterial.Default.DynamicFriction : friction;
        Native.Restitution = Math.Clamp(bounciness, 0, 1);
    }

    /// <summary>Unit-density mass, centre and inertia about that centre of the solid shapes, in the body frame.</summary>
    public bool MeasureShapes(out float mass, out Vector3 centre, out JSymmetricMatrix inertia)
    {
        mass = 0;
        Vector3 weighted = Vector3.Zero;
        float xx = 0,
            xy = 0,
            xz = 0,
            yy = 0,
            yz = 0,
            zz = 0;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger || !collider.IsSolid)
                continue;
            foreach (var shape in collider.Shapes)
            {
                if (shape is not ColliderShape)
                    continue;
                shape.CalculateMassInertia(out var i, out var c, out float m);
                mass += m;
                weighted += (Vector3)c * m;
                xx += i.M11;
                xy += i.M12;
                xz += i.M13;
                yy += i.M22;
                yz += i.M23;
                zz += i.M33;
            }
        }
        if (mass <= 1e-9f)
        {
            centre = Vector3.Zero;
            inertia = JSymmetricMatrix.Identity;
            return false;
        }
        centre = weighted / mass;

        // From the frame's origin to the shapes' own centre (parallel axes).
        var (x, y, z) = (centre.X, centre.Y, centre.Z);
        inertia = new JSymmetricMatrix(
            xx - mass * (y * y + z * z),
            xy + mass * x * y,
            xz + mass * x * z,
            yy - mass * (x * x + z * z),
            yz + mass * y * z,
            zz - mass * (x * x + y * y)
        );
        return true;
    }

    public void Remove()
    {
        foreach (var collider in Colliders)
        {
            World.Unregister(collider);
            collider.Shapes.Clear();
        }
        if (!World.IsDisposed && Native.IsValid)
            World.Native.Remove(Native);
    }
}
