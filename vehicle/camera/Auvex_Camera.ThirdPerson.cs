/*
 * Places the rig behind the car in two chase styles: TPS damps each angle separately, while
 * Follow, which TPS2 calls, turns the whole rotation toward a look direction. Both start from
 * TPSLastRotation, work out a rotation and position, and let Occlude correct the result. They then
 * store the rotation again before adding pitch, tilt and tremble, so these extras never feed into
 * the next frame. A hitched, active trailer ends either style early by switching the mode. Both
 * also set targetFieldOfView from the car's speed.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>Seconds of game time in which an airborne spawn is still followed.</summary>
    const float FreeFallGrace = 1;

    /// <summary>km/h at which the third-person views reach their widest field of view.</summary>
    const float FullFovSpeedTPS1 = 360,
        FullFovSpeedTPS2 = 260;

    bool FallingFreely(Auvex_CarController car) => TPSFreeFall && Time.Now >= FreeFallGrace && !car.IsGrounded;

    /// <summary>Chases the car's angles with critically damped smoothing, behind it at a fixed distance.</summary>
    void TPS(Auvex_CarController car)
    {
        if (SwitchToTrailer(car))
            return;
        // Drops last frame's pitch, tilt and tremble; smoothing from the displayed rotation would
        // pile them up frame after frame.
        Transform.Rotation = TPSLastRotation;
        direction = car.direction;
        // Damping becomes a smoothing time of 1 - damping: 0.5 gives 0.5 s, looking back gives 0
        // and so turns at once, and free fall gives 11 s, which all but holds the view. Free fall
        // is tested last and wins over looking back.
        float damping = lookBackNow ? 1 : TPSRotationDamping;
        if (FallingFreely(car))
            damping = -10;
        float smoothTime = 1 - damping;
        // Looking back while reversing still flips once, unlike in Follow, where the two signs
        // cancel.
        bool flip = lookBackNow || TPSAutoReverse && direction != 1;
        var rig = Transform.EulerAngles;
        var carAngles = car.Transform.EulerAngles;
        float dt = Time.Delta;

        // A flipped view faces the car's tail, so the car's nose-up pitch is nose-down for it,
        // hence the sign. An unlocked axis is set to 0 here, not left as it was.
        float pitch = TPSLockX
            ? Mathx.SmoothDampAngle(rig.X, flip ? -carAngles.X : carAngles.X, ref xVelocity, smoothTime, dt)
            : 0;
        float yaw;
        // The raw orbitX decides whether an orbit is on, the smoothed value where it points:
        // relative to the car's heading with TPSLockY, otherwise in world yaw.
        if (useOrbitInTPSCameraMode && orbitX != 0)
            yaw = Mathx.SmoothDampAngle(
                rig.Y,
                TPSLockY ? carAngles.Y + orbitX_Smoothed : orbitX_Smoothed,
                ref yVelocity,
                0.025f,
                dt
            );
        else if (TPSLockY)
            yaw = Mathx.SmoothDampAngle(rig.Y, carAngles.Y + (flip ? 180 : 0), ref yVelocity, smoothTime, dt);
        else
            yaw = 0;
        if (useOrbitInTPSCameraMode && orbitY != 0)
            pitch = orbitY_Smoothed;
        float roll = TPSLockZ ? Mathx.SmoothDampAngle(rig.Z, carAngles.Z, ref zVelocity, smoothTime, dt) : 0;
        // A NaN or infinite angle ends the frame here, before it can reach the transform or
        // TPSLastRotation.
        if (!float.IsFinite(pitch) || !float.IsFinite(yaw) || !float.IsFinite(roll))
            return;

        var view = Rotations.Euler(pitch, yaw, roll);
        float dynamicPitch =
            TPSDynamic && TPSAccelerationPoint.Live() is { } point
                ? CarFrameZ(car, point.Position - GetPlayerPosition) * Time.FixedDelta * 500
                : 0;
        // The distance runs along the view, the offset along the car's axes and the height along
        // world up. Behind a level car, 6.5 m with a 0.2 m forward offset puts the rig 6.3 m back.
        Transform.SetPositionAndRotation(
            GetPlayerPosition
                + view.Rotate(new Vector3(0, 0, -(TPSDistance + zoomScroll)))
                + GetPlayerRotation.Rotate(TPSOffset)
                + new Vector3(0, TPSHeight, 0),
            view
        );
        DecayShake(5);
        targetFieldOfView =
            TPSMinimumFOV + (TPSMaximumFOV - TPSMinimumFOV) * MathF.Min(car.absoluteSpeed / FullFovSpeedTPS1, 1);
        // Multiplying by the absolute value squares the speed but keeps its sign: 0.5 m/s tilts a
        // quarter as much as 1 m/s.
        float sideways = Math.Clamp(SidewaysVelocity(car), -1, 1);
        TPSTiltAngle = TPSTiltMaximum * TPSTiltMultiplier * sideways * MathF.Abs(sideways) / 250;
        Occlude(TPSDistance + zoomScroll);
        // Stored after Occlude, so a pitch raised over an obstacle is where the next frame's
        // smoothing begins.
        TPSLastRotation = Transform.Rotation;
        Transform.Rotation *= Rotations.Euler(TPSPitch + dynamicPitch, 0, TPSYaw + TPSTiltAngle);
        Shake(car);
    }

    /// <summary>A hitched trailer takes the view to the trailer mode, which frames both.</summary>
    bool SwitchToTrailer(Auvex_CarController car)
    {
        if (car.ConnectedTrailer is not { Object.ActiveInHierarchy: true } || cameraMode == CameraMode.TRUCKTRAILER)
            return false;
        // cameraSwitchCount is left alone, so the next ChangeCamera steps on from the old place in
        // the cycle.
        cameraMode = CameraMode.TRUCKTRAILER;
        return true;
    }

    /// <summary>Turns toward the direction of travel by spherical interpolation, behind it at a fixed distance.</summary>
    void TPS2(Auvex_CarController car)
    {
        if (SwitchToTrailer(car))
            return;
        Follow(car, GetPlayerPosition, driftBlend: true, shakeDecay: 5);
    }

    /// <summary>
    /// The spherical-interpolation follow behind <paramref name="basePoint"/>: the car itself, or the middle of a car
    /// and its trailer. With <paramref name="driftBlend"/> a drifting car is looked at along its travel.
    /// </summary>
    void Follow(Auvex_CarController car, Vector3 basePoint, bool driftBlend, float shakeDecay)
    {
        Transform.Rotation = TPSLastRotation;
        // With TPSAutoReverse, looking back while reversing gives -1 × -1 = 1, a view along the
        // car's nose.
        float k =
            TPSAutoReverse ? car.direction * (lookBackNow ? -1 : 1)
            : lookBackNow ? -1
            : 1;
        var carForward = car.Transform.Forward;
        var look = carForward * k;
        if (driftBlend && AnyWheelDrifting(car) && car.Rigid is { } body)
        {
            // Works out to carForward * k plus the ground velocity scaled by speed / 100, so at 50
            // km/h half the velocity is added. Clearing Y in the car's frame keeps hops from
            // pitching the view.
            var local = car.Transform.InverseTransformDirection(body.Velocity);
            local.Y = 0;
            var ground = car.Transform.TransformDirection(local);
            look += (ground + carForward * k - look) * Mathx.Clamp01(car.absoluteSpeed / 100);
        }
        var goal = Rotations.ToEuler(Rotations.LookRotation(look, Vector3.UnitY));
        var rig = Transform.EulerAngles;
        if (!TPSLockX)
            goal.X = rig.X;
        if (!TPSLockY)
            goal.Y = rig.Y;
        goal.Z = TPSLockZ ? car.Transform.EulerAngles.Z : 0;
        // The default 0.5 closes 2.5 × Delta of the remaining turn, 5% in a 0.02 s frame; 0 in
        // free fall holds the rotation while the position still follows.
        float damping = TPSRotationDamping * 0.5f;
        if (FallingFreely(car))
            damping = 0;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Euler(goal), damping * 10 * Time.Delta);

        if (useOrbitInTPSCameraMode)
        {
            // Orbit angles replace the followed ones after the turn, as world angles, and an axis
            // at 0 keeps following the car.
            var orbit = Transform.EulerAngles;
            if (orbitY != 0)
                orbit.X = orbitY_Smoothed;
            if (orbitX != 0)
                orbit.Y = orbitX_Smoothed;
            if (MathF.Abs(orbitX) > float.Epsilon || MathF.Abs(orbitY) > float.Epsilon)
            {
                orbit.Z = 0;
                Transform.Rotation = Rotations.Euler(orbit);
            }
        }

        _TPSOffset = FallingFreely(car)
            ? Vector3.Lerp(_TPSOffset, Vector3.Zero, Mathx.Clamp01(Time.Delta * 10))
            : Vector3.Lerp(_TPSOffset, TPSOffset, Mathx.Clamp01(Time.Delta * 5));
        var position =
            basePoint
            + GetPlayerRotation.Rotate(_TPSOffset)
            - Transform.Forward * TPSDistance
            + new Vector3(0, TPSHeight, 0);
        float dynamicPitch = 0;
        if (TPSDynamic && TPSAccelerationPoint.Live() is { } point)
        {
            position -= (GetPlayerPosition - point.Position) * Time.FixedDelta * 50;
            dynamicPitch = CarFrameZ(car, point.Position - GetPlayerPosition) * Time.FixedDelta * 300;
        }
        // Must precede Occlude, whose RiseOver finds its pivot from the rig's position and the
        // same distance.
        Transform.Position = position;
        Occlude(TPSDistance);
        DecayShake(shakeDecay);
        TPSLastRotation = Transform.Rotation;
        // Sideways speed counts up to 10 m/s, which gives 0.4, or 6 degrees with a maximum of 15.
        float sideways = Math.Clamp(SidewaysVelocity(car), -10, 10) * 0.04f;
        TPSTiltAngle = TPSTiltMaximum * TPSTiltMultiplier * sideways;
        Transform.Rotation *= Rotations.Euler(TPSPitch + dynamicPitch, 0, TPSYaw + TPSTiltAngle);
        Shake(car);
        targetFieldOfView =
            TPSMinimumFOV + (TPSMaximumFOV - TPSMinimumFOV) * MathF.Min(car.absoluteSpeed / FullFovSpeedTPS2, 1);
    }

    static bool AnyWheelDrifting(Auvex_CarController car)
    {
        foreach (var wheel in car.AllWheelColliders)
            if (wheel.Live() is { driftMode: true })
                return true;
        return false;
    }

    static float CarFrameZ(Auvex_CarController car, Vector3 world) => car.Transform.InverseTransformDirection(world).Z;

    static float SidewaysVelocity(Auvex_CarController car) =>
        car.Rigid is { } body ? car.Transform.InverseTransformDirection(body.Velocity).X : 0;

    /// <summary>Collision shake fades out at <paramref name="rate"/>, and the pivot follows it smoothly.</summary>
    void DecayShake(float rate)
    {
        float dt = Time.Delta;
        if (dt == 0 || pivot.Live() is not { } p)
            return;
        // The shake decays while the pivot chases it at rate 10, so a jolt eases in rather than
        // jumping.
        collisionPos = Vector3.Lerp(collisionPos, Vector3.Zero, Mathx.Clamp01(dt * rate));
        collisionRot = Rotations.Slerp(collisionRot, Quaternion.Identity, dt * rate);
        p.Transform.LocalPosition = Vector3.Lerp(p.Transform.LocalPosition, collisionPos, Mathx.Clamp01(dt * 10));
        p.Transform.LocalRotation = Rotations.Slerp(p.Transform.LocalRotation, collisionRot, dt * 10);
    }

    /// <summary>A speed-dependent tremble: nothing at standstill, 0.1 m from 260 km/h on.</summary>
    void Shake(Auvex_CarController car)
    {
        if (!TPSShake)
            return;
        float size = Mathx.Clamp01(car.absoluteSpeed / 260) * 0.1f;
        float t = Time.Now * 3;
        // Subtracting 0.5 centres the noise, and different noise coordinates keep the three
        // motions from moving in step.
        Transform.Position +=
            Transform.Right * (Noise.Perlin(t, 0) - 0.5f) * size + Transform.Up * (Noise.Perlin(0, t) - 0.5f) * size;
        Transform.Rotation *= Rotations.Euler(0, 0, 4 * size * (Noise.Perlin(t, t) - 0.5f));
    }
}
