using System.Numerics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

public sealed partial class Rigidbody
{
    // Collected during a step and applied once, as a change of velocity, before the solver runs.
    Vector3 force,
        acceleration,
        impulse,
        velocityChange;
    Vector3 torque,
        angularAcceleration,
        angularImpulse,
        angularVelocityChange;

    // A kinematic body's next position, reached by velocity so that it pushes what it meets.
    Vector3? movePosition;

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(value, "force"))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                force += value;
                break;
            case ForceMode.Acceleration:
                acceleration += value;
                break;
            case ForceMode.Impulse:
                impulse += value;
                break;
            default:
                velocityChange += value;
                break;
        }
    }

    public void AddRelativeForce(Vector3 value, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(value, Rotation), mode);

    /// <summary>A force at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 value, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(value, "force") || !Finite(point, "force position"))
            return;
        AddForce(value, mode);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, value), mode);
    }

    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(value, "torque"))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                torque += value;
                break;
            case ForceMode.Acceleration:
                angularAcceleration += value;
                break;
            case ForceMode.Impulse:
                angularImpulse += value;
                break;
            default:
                angularVelocityChange += value;
                break;
        }
    }

    public void AddRelativeTorque(Vector3 value, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(value, Rotation), mode);

    /// <summary>Velocity of the body at a world point, m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>A kinematic body travels there in the next step; any other body is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position, "position"))
            return;
        if (isKinematic && Body != null)
            movePosition = position;
        else
            Position = position;
    }

    internal bool HasPendingMove => movePosition != null;

    /// <summary>Hands the step's continuous rates to a caller that integrates them itself (the wheels).</summary>
    internal void TakeRates(out Vector3 linear, out Vector3 angular)
    {
        var native = Body!.Native;
        linear = force / mass + acceleration;
        angular = (Vector3)JVector.Transform(torque, native.Data.InverseInertiaWorld) + angularAcceleration;
        force = acceleration = torque = angularAcceleration = Vector3.Zero;
    }

    /// <summary>Turns what was collected into a change of velocity; the wheels may have taken the rates already.</summary>
    internal void ApplyForces(float dt)
    {
        var native = Body!.Native;
        if (isKinematic)
        {
            ClearForces();
            return;
        }
        var inverseInertia = native.Data.InverseInertiaWorld;
        Vector3 dv = (force / mass + acceleration) * dt + impulse / mass + velocityChange;
        Vector3 dw =
            ((Vector3)JVector.Transform(torque, inverseInertia) + angularAcceleration) * dt
            + (Vector3)JVector.Transform(angularImpulse, inverseInertia)
            + angularVelocityChange;
        ClearForces();
        if (dv == Vector3.Zero && dw == Vector3.Zero)
            return;
        native.Velocity = (Vector3)native.Velocity + dv;
        native.AngularVelocity = (Vector3)native.AngularVelocity + dw;
        native.SetActivationState(true);
    }

    /// <summary>Applies only the instant changes (impulses and velocity changes), leaving the rates for later.</summary>
    internal void ApplyInstantChanges()
    {
        var native = Body!.Native;
        if (
            impulse == Vector3.Zero
            && velocityChange == Vector3.Zero
            && angularImpulse == Vector3.Zero
            && angularVelocityChange == Vector3.Zero
        )
            return;
        var inverseInertia = native.Data.InverseInertiaWorld;
        native.Velocity = (Vector3)native.Velocity + impulse / mass + velocityChange;
        native.AngularVelocity =
            (Vector3)native.AngularVelocity
            + (Vector3)JVector.Transform(angularImpulse, inverseInertia)
            + angularVelocityChange;
        impulse = velocityChange = angularImpulse = angularVelocityChange = Vector3.Zero;
        native.SetActivationState(true);
    }

    /// <summary>Sets a kinematic body's velocities so that it reaches its next pose at the end of the step.</summary>
    internal void DriveKinematic(float dt, Vector3 targetPosition, Quaternion targetRotation)
    {
        var native = Body!.Native;
        Vector3 targetCentre = targetPosition + Vector3.Transform(Body.CenterOfMass, targetRotation);
        native.Velocity = (targetCentre - (Vector3)native.Position) / dt;
        native.AngularVelocity = AngularVelocityBetween(native.Orientation.ToNumerics(), targetRotation, dt);
    }

    internal void TakeMove(out Vector3 position, out Quaternion rotation)
    {
        position = movePosition ?? Body!.Position;
        rotation = Body!.Rotation;
        movePosition = null;
    }

    /// <summary>Keeps the spin under <see cref="MaxAngularVelocity"/> and sets the solver's damping for this step.</summary>
    internal void LimitAndDamp(float dt)
    {
        var native = Body!.Native;
        Vector3 spin = native.AngularVelocity;
        float limit = Math.Max(0, MaxAngularVelocity);
        if (spin.LengthSquared() > limit * limit)
            native.AngularVelocity = Vector3.Normalize(spin) * limit;
        native.Damping = (drag * dt / (1 + drag * dt), angularDrag * dt / (1 + angularDrag * dt));
    }

    void ClearForces()
    {
        force = acceleration = impulse = velocityChange = Vector3.Zero;
        torque = angularAcceleration = angularImpulse = angularVelocityChange = Vector3.Zero;
    }

    internal static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var turn = to * Quaternion.Inverse(from);
        if (turn.W < 0)
            turn = -turn;
        Vector3 axis = new(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        if (sine < 1e-7f)
            return Vector3.Zero;
        float angle = 2 * MathF.Atan2(sine, turn.W);
        return axis / sine * (angle / dt);
    }
}
