using System.Numerics;
using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Extras;

/// <summary>A drum spun about its own axis, never faster than a steady top speed.</summary>
public sealed class Auvex_CrashShredder : Auvex_CrashHazard
{
    /// <summary>Top spin, rad/s.</summary>
    public const float MaxSpin = 5;

    /// <summary>Axis of the spin in the drum's own frame.</summary>
    public Vector3 direction;

    /// <summary>Angular acceleration along the axis, rad/s².</summary>
    public float force = 1;

    protected override void Drive(Rigidbody body, float seconds)
    {
        body.AddRelativeTorque(direction * force, ForceMode.Acceleration);
        var spin = body.AngularVelocity;
        if (spin.Length() > MaxSpin)
            body.AngularVelocity = Vector3.Normalize(spin) * MaxSpin;
    }
}
