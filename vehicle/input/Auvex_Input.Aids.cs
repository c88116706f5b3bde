using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Input;

public sealed partial class Auvex_Input
{
    /// <summary>Below this the brake pedal does not ask for reverse.</summary>
    const float ReverseBrake = 0.75f;

    /// <summary>km/h: reverse and first gear swap only this close to standstill.</summary>
    const float ReverseSpeed = 3;

    /// <summary>km/h: the limiter leaves slow manoeuvring alone.</summary>
    const float LimiterSpeed = 15;

    /// <summary>Degrees: a wheel steered less than this does not count as steered.</summary>
    const float SteeredAngle = 0.05f;

    /// <summary>Counter-steer smaller than this is noise and is dropped.</summary>
    const float CounterSteerFloor = 0.02f;

    /// <summary>Picks the record: a fresh one on a control change, the player's while the car is theirs.</summary>
    public void PlayerInputs()
    {
        if (CarController is not { } car)
            return;
        if (car.canControl != oldCanControl || car.externalControl != oldExternalControl)
            inputs = new Auvex_Inputs();
        oldCanControl = car.canControl;
        oldExternalControl = car.externalControl;
        if (!overridePlayerInputs && car.canControl && !car.externalControl)
            inputs = AuvexInputManager.inputs;
    }

    /// <summary>Dead zones, then (unless switched off for this car) the driving aids in their order.</summary>
    public void VehicleControlledInputs()
    {
        if (inputs is not { } raw)
            return;
        throttleInput = ApplyDeadzone(raw.throttleInput, throttleDeadzone);
        brakeInput = ApplyDeadzone(raw.brakeInput, brakeDeadzone);
        steerInput = ApplyDeadzone(raw.steerInput, steeringDeadzone);
        clutchInput = ApplyDeadzone(raw.clutchInput, clutchDeadzone);
        handbrakeInput = ApplyDeadzone(raw.handbrakeInput, handbrakeDeadzone);
        nosInput = ApplyDeadzone(raw.nosInput, nosDeadzone);
        if (overrideExternalInputs || CarController is not { } car)
            return;
        AutoReverse(car, raw);
        if (cutThrottleWhenShifting && car.shiftingNow)
            throttleInput = 0;
        SwapPedalsInReverse(car, raw);
        if (counterSteering)
            CounterSteer(car);
        if (steeringLimiter && car.absoluteSpeed >= LimiterSpeed)
            LimitSteering(car);
        if (steeringCurve is not null)
            steerInput *= steeringCurve.Evaluate(car.absoluteSpeed);
    }

    internal enum ReverseStep
    {
        None,
        EngageReverse,
        EngageFirst,
    }

    /// <summary>Holding the brake at standstill engages reverse; letting go near standstill engages first gear.</summary>
    internal static ReverseStep AutoReverseStep(float speed, float rawBrake, bool shifting, bool reversing)
    {
        if (speed <= ReverseSpeed && rawBrake >= ReverseBrake && !shifting)
            return reversing ? ReverseStep.None : ReverseStep.EngageReverse;
        return speed >= -ReverseSpeed && reversing && !shifting ? ReverseStep.EngageFirst : ReverseStep.None;
    }

    void AutoReverse(Auvex_CarController car, Auvex_Inputs raw)
    {
        if (!autoReverse || car.Gearbox is not { transmissionType: Auvex_Gearbox.TransmissionType.Automatic } gearbox)
            return;
        switch (AutoReverseStep(car.speed, raw.brakeInput, car.shiftingNow, car.reversingNow))
        {
            case ReverseStep.EngageReverse:
                gearbox.ShiftReverse();
                break;
            case ReverseStep.EngageFirst:
                gearbox.ShiftToGear(0);
                break;
        }
    }

    /// <summary>In reverse the throttle pedal brakes and the brake pedal drives, as a driver expects when backing up.</summary>
    void SwapPedalsInReverse(Auvex_CarController car, Auvex_Inputs raw)
    {
        if (!inverseThrottleBrakeOnReverse || !car.reversingNow)
            return;
        if (car.Gearbox is { } gearbox && gearbox.transmissionType != Auvex_Gearbox.TransmissionType.Automatic)
            return;
        throttleInput = raw.brakeInput;
        brakeInput = raw.throttleInput;
    }

    void CounterSteer(Auvex_CarController car)
    {
        float slip = 0;
        if (car.FrontAxle is { } front)
        {
            float left = front.leftWheelCollider.Live()?.SidewaysSlip ?? 0;
            float right = front.rightWheelCollider.Live()?.SidewaysSlip ?? 0;
            slip = (left + right) / 2;
        }
        steerInput = CounterSteered(steerInput, slip, counterSteerFactor);
    }

    /// <summary>Steers into a slide by the front wheels' slip, in the share of the range the driver leaves free.</summary>
    internal static float CounterSteered(float steer, float frontSlip, float factor)
    {
        float counter = Math.Clamp(frontSlip * factor, -1, 1);
        steer += (1 - MathF.Abs(steer)) * counter;
        return MathF.Abs(steer) < CounterSteerFloor ? 0 : steer;
    }

    void LimitSteering(Auvex_CarController car)
    {
        float sum = 0;
        int count = 0;
        foreach (var wheel in car.AllWheelColliders)
        {
            if (
                wheel.Live() is not { } live
                || live.WheelCollider is not { } physical
                || MathF.Abs(physical.SteerAngle) < SteeredAngle
            )
                continue;
            sum += live.SidewaysSlip;
            count++;
        }
        steerInput = Limited(steerInput, count > 0 ? sum / count : 0);
    }

    /// <summary>The more the steered wheels already slide one way, the less the driver may steer further that way.</summary>
    internal static float Limited(float steer, float steeredSlip)
    {
        float limit = 1 - MathF.Min(MathF.Abs(steeredSlip), 1);
        if (steeredSlip < 0)
            return Math.Clamp(steer, -1, limit);
        if (steeredSlip > 0)
            return Math.Clamp(steer, -limit, 1);
        return steer;
    }
}
