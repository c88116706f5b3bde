using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_CarController
{
    /// <summary>Sums of wheel values are divided by two wheels an axle, held within these bounds.</summary>
    const int MinWheelDivisor = 1,
        MaxWheelDivisor = 40;

    /// <summary>
    /// The mean final drive of the differentials that pass torque now: the ratio of the powered path.
    /// With none passing torque (or none at all) the drive is direct, 1, so that nothing divides by zero.
    /// </summary>
    public float GetFinalDriveRatio()
    {
        float sum = 0;
        int count = 0;
        foreach (var differential in Differentials)
            if (IsActive(differential))
            {
                sum += differential.finalDriveRatio;
                count++;
            }
        return count == 0 ? 1 : sum / count;
    }

    /// <summary>Mean radius of the counted wheels, m; a sum below 0.1 m is returned as it is.</summary>
    public float GetAverageWheelRadius(List<Auvex_Axle>? axles)
    {
        if (axles == null || axles.Count == 0)
            return 0;
        float sum = 0;
        foreach (var axle in axles)
            sum += Radius(axle?.leftWheelCollider) + Radius(axle?.rightWheelCollider);
        return sum < 0.1f ? sum : sum / WheelDivisor(axles);
    }

    /// <summary>Half the radii of the axle's counted wheels, so one counted wheel yields half its radius.</summary>
    public float GetAverageWheelRadius(Auvex_Axle? axle)
    {
        if (axle == null)
            return 0;
        float sum = Radius(axle.leftWheelCollider) + Radius(axle.rightWheelCollider);
        return sum <= 0 ? 0 : sum / 2;
    }

    /// <summary>Mean absolute speed of the counted wheels, RPM.</summary>
    public float GetAverageWheelRPM(List<Auvex_Axle>? axles)
    {
        if (axles == null || axles.Count == 0)
            return 0;
        float sum = 0;
        foreach (var axle in axles)
            sum += Math.Abs(Rpm(axle?.leftWheelCollider)) + Math.Abs(Rpm(axle?.rightWheelCollider));
        return sum <= 0.1f ? sum : sum / WheelDivisor(axles);
    }

    /// <summary>Mean forward slip of the counted wheels. Reading a wheel's slip advances its filter.</summary>
    public float GetAverageWheelSlip(List<Auvex_Axle>? axles)
    {
        if (axles == null || axles.Count == 0)
            return 0;
        float sum = 0;
        foreach (var axle in axles)
            sum += Slip(axle?.leftWheelCollider) + Slip(axle?.rightWheelCollider);
        return Math.Abs(sum) < 0.1f ? 0 : sum / WheelDivisor(axles);
    }

    static int WheelDivisor(List<Auvex_Axle> axles) => Math.Clamp(2 * axles.Count, MinWheelDivisor, MaxWheelDivisor);

    /// <summary>A wheel counts while it lives and its physics wheel is enabled.</summary>
    static Platform.Physics.WheelCollider? Counted(Auvex_WheelCollider? wheel) =>
        wheel.Live()?.WheelCollider.Live() is { Enabled: true } collider ? collider : null;

    static float Radius(Auvex_WheelCollider? wheel) => Counted(wheel)?.Radius ?? 0;

    static float Rpm(Auvex_WheelCollider? wheel) => Counted(wheel)?.Rpm ?? 0;

    static float Slip(Auvex_WheelCollider? wheel) => Counted(wheel) != null ? wheel!.ForwardSlip : 0;
}
