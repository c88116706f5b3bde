using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Engine
{
    /// <summary>Sets every active, connected differential's final drive so that the red line in top gear is <see cref="maximumSpeed"/>.</summary>
    public void UpdateMaximumSpeed()
    {
        if (!TryCollectDrivenAxles(out float lastRatio, out float circumference, out var driven))
            return;
        if (lastRatio <= 0 || maximumSpeed <= 0 || circumference <= 0)
            return;
        float finalDrive = circumference * (maxEngineRPM / lastRatio) * 60 / 1000 / maximumSpeed;
        if (!float.IsFinite(finalDrive))
            return;
        foreach (var differential in driven)
            differential.finalDriveRatio = finalDrive;
        finalDrivesDerived = true;
        // The speed upgrade's factory value is the top speed the car was first geared for.
        if (CarController?.GetComponentInChildren<Auvex_VehicleUpgrade_Speed>(true) is { defMaxSpeed: <= 0 } upgrade)
            upgrade.defMaxSpeed = maximumSpeed;
    }

    /// <summary>The final drives have been derived from <see cref="maximumSpeed"/> at least once.</summary>
    bool finalDrivesDerived;

    /// <summary>The reverse of <see cref="UpdateMaximumSpeed"/>: the top speed the current final drives give.</summary>
    public void RetrieveMaximumSpeed()
    {
        if (!TryCollectDrivenAxles(out float lastRatio, out float circumference, out var driven))
            return;
        float finalDrive = 0;
        foreach (var differential in driven)
            finalDrive += differential.finalDriveRatio;
        finalDrive /= driven.Count;
        float speed = circumference * (maxEngineRPM / lastRatio / finalDrive) * 60 / 1000;
        if (float.IsFinite(speed))
            maximumSpeed = maximumSpeed_Old = speed;
    }

    /// <summary>
    /// The car's top gear ratio and the mean wheel circumference (m) over the differentials that drive an axle;
    /// false when there is no car, gearbox, ratio table or such differential.
    /// </summary>
    bool TryCollectDrivenAxles(out float lastRatio, out float circumference, out List<Auvex_Differential> driven)
    {
        lastRatio = circumference = 0;
        driven = [];
        var car = GetComponentInParent<Auvex_CarController>(true);
        var gearbox = car?.GetComponentInChildren<Auvex_Gearbox>(true);
        if (car is null || gearbox is null || gearbox.gearRatios is not { Length: > 0 })
            return false;
        foreach (var differential in car.GetComponentsInChildren<Auvex_Differential>(true))
        {
            if (!ActiveInTree(differential.Object) || differential.connectedAxle.Live() is not { } axle)
                continue;
            driven.Add(differential);
            circumference += 2 * MathF.PI * car.GetAverageWheelRadius(axle);
        }
        if (driven.Count == 0)
            return false;
        circumference /= driven.Count;
        lastRatio = gearbox.gearRatios[^1];
        return true;
    }

    /// <summary>
    /// Whether the object and all its parents are switched on. Unlike being active in the hierarchy this
    /// already holds while a car is being created, when the parts made after the engine are not active yet.
    /// </summary>
    static bool ActiveInTree(SceneObject part)
    {
        for (var t = part.Transform; t is not null; t = t.Parent)
            if (!t.Object.ActiveSelf)
                return false;
        return true;
    }
}
