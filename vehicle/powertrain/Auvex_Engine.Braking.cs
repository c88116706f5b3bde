using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Engine
{
    /// <summary>Overspeed, as a share of the gear's road speed, that the engine tolerates before braking.</summary>
    const float OverspeedTolerance = 0.1f;

    /// <summary>Overspeed beyond the tolerance at which engine braking is full.</summary>
    const float OverspeedForFullBraking = 0.7f;

    /// <summary>Weakest engine-braking request worth sending to a wheel.</summary>
    const float WeakestBraking = 0.05f;

    /// <summary>Driven wheels that outrun the road speed of the current gear and RPM are braked by the engine.</summary>
    void NegativeFeedback(Auvex_CarController car)
    {
        var gearbox = car.Gearbox;
        var clutch = car.Clutch;
        if (gearbox is null || clutch is null || car.Differentials is not { Length: > 0 })
            return;
        if (clutch.clutchInput >= FreeRevPedal || gearbox.gearInput <= 0)
            return;
        float gearSpeed = car.targetWheelSpeedForCurrentGear;
        if (!float.IsFinite(gearSpeed) || Mathx.Approximately(gearSpeed, 0))
            return;
        var axles = car.PoweredAxles;
        for (int i = 0; i < axles.Count; i++)
        {
            ApplyNegativeFeedbackToWheel(axles[i].leftWheelCollider, gearSpeed);
            ApplyNegativeFeedbackToWheel(axles[i].rightWheelCollider, gearSpeed);
        }
    }

    static void ApplyNegativeFeedbackToWheel(Auvex_WheelCollider? wheel, float gearSpeed)
    {
        wheel = wheel.Live();
        if (wheel is null)
            return;
        float wheelSpeed = MathF.Abs(wheel.wheelRPM2Speed);
        if (wheelSpeed <= gearSpeed)
            return;
        float overspeed = (wheelSpeed - gearSpeed) / gearSpeed;
        if (overspeed <= OverspeedTolerance)
            return;
        float x = Mathx.Clamp01((overspeed - OverspeedTolerance) / OverspeedForFullBraking);
        float intensity = 3 * x * x - 2 * x * x * x;
        if (intensity >= WeakestBraking)
            wheel.AddNegativeFeedback(intensity);
    }
}
