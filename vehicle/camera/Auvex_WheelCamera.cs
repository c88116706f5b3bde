using System.Collections;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

/// <summary>Where the wheel view sits on a car, low beside a wheel.</summary>
public sealed class Auvex_WheelCamera : Auvex_Component
{
    /// <summary>Restarts the body's interpolation over two physics steps, which clears a jump it has picked up.</summary>
    public void FixShake() => StartRoutine(FixingShake());

    IEnumerator FixingShake()
    {
        if (GetComponent<Rigidbody>() is not { } body)
            yield break;
        yield return Wait.PhysicsStep;
        body.Interpolate = false;
        yield return Wait.PhysicsStep;
        body.Interpolate = true;
    }
}
