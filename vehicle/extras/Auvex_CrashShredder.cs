using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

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

    /// <summary>
    /// A push acts when the solver runs, after this reading of the spin; so the push is counted in first, and a
    /// spin that would end the step above the top speed is set to the top speed instead.
    /// </summary>
    protected override void Drive(Rigidbody body, float seconds)
    {
        var push = direction * force;
        var next = body.AngularVelocity + Vector3.Transform(push, body.Rotation) * Time.Delta;
        if (next.Length() > MaxSpin)
            body.AngularVelocity = Vector3.Normalize(next) * MaxSpin;
        else
            body.AddRelativeTorque(push, ForceMode.Acceleration);
    }
}
