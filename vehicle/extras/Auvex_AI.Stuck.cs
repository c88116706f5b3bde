using System.Collections;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_AI
{
    /// <summary>Standing still under throttle this long counts as stuck, seconds.</summary>
    const float StuckSeconds = 2;

    /// <summary>Length of the reverse manoeuvre, seconds.</summary>
    const float ReverseSeconds = 1.5f;

    /// <summary>Slower than this counts as standing, km/h.</summary>
    const float StandingKph = 2;

    /// <summary>
    /// Any throttle above this, standing, is pushing: a car that grinds a wall at a light throttle is as stuck as one
    /// that pushes hard, and a cautious driver (a low <see cref="maxThrottle"/>, a slow wanted speed) never writes more.
    /// </summary>
    const float StuckThrottle = 0.05f;

    void HandleStuckVehicle(Auvex_CarController car)
    {
        bool pushing =
            car.canControl
            && !reverseNow
            && car.direction == 1
            && car.absoluteSpeed < StandingKph
            && inputs.throttleInput >= StuckThrottle;
        if (!pushing)
        {
            stuckTimer = 0;
            return;
        }
        stuckTimer += Time.FixedDelta;
        if (stuckTimer > StuckSeconds)
        {
            stuckTimer = 0;
            StartRoutine(RecoverFromStuck());
        }
    }

    /// <summary>Backs out for a while with auto-reverse on, then puts the car back in first gear.</summary>
    public IEnumerator RecoverFromStuck()
    {
        var stage = CarController?.Inputs;
        if (stage != null)
            stage.autoReverse = true;
        reverseNow = true;
        yield return Wait.ForSeconds(ReverseSeconds);
        reverseNow = false;
        if (stage.Live() is { } live)
            live.autoReverse = false;
        CarController?.Gearbox?.ShiftToGear(0);
    }
}
