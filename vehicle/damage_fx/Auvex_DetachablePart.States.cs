using System.Collections;
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_DetachablePart
{
    /// <summary>Takes a hit of <paramref name="impulse"/> units, weighted by the kind of panel.</summary>
    public void OnCollision(float impulse)
    {
        if (!Enabled || broken)
            return;
        float weight = useDamageWeighting ? damageMultipliers[partType] : 1;
        float before = strength;
        strength = MathF.Max(strength - impulse * StrengthPerUnit * weight, 0);
        CheckJoint();
        if (before > strength)
            onDamaged?.Invoke(before - strength);
    }

    /// <summary>Applies the state for the current strength: locked, loose or fallen off.</summary>
    public void CheckJoint()
    {
        if (broken)
            return;
        if (isDetachable && strength <= detachPoint)
        {
            broken = true;
            Auvex_Joint.LoosePart(Joint);
            Transform.SetParent(null, worldPositionStays: true);
            Settle(loose: true);
            StartRoutine(DisablePart(deactiveAfterSeconds));
            if (constraint.Live() is { } c)
                c.ConstraintActive = false;
        }
        else if (strength <= loosePoint)
        {
            if (Joint is { } j)
            {
                var authored = jointProperties;
                j.AngularXMotion = authored.jointMotionAngularX;
                j.AngularYMotion = authored.jointMotionAngularY;
                j.AngularZMotion = authored.jointMotionAngularZ;
                j.XMotion = authored.jointMotionX;
                j.YMotion = authored.jointMotionY;
                j.ZMotion = authored.jointMotionZ;
            }
            if (constraint.Live() is { } c)
            {
                c.TranslationAxis = ConstraintAxes.Y;
                c.RotationAxis = ConstraintAxes.None;
                c.ConstraintActive = true;
            }
            Settle(loose: true);
        }
    }

    protected override void OnFrame()
    {
        if (broken || strength > loosePoint || Rigid is not { IsActiveAndEnabled: true } body)
            return;
        BringAlong(body);
        if (addTorqueAfterLoose != Vector3.Zero)
        {
            float forward = Vector3.Dot(body.Velocity, Transform.Forward);
            body.AddRelativeTorque(addTorqueAfterLoose * forward);
        }
    }

    /// <summary>
    /// A car put somewhere else (a respawn) would leave its loose panels behind, and the joint would then fling the
    /// car back towards them; the panel is put back at its hinge as it hung at rest instead.
    /// </summary>
    void BringAlong(Rigidbody body)
    {
        if (Joint is not { ConnectedBody: { } car } j)
            return;
        var hinge = car.Transform.TransformPoint(j.ConnectedAnchor);
        if (Vector3.DistanceSquared(hinge, Transform.Position) < LeftBehind * LeftBehind)
            return;
        Transform.SetPositionAndRotation(hinge, car.Transform.Rotation * restTurn);
        body.Velocity = car.GetPointVelocity(hinge);
        body.AngularVelocity = car.AngularVelocity;
    }

    public IEnumerator DisablePart(float delay)
    {
        yield return Wait.ForSeconds(delay);
        if (broken)
            Object.SetActive(false);
    }

    /// <summary>Back on the car, locked, at full strength.</summary>
    public void OnRepair()
    {
        broken = false;
        strength = orgStrength;
        if (Joint == null)
            Joint = Object.AddComponent<ConfigurableJoint>();
        jointProperties.SetProperties(Joint);
        Auvex_Joint.LockPart(Joint);
        if (!Object.ActiveSelf)
            Object.SetActive(true);
        if (constraint.Live() is { } c)
        {
            c.TranslationAxis = c.RotationAxis = ConstraintAxes.All;
            c.ConstraintActive = true;
            c.Apply();
        }
        Settle(loose: false);
        StartRoutine(FixInterpolation());
    }

    public IEnumerator FixInterpolation()
    {
        yield return Wait.PhysicsStep;
        if (Rigid is { } body)
            body.Interpolate = true;
        yield return Wait.PhysicsStep;
        if (Rigid is { } again)
            again.Interpolate = false;
    }

    /// <summary>
    /// A locked panel leaves the solver: no body, no colliders, no joint. A loose one joins it with the velocity
    /// that its place on the car has, so that it does not lag behind as it wakes; its joint is made last, once
    /// there is a body to hold.
    /// </summary>
    void Settle(bool loose)
    {
        if (!loose && Joint is { Enabled: true } held)
            held.Enabled = false;
        foreach (var collider in partColliders)
            if (collider.Live() is { } c && c.Enabled != loose)
                c.Enabled = loose;
        if (Rigid is { } body && body.Enabled != loose)
        {
            if (loose && CarController?.Rigid is { } car)
            {
                body.Velocity = car.GetPointVelocity(Transform.Position);
                body.AngularVelocity = car.AngularVelocity;
            }
            body.Enabled = loose;
        }
        if (loose && Joint is { Enabled: false } free)
            free.Enabled = true;
    }
}
