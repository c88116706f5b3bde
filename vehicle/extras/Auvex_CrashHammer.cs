using System.Numerics;
using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Extras;

/// <summary>A pendulum pushed to and fro about its hinge.</summary>
public sealed class Auvex_CrashHammer : Auvex_CrashHazard
{
    /// <summary>Direction and strength of the push in the hammer's own frame, m/s² at full swing.</summary>
    public Vector3 torque;

    /// <summary>Scale of the push.</summary>
    public float length = 1;

    /// <summary>Rate of the swing, radians per second.</summary>
    public float speed = 1;

    protected override void Drive(Rigidbody body, float seconds) =>
        body.AddRelativeForce(torque * (length * MathF.Sin(seconds * speed)), ForceMode.Acceleration);

    /// <summary>Unheld, the push would fling the hammer away.</summary>
    protected override void OnJointMissing() => Enabled = false;
}
