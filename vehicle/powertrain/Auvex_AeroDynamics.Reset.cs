using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_AeroDynamics
{
    /// <summary>Speed under which an overturned car counts as stuck, km/h.</summary>
    const float StuckSpeed = 8;

    /// <summary>Height the car is lifted by when righted, m.</summary>
    const float RightingLift = 3;

    /// <summary>A car rolled past 60 degrees and nearly stopped is lifted and set on its wheels once the timer runs out.</summary>
    void CheckUpsideDown(Auvex_CarController car, Rigidbody body)
    {
        float roll = car.Transform.EulerAngles.Z;
        if (car.absoluteSpeed >= StuckSpeed || body.IsKinematic || roll <= 60 || roll >= 300)
            return;
        autoResetTimer += Time.Delta;
        if (autoResetTimer <= autoResetTime)
            return;
        float heading = car.Transform.EulerAngles.Y;
        // Through the body, so that the solver takes the new pose in this very step.
        body.Position += Vector3.UnitY * RightingLift;
        body.Rotation = Rotations.Euler(0, heading, 0);
        autoResetTimer = 0;
    }
}
