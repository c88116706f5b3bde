using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_AI
{
    /// <summary>Steering speed the driver sets on every axle: its steering must not lag its decisions.</summary>
    const float DriverSteerSpeed = 10;

    /// <summary>
    /// Takes the car's steering and input aids over: fast steering, and no aid that would second-guess the driver,
    /// except the pedal swap that lets a full brake back the car out.
    /// </summary>
    void SaveAndApplyInputSettings()
    {
        if (CarController is not { } car)
            return;
        if (car.AxleManager is { } axles)
        {
            defaultSteerSpeedOfAxle = new float[axles.Axles.Count];
            for (int i = 0; i < axles.Axles.Count; i++)
            {
                defaultSteerSpeedOfAxle[i] = axles.Axles[i].steerSpeed;
                axles.Axles[i].steerSpeed = DriverSteerSpeed;
            }
        }
        if (car.Inputs is { } stage)
        {
            defaultInputStates =
            [
                stage.autoReverse,
                stage.inverseThrottleBrakeOnReverse,
                stage.counterSteering,
                stage.steeringLimiter,
            ];
            stage.autoReverse = false;
            stage.inverseThrottleBrakeOnReverse = true;
            stage.counterSteering = false;
            stage.steeringLimiter = false;
        }
    }

    void RestoreInputSettings()
    {
        if (CarController is not { } car)
            return;
        if (car.AxleManager is { } axles)
            for (int i = 0; i < Math.Min(axles.Axles.Count, defaultSteerSpeedOfAxle.Length); i++)
                axles.Axles[i].steerSpeed = defaultSteerSpeedOfAxle[i];
        if (car.Inputs is { } stage && defaultInputStates.Length == 4)
        {
            stage.autoReverse = defaultInputStates[0];
            stage.inverseThrottleBrakeOnReverse = defaultInputStates[1];
            stage.counterSteering = defaultInputStates[2];
            stage.steeringLimiter = defaultInputStates[3];
        }
    }

    /// <summary>Adds twice the avoidance part's steering, unless the car is about to count as stuck.</summary>
    void ApplyObstacleAvoidance()
    {
        obstacleAvoidance ??= GetComponent<Auvex_AIDynamicObstacleAvoidance>();
        if (obstacleAvoidance.Live() is not { } avoidance)
            return;
        float s = avoidance.steerInput;
        if (MathF.Abs(s) >= 0.1f && stuckTimer < StuckSeconds)
            inputs.steerInput = Math.Clamp(inputs.steerInput + 2 * s, -1, 1);
    }
}
