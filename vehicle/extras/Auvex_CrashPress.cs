using System.Numerics;
using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Extras;

/// <summary>A block pushed up and down along its own up axis; its joint leaves it only that way to move.</summary>
public sealed class Auvex_CrashPress : Auvex_CrashHazard
{
    /// <summary>Strongest push, m/s²; it has to beat gravity to lift the block.</summary>
    public float length = 1;

    /// <summary>Rate of the stroke, radians per second.</summary>
    public float speed = 1;

    protected override void Drive(Rigidbody body, float seconds) =>
        body.AddRelativeForce(Vector3.UnitY * (length * MathF.Sin(seconds * speed)), ForceMode.Acceleration);
}
