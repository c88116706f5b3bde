using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>Holds the car below a speed limit per gear by braking the body while it is over.</summary>
[Order(Auvex_StepOrder.AeroDynamics)]
public class Auvex_Limiter : Auvex_Component
{
    /// <summary>km/h to m/s.</summary>
    const float KmhToMs = 0.277778f;

    /// <summary>Speed limit per forward gear index, km/h; 0 or less is no limit.</summary>
    public float[] limitSpeedAtGear = [];

    /// <summary>Take the limits from the gearbox's per-gear top speeds every physics step.</summary>
    public bool autoSet;

    /// <summary>The car is above the limit of its current gear.</summary>
    public bool limitingNow;

    /// <summary>Brake the body while above the limit.</summary>
    public bool applyDownhillForce = true;

    /// <summary>Braking deceleration, m/s² (the force is this × the body's mass).</summary>
    public float downhillForceStrength = 20;

    public void Reload() => limitingNow = false;

    /// <summary>One unlimited entry per gear of the car's gearbox; reports a car without one.</summary>
    public void ResetLimits()
    {
        var car = GetComponentInParent<Auvex_CarController>(true);
        if (car is null)
            return;
        var gearbox = car.GetComponentInChildren<Auvex_Gearbox>(true);
        if (gearbox is null)
        {
            Log.Error(
                "No Auvex_Gearbox found on this vehicle. Auvex_Limiter requires a gearbox to limit speed by gear.",
                this
            );
            return;
        }
        limitSpeedAtGear = new float[gearbox.gearRatios.Length];
        Array.Fill(limitSpeedAtGear, -1);
    }

    /// <summary>Brakes the body against its velocity at <see cref="downhillForceStrength"/> while faster than the limit (km/h).</summary>
    public void ApplyDownhillForce(float limit)
    {
        var body = CarController?.Rigid;
        if (body is null)
            return;
        var velocity = body.Velocity;
        float speed = velocity.Length();
        if (speed <= limit * KmhToMs || speed <= 0.00001f)
            return;
        body.AddForce(-velocity / speed * downhillForceStrength * body.Mass);
    }

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        var gearbox = car?.Gearbox;
        if (car is null || gearbox is null)
            return;
        if (autoSet)
            limitSpeedAtGear = gearbox.TargetSpeeds;
        if (limitSpeedAtGear is not { Length: > 0 })
            return;
        int gear = gearbox.currentGear;
        bool inList = gear >= 0 && gear < limitSpeedAtGear.Length;
        float limit = inList ? limitSpeedAtGear[gear] : 0;
        if (inList && limit <= 0)
            return;
        limitingNow = inList && car.absoluteSpeed > limit;
        if (car.Engine is { } engine)
            engine.cutFuel = limitingNow;
        if (limitingNow && applyDownhillForce)
            ApplyDownhillForce(limit);
    }
}
