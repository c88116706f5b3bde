using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_WheelCollider
{
    /// <summary>Below this |rpm| the wheel counts as still.</summary>
    const float StillRpm = 0.01f;

    /// <summary>Metres a minute to kilometres an hour.</summary>
    const float MetresPerMinuteToKmh = 0.06f;

    /// <summary>Forward slip above which traction control cuts the drive.</summary>
    const float SpinningSlip = 0.05f;

    /// <summary>Drive torque below this, N·m, is not applied.</summary>
    const float MinDriveTorque = 1;

    /// <summary>Brake torque below this, N·m, is not applied.</summary>
    const float MinBrakeTorque = 5;

    /// <summary>Full engine braking turns the drive into this share of it, against it.</summary>
    const float EngineBrakingShare = -0.5f;

    /// <summary>A wheel that runs against the torque faster than this, km/h, gets none.</summary>
    const float AgainstTorqueSpeed = 50;

    /// <summary>The wheel may outrun its gear's top speed by this factor before the drive is cut.</summary>
    const float GearSpeedTolerance = 1.02f;

    /// <summary>Adds motor torque for this step, N·m.</summary>
    public void AddMotorTorque(float torque)
    {
        if (PhysicsEnabled)
            motorTorque += torque;
    }

    /// <summary>Adds brake torque for this step, N·m.</summary>
    public void AddBrakeTorque(float torque)
    {
        if (PhysicsEnabled)
            brakeTorque += torque;
    }

    /// <summary>Adds handbrake torque for this step, N·m; each 1000 N·m of a call counts as one full handbrake, at most.</summary>
    public void AddHandbrakeTorque(float torque)
    {
        if (!PhysicsEnabled)
            return;
        brakeTorque += torque;
        handbrakeInput += Mathx.Clamp01(torque / 1000);
    }

    /// <summary>Blends engine braking into this step's drive, 0..1.</summary>
    public void AddNegativeFeedback(float intensity)
    {
        if (PhysicsEnabled)
            negativeFeedbackIntensity = Mathx.Clamp01(negativeFeedbackIntensity + intensity);
    }

    public void CutTractionESP(float _cutTraction)
    {
        if (PhysicsEnabled)
            cutTractionESP = _cutTraction;
    }

    public void CutTractionTCS(float _cutTraction)
    {
        if (PhysicsEnabled)
            cutTractionTCS = _cutTraction;
    }

    public void CutBrakeABS(float _cutBrake)
    {
        if (PhysicsEnabled)
            cutBrakeABS = _cutBrake;
    }

    void CalculateWheelSpeed(WheelCollider wheel) =>
        wheelRPM2Speed =
            MathF.Abs(WheelRPM) > StillRpm ? 2 * MathF.PI * wheel.Radius * WheelRPM * MetresPerMinuteToKmh : 0;

    void MotorTorque(WheelCollider wheel)
    {
        float requested = motorTorque;
        float cut = requested >= 0 ? CutForwardDrive(requested) : CutReverseDrive(requested);
        float drive = CheckOvertorque() || MathF.Abs(cut) < MinDriveTorque ? 0 : cut;
        float applied = drive + (EngineBrakingShare * cut - drive) * Mathx.Clamp01(negativeFeedbackIntensity);
        wheel.MotorTorque = RunsAgainst(requested) ? 0 : applied;
        motorTorque = cutTractionESP = cutTractionTCS = 0;
    }

    /// <summary>Stability control cuts by the sideways slip, traction control by the forward slip.</summary>
    float CutForwardDrive(float torque)
    {
        float cut = torque;
        if (cutTractionESP != 0)
            cut = MathF.Max(torque - MathF.Max(torque * MathF.Abs(SidewaysSlip) * cutTractionESP, 0), 0);
        if (cutTractionTCS != 0 && MathF.Abs(ForwardSlip) > SpinningSlip && WheelRPM >= 0)
            cut = MathF.Max(cut - MathF.Max(cut * MathF.Abs(ForwardSlip) * cutTractionTCS, 0), 0);
        return cut;
    }

    float CutReverseDrive(float torque) =>
        cutTractionTCS != 0 && MathF.Abs(ForwardSlip) > SpinningSlip && WheelRPM < 0
            ? MathF.Min(torque + MathF.Max(-torque * MathF.Abs(ForwardSlip) * cutTractionTCS, 0), 0)
            : torque;

    /// <summary>No drive without a running engine, past the car's top speed, or past the gear's top speed.</summary>
    bool CheckOvertorque()
    {
        var car = CarController;
        if (car is null || !car.engineRunning || car.absoluteSpeed > car.maximumSpeed)
            return true;
        if (car.Gearbox is not { } gearbox || gearbox.TargetSpeeds is not { } speeds)
            return false;
        int gear = gearbox.currentGear;
        return gear >= 0 && gear < speeds.Length && MathF.Abs(wheelRPM2Speed) > speeds[gear] * GearSpeedTolerance;
    }

    bool RunsAgainst(float torque) =>
        torque >= 0 ? wheelRPM2Speed < -AgainstTorqueSpeed : wheelRPM2Speed > AgainstTorqueSpeed;

    void BrakeTorque(WheelCollider wheel)
    {
        float brake = brakeTorque;
        if (cutBrakeABS != 0)
            brake = MathF.Max(brake - MathF.Max(brake * cutBrakeABS, 0), 0);
        wheel.BrakeTorque = brake >= MinBrakeTorque ? brake : 0;
        cutBrakeABS = brakeTorque = 0;
    }
}
