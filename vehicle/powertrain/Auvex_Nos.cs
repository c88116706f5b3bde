using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// Nitrous: multiplies engine torque while held with throttle, for a charge that refills after a pause. The frame
/// decides whether it burns and spends the charge; every physics step while it burns carries the boost, so the
/// frame rate changes neither how long it lasts nor how much it gives.
/// </summary>
[Order(Auvex_StepOrder.Nos)]
public class Auvex_Nos : Auvex_Component
{
    /// <summary>NOS is burning this frame.</summary>
    public bool nosInUse;

    /// <summary>Engine torque multiplier while burning.</summary>
    public float torqueMultiplier = 2.5f;

    /// <summary>Remaining charge, 0..1.</summary>
    public float amount = 1;

    /// <summary>Burn time of a full charge, seconds.</summary>
    public float durationTime = 3;

    /// <summary>Burn time left, seconds.</summary>
    public float timer = 3;

    /// <summary>Time without burning before the charge starts to refill, seconds.</summary>
    public float regenerateTime = 2;

    /// <summary>Time since the last burn, seconds.</summary>
    public float regenerateTimer = 1;

    /// <summary>Charge regained per second once refilling, seconds of burn.</summary>
    public float regenerateRate = 1;

    public void Reload()
    {
        nosInUse = false;
        regenerateTimer = 0;
        timer = durationTime;
        amount = 1;
    }

    protected override void OnFrame()
    {
        var car = CarController;
        var engine = car?.Engine;
        if (car is null || engine is null)
            return;
        float frameSeconds = Time.Delta;
        nosInUse = car.nosInput_P >= 0.5f && engine.engineRunning && car.throttleInput_V >= 0.5f;
        if (timer > 0 && nosInUse)
        {
            regenerateTimer = 0;
            timer = MathF.Max(timer - frameSeconds, 0);
        }
        if (timer <= 0)
            nosInUse = false;
        if (regenerateTimer < regenerateTime)
            regenerateTimer += frameSeconds;
        if (regenerateTimer >= regenerateTime)
            timer += frameSeconds * regenerateRate;
        timer = Math.Min(Math.Max(timer, 0), Math.Max(durationTime, 0));
        amount = ChargeShare;
    }

    /// <summary>Before the engine's own step, which consumes the multiplier.</summary>
    protected override void OnPhysicsStep()
    {
        if (nosInUse && CarController?.Engine is { } engine)
            engine.Multiply(torqueMultiplier);
    }

    /// <summary>Charge left as a share of a full one; a system with no charge at all reads empty.</summary>
    float ChargeShare => durationTime > 0 ? timer / durationTime : 0;
}
