using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>Burns fuel while the engine runs, between an idle and a full-load rate, and stops the engine when empty.</summary>
public class Auvex_FuelTank : Auvex_Component
{
    /// <summary>Red line assumed for an engine whose own is implausibly low, RPM.</summary>
    const float FallbackRedLine = 6000;

    /// <summary>Litres in the tank now; in the asset, the size of a full tank.</summary>
    public float fuelTankCapacity = 60;

    /// <summary>Fill level, 0..1; in the asset, the level at start.</summary>
    public float fuelTankFillAmount = 1;

    /// <summary>Stop the engine when the tank runs empty.</summary>
    public bool stopEngine = true;

    /// <summary>Size of a full tank, litres, taken at start.</summary>
    public float fuelTankCapacityDefault = 60;

    /// <summary>Consumption at no load, litres per hour.</summary>
    public float baseLitersPerHour = 1;

    /// <summary>Consumption at full load, litres per hour.</summary>
    public float maxLitersPerHour = 25;

    /// <summary>Throttle assumed while the engine idles, 0..1.</summary>
    public float minimalIdleThrottle = 0.05f;

    /// <summary>Consumption of the last frame, litres per hour.</summary>
    public float currentLitersPerHour;

    /// <summary>Fills the tank at once.</summary>
    public void Refill() => fuelTankCapacity = fuelTankCapacityDefault;

    /// <summary>Adds fuel at a rate in litres per second over the current step, up to a full tank.</summary>
    public void Refill(float amountOfFuel) =>
        fuelTankCapacity = Math.Min(fuelTankCapacity + amountOfFuel * Time.Delta, fuelTankCapacityDefault);

    /// <summary>The fuel level outlives a disable and enable.</summary>
    public void Reload() { }

    protected override void OnStart()
    {
        base.OnStart();
        fuelTankCapacityDefault = fuelTankCapacity;
        fuelTankFillAmount = Mathx.Clamp01(fuelTankFillAmount);
        fuelTankCapacity = fuelTankCapacityDefault * fuelTankFillAmount;
    }

    protected override void OnFrame()
    {
        var car = CarController;
        // A tank with no size reads as empty rather than as 0 / 0.
        fuelTankFillAmount =
            fuelTankCapacityDefault > 0 ? Mathx.Clamp01(fuelTankCapacity / fuelTankCapacityDefault) : 0;
        var engine = car?.Engine;
        if (car is null || engine is null || !engine.engineRunning)
            return;
        Burn(car, engine, Time.Delta);
    }

    void Burn(Auvex_CarController car, Auvex_Engine engine, float frameSeconds)
    {
        float throttle = car.throttleInput_V;
        if (throttle < minimalIdleThrottle && engine.engineRPM > 100)
            throttle = minimalIdleThrottle;
        float redLine = engine.maxEngineRPM <= 1000 || car.maxEngineRPM <= 0 ? FallbackRedLine : car.maxEngineRPM;
        float load = Mathx.Clamp01(throttle * Mathx.Clamp01(engine.engineRPM / redLine));
        currentLitersPerHour = baseLitersPerHour + (maxLitersPerHour - baseLitersPerHour) * load;
        fuelTankCapacity -= currentLitersPerHour / 3600 * frameSeconds;
        if (fuelTankCapacity > 0)
            return;
        fuelTankCapacity = 0;
        if (stopEngine)
            engine.StopEngine();
    }
}
