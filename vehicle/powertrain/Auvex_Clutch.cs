using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// Passes the share of engine torque that the pedal lets through (0 engaged, 1 pressed) on to the
/// gearbox, and works the pedal itself when automatic.
/// </summary>
[Order(Auvex_StepOrder.Clutch)]
public class Auvex_Clutch : Auvex_Component
{
    /// <summary>Road speed from which the automatic clutch stays engaged, km/h.</summary>
    const float EngagedSpeed = 10;

    /// <summary>Pedal positions that snap to fully pressed or fully released.</summary>
    const float SnapPressed = 0.98f,
        SnapReleased = 0.02f;

    /// <summary>While set, <see cref="clutchInput"/> stays as <see cref="OverrideInput"/> put it.</summary>
    public bool overrideClutch;

    /// <summary>Pedal used for torque, 0..1 (1 = pressed, no torque passes).</summary>
    public float clutchInput = 1;

    /// <summary>Smoothed pedal before snapping, 0..1.</summary>
    public float clutchInputRaw = 1;

    /// <summary>Pedal sluggishness, 0..1; the pedal travels 2 × (1 − this) per second.</summary>
    public float clutchInertia = 0.5f;

    /// <summary>The clutch works its own pedal.</summary>
    public bool automaticClutch = true;

    /// <summary>Hold the pedal fully pressed.</summary>
    public bool forceToPressClutch;

    /// <summary>Press while the gearbox shifts.</summary>
    public bool pressClutchWhileShiftingGears = true;

    /// <summary>Press while the handbrake is pulled.</summary>
    public bool pressClutchWhileHandbraking = true;

    /// <summary>Engine speed below which the automatic clutch slips more under throttle, RPM.</summary>
    public float engageRPM = 1600;

    /// <summary>Torque received from the engine, N·m.</summary>
    public float receivedTorqueAsNM;

    /// <summary>Torque passed on, N·m.</summary>
    public float producedTorqueAsNM;

    /// <summary>The drivetrain link to the gearbox.</summary>
    public Auvex_Event_Output outputEvent = new();

    /// <summary>The record sent each step.</summary>
    public Auvex_Output output = new();

    public void ReceiveOutput(Auvex_Output output) => receivedTorqueAsNM = output.NM;

    public void OverrideInput(float targetInput)
    {
        clutchInput = clutchInputRaw = targetInput;
        overrideClutch = true;
    }

    public void DisableOverride() => overrideClutch = false;

    /// <summary>A fresh clutch starts pressed, so nothing passes until the pedal is released.</summary>
    public void Reload()
    {
        clutchInput = clutchInputRaw = 1;
        receivedTorqueAsNM = producedTorqueAsNM = 0;
    }

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        if (car is null)
            return;
        if (!overrideClutch)
            Input(car, Time.Delta);
        Output();
    }

    void Input(Auvex_CarController car, float dt)
    {
        if (automaticClutch)
        {
            clutchInputRaw = Mathx.MoveTowards(clutchInputRaw, AutomaticTarget(car), 2 * (1 - clutchInertia) * dt);
            clutchInput =
                clutchInputRaw > SnapPressed ? 1
                : clutchInputRaw < SnapReleased ? 0
                : clutchInputRaw;
        }
        if (forceToPressClutch)
            clutchInput = 1;
        clutchInput = Mathx.Clamp01(clutchInput);
    }

    /// <summary>Pressed at rest, released from 10 % throttle or 10 km/h, slipping a little while the engine is below its engage speed.</summary>
    float AutomaticTarget(Auvex_CarController car)
    {
        float throttle = car.throttleInput_P;
        float target = 1 - Mathx.Clamp01(throttle * 10);
        if (MathF.Abs(car.speed) >= EngagedSpeed)
            target = 0;
        if (throttle > 0.1f && car.engineRPM < engageRPM)
            target = Mathx.Clamp01(target + 0.25f * Mathx.Clamp01((engageRPM - car.engineRPM) / 100));
        if (pressClutchWhileHandbraking && car.handbrakeInput_V >= 0.75f)
            target = 1;
        if (pressClutchWhileShiftingGears && car.shiftingNow)
            target = 1;
        return target;
    }

    void Output()
    {
        producedTorqueAsNM = receivedTorqueAsNM * (1 - clutchInput);
        output ??= new Auvex_Output();
        output.NM = producedTorqueAsNM;
        outputEvent?.Invoke(output);
    }
}
