using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// Multiplies one gearbox share by the final drive and splits it across its axle, sending torque
/// toward the slower wheel as much as its type allows.
/// </summary>
[Order(Auvex_StepOrder.Differential)]
public class Auvex_Differential : Auvex_Component
{
    public enum DifferentialType
    {
        Open = 0,
        Limited = 1,
        FullLocked = 2,
        Direct = 3,
    }

    /// <summary>While set, the slip ratios are frozen.</summary>
    public bool overrideDifferential;

    public DifferentialType differentialType = DifferentialType.Limited;

    /// <summary>Percent of the open transfer that a limited-slip differential suppresses, 0..100.</summary>
    public float limitedSlipRatio = 80;

    /// <summary>Final drive; derived from the car's wanted top speed by the engine.</summary>
    public float finalDriveRatio = 3.73f;

    /// <summary>Torque from the gearbox, N·m.</summary>
    public float receivedTorqueAsNM;

    /// <summary>Both outputs together, N·m.</summary>
    public float producedTorqueAsNM;

    /// <summary>Absolute wheel speeds of the step, RPM.</summary>
    public float leftWheelRPM,
        rightWheelRPM;

    /// <summary>clamp01(|L − R| / (L + R)).</summary>
    public float wheelSlipRatio;

    /// <summary>Signed share taken away from each wheel.</summary>
    public float leftWheelSlipRatio,
        rightWheelSlipRatio;

    /// <summary>Torque per wheel, N·m.</summary>
    public float outputLeft,
        outputRight;

    /// <summary>The driven axle.</summary>
    public Auvex_Axle? connectedAxle;

    public void ReceiveOutput(Auvex_Output output) => receivedTorqueAsNM = output.NM;

    /// <summary>Sets the outputs directly; the next step's split overwrites them again.</summary>
    public void OverrideDifferential(float targetOutputLeft, float targetOutputRight)
    {
        overrideDifferential = true;
        outputLeft = targetOutputLeft;
        outputRight = targetOutputRight;
        producedTorqueAsNM = outputLeft + outputRight;
        if (connectedAxle.Live() is { } axle)
        {
            axle.ReceiveOutput(outputLeft, outputRight);
            axle.isPower = true;
        }
    }

    public void DisableOverride() => overrideDifferential = false;

    public void Reload()
    {
        receivedTorqueAsNM = producedTorqueAsNM = 0;
        leftWheelRPM = rightWheelRPM = 0;
        wheelSlipRatio = leftWheelSlipRatio = rightWheelSlipRatio = 0;
        outputLeft = outputRight = 0;
    }

    protected override void OnPhysicsStep()
    {
        var axle = connectedAxle.Live();
        if (axle is null)
            return;
        if (!overrideDifferential)
            CalculateSlip(axle);
        DistributeTorque(axle);
    }

    void CalculateSlip(Auvex_Axle axle) =>
        CalculateSlip(WheelRPM(axle.leftWheelCollider), WheelRPM(axle.rightWheelCollider));

    /// <summary>The slip ratios for the given absolute wheel speeds, by type.</summary>
    internal void CalculateSlip(float leftRPM, float rightRPM)
    {
        leftWheelRPM = leftRPM;
        rightWheelRPM = rightRPM;
        float sum = leftWheelRPM + rightWheelRPM;
        wheelSlipRatio = sum > 0 ? Math.Min(MathF.Abs(leftWheelRPM - rightWheelRPM) / sum, 1) : 0;
        switch (differentialType)
        {
            case DifferentialType.FullLocked or DifferentialType.Direct:
                leftWheelSlipRatio = rightWheelSlipRatio = 0;
                break;
            case DifferentialType.Open:
                ShiftTowardSlowerWheel(wheelSlipRatio);
                break;
            case DifferentialType.Limited:
                ShiftTowardSlowerWheel(wheelSlipRatio * (1 - limitedSlipRatio / 100));
                break;
        }
    }

    /// <summary>The faster wheel gives up <paramref name="share"/> of the torque and the slower wheel gains it.</summary>
    void ShiftTowardSlowerWheel(float share)
    {
        float difference = leftWheelRPM - rightWheelRPM;
        if (MathF.Abs(difference) <= float.Epsilon)
        {
            leftWheelSlipRatio = rightWheelSlipRatio = 0;
            return;
        }
        leftWheelSlipRatio = difference > 0 ? share : -share;
        rightWheelSlipRatio = -leftWheelSlipRatio;
    }

    internal void DistributeTorque(Auvex_Axle axle)
    {
        float torque = receivedTorqueAsNM * finalDriveRatio;
        float magnitude = MathF.Abs(torque);
        float sign = torque < 0 ? -1 : 1;
        outputLeft = (0.5f * magnitude - leftWheelSlipRatio * magnitude) * sign;
        outputRight = (0.5f * magnitude - rightWheelSlipRatio * magnitude) * sign;
        // A wheel that has come off takes nothing, so the whole torque drives the wheel still on the axle.
        bool leftOn = axle.leftWheelCollider?.OnCar != null,
            rightOn = axle.rightWheelCollider?.OnCar != null;
        if (leftOn != rightOn)
            (outputLeft, outputRight) = leftOn ? (torque, 0f) : (0f, torque);
        producedTorqueAsNM = outputLeft + outputRight;
        axle.ReceiveOutput(outputLeft, outputRight);
        axle.isPower = true;
    }

    /// <summary>A wheel that is missing, switched off or knocked off turns at nothing here.</summary>
    static float WheelRPM(Auvex_WheelCollider? wheel) =>
        wheel.Live() is { IsActiveAndEnabled: true } live && live.OnCar is { } physical ? MathF.Abs(physical.Rpm) : 0;
}
