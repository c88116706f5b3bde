using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_CarController
{
    /// <summary>Sums of wheel values are divided by the wheels counted, held within these bounds.</summary>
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

    // The means are over the wheels that are there: a car that has lost a driven wheel still reads its road
    // speed, top speed and engine speed from the wheels it rolls on, and so keeps its gear.

    /// <summary>Mean radius of the counted wheels, m; a sum below 0.1 m is returned as it is.</summary>
    public float GetAverageWheelRadius(List<Auvex_Axle>? axles)
    {
        if (axles == null || axles.Count == 0)
            return 0;
        float sum = 0;
        int counted = 0;
        foreach (var axle in axles)
            sum += Radius(axle?.leftWheelCollider, ref counted) + Radius(axle?.rightWheelCollider, ref counted);
        return sum < 0.1f ? sum : sum / WheelDivisor(counted);
    }

    /// <summary>Mean radius of the axle's counted wheels, m; 0 with none.</summary>
    public float GetAverageWheelRadius(Auvex_Axle? axle)
    {
        if (axle == null)
            return 0;
        int counted = 0;
        float sum = Radius(axle.leftWheelCollider, ref counted) + Radius(axle.rightWheelCollider, ref counted);
        return sum <= 0 ? 0 : sum / counted;
    }

    /// <summary>Mean absolute speed of the counted wheels, RPM.</summary>
    public float GetAverageWheelRPM(List<Auvex_Axle>? axles)
    {
        if (axles == null || axles.Count == 0)
            return 0;
        float sum = 0;
        int counted = 0;
        foreach (var axle in axles)
            sum +=
                Math.Abs(Rpm(axle?.leftWheelCollider, ref counted))
                + Math.Abs(Rpm(axle?.rightWheelCollider, ref counted));
        return sum <= 0.1f ? sum : sum / WheelDivisor(counted);
    }

    /// <summary>Mean forward slip of the counted wheels. Reading a wheel's slip advances its filter.</summary>
    public float GetAverageWheelSlip(List<Auvex_Axle>? axles)
    {
        if (axles == null || axles.Count == 0)
            return 0;
        float sum = 0;
        int counted = 0;
        foreach (var axle in axles)
            sum += Slip(axle?.leftWheelCollider, ref counted) + Slip(axle?.rightWheelCollider, ref counted);
        return Math.Abs(sum) < 0.1f ? 0 : sum / WheelDivisor(counted);
    }

    static int WheelDivisor(int counted) => Math.Clamp(counted, MinWheelDivisor, MaxWheelDivisor);

    /// <summary>A wheel counts while it lives and its physics wheel is enabled.</summary>
    static Platform.Physics.WheelCollider? Counted(Auvex_WheelCollider? wheel) => wheel?.OnCar;

    static float Radius(Auvex_WheelCollider? wheel, ref int counted) => Count(Counted(wheel), ref counted)?.Radius ?? 0;

    static float Rpm(Auvex_WheelCollider? wheel, ref int counted) => Count(Counted(wheel), ref counted)?.Rpm ?? 0;

    static float Slip(Auvex_WheelCollider? wheel, ref int counted) =>
        Count(Counted(wheel), ref counted) != null ? wheel!.ForwardSlip : 0;

    static Platform.Physics.WheelCollider? Count(Platform.Physics.WheelCollider? collider, ref int counted)
    {
        if (collider != null)
            counted++;
        return collider;
    }
}
