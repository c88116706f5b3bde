using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// A left and a right wheel: takes the driver's inputs each frame and hands motor, steering, brake
/// and handbrake torque to its wheels each physics step, with an anti-roll bar between them.
/// </summary>
[Order(Auvex_StepOrder.Axle)]
public partial class Auvex_Axle : Auvex_Component
{
    /// <summary>Steering rate at <see cref="steerSpeed"/> 1, degrees per second.</summary>
    const float SteerRate = 150;

    /// <summary>Handbrake input below which the handbrake does nothing.</summary>
    const float HandbrakeDeadZone = 0.2f;

    /// <summary>The visual wheels.</summary>
    public Transform? leftWheelModel,
        rightWheelModel;

    public Auvex_WheelCollider? leftWheelCollider,
        rightWheelCollider;

    /// <summary>Anti-roll bar strength, N per unit of travel difference.</summary>
    public float antirollForce = 500;

    /// <summary>Driven; set by its differential every step.</summary>
    public bool isPower;

    public bool isSteer,
        isBrake,
        isHandbrake;

    /// <summary>Per-axle scales of motor torque, steering angle, brake and handbrake torque.</summary>
    public float powerMultiplier = 1,
        steerMultiplier = 1,
        brakeMultiplier = 1,
        handbrakeMultiplier = 1;

    /// <summary>The driver's inputs, copied from the hub each frame (throttle, brake, handbrake 0..1, steer −1..1).</summary>
    public float throttleInput,
        brakeInput,
        steerInput,
        handbrakeInput;

    /// <summary>Current steering angle, degrees.</summary>
    public float steerAngle;

    /// <summary>Steering rate factor; 1 turns 150 degrees a second.</summary>
    public float steerSpeed = 1;

    /// <summary>A wheel of the axle touches ground.</summary>
    public bool isGrounded;

    /// <summary>Torque at full brake, N·m, shared by both wheels.</summary>
    public float maxBrakeTorque = 5000;

    /// <summary>Steering angle at full lock, degrees.</summary>
    public float maxSteerAngle = 40;

    /// <summary>Sideways-grip factor written by the traction helper and read by the wheels.</summary>
    public float tractionHelpedSidewaysStiffness = 1;

    /// <summary>Motor torque per wheel of the step, N·m.</summary>
    public float producedMotorTorqueNM_Left,
        producedMotorTorqueNM_Right;

    /// <summary>Brake and handbrake torque of the step, both wheels together, N·m.</summary>
    public float producedBrakeTorqueNM,
        producedHandbrakeTorqueNM;

    public void ReceiveOutput(float left, float right)
    {
        producedMotorTorqueNM_Left = left;
        producedMotorTorqueNM_Right = right;
    }

    public void Reload()
    {
        throttleInput = brakeInput = steerInput = handbrakeInput = 0;
        steerAngle = 0;
        tractionHelpedSidewaysStiffness = 1;
        producedMotorTorqueNM_Left = producedMotorTorqueNM_Right = 0;
        producedBrakeTorqueNM = producedHandbrakeTorqueNM = 0;
    }

    /// <summary>
    /// Authoring: replaces the wheels below this axle with a new left and right wheel, each a physics wheel with
    /// the kit's wrapper set up as a new wheel, claimed by this axle.
    /// </summary>
    public void Reset()
    {
        foreach (var old in GetComponentsInChildren<Auvex_WheelCollider>(true))
            old.Object.DestroyNow();
        leftWheelCollider = NewWheel("WheelCollider_L");
        rightWheelCollider = NewWheel("WheelCollider_R");
    }

    Auvex_WheelCollider NewWheel(string name)
    {
        var o = new SceneObject(name, Transform);
        o.AddComponent<WheelCollider>();
        var wheel = o.AddComponent<Auvex_WheelCollider>();
        wheel.Reset();
        wheel.connectedAxle = this;
        return wheel;
    }

    protected override void OnFrame()
    {
        var car = CarController;
        if (car is null)
            return;
        Inputs(car);
        CheckGrounded();
    }

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        if (car is null)
            return;
        float dt = Time.Delta;
        ClaimWheels();
        steerAngle = Mathx.MoveTowards(steerAngle, steerInput * maxSteerAngle, steerSpeed * SteerRate * dt);
        producedBrakeTorqueNM = brakeInput * maxBrakeTorque;
        producedHandbrakeTorqueNM = maxBrakeTorque * handbrakeInput;
        AntiRollBars(car);
        Output(car);
    }

    void Inputs(Auvex_CarController car)
    {
        throttleInput = car.throttleInput_P;
        steerInput = car.steerInput_P;
        brakeInput = car.brakeInput_P;
        handbrakeInput = car.handbrakeInput_P;
    }

    void CheckGrounded()
    {
        if (leftWheelCollider.Live() is not { } left || rightWheelCollider.Live() is not { } right)
            return;
        isGrounded = Touches(left.WheelCollider) || Touches(right.WheelCollider);

        static bool Touches(WheelCollider? wheel) => wheel is { Enabled: true, IsGrounded: true };
    }

    void ClaimWheels()
    {
        if (leftWheelCollider.Live() is { } left)
            left.connectedAxle = this;
        if (rightWheelCollider.Live() is { } right)
            right.connectedAxle = this;
    }

    void Output(Auvex_CarController car)
    {
        producedMotorTorqueNM_Left *= powerMultiplier;
        producedMotorTorqueNM_Right *= powerMultiplier;
        producedBrakeTorqueNM *= brakeMultiplier;
        producedHandbrakeTorqueNM *= handbrakeMultiplier;
        var left = leftWheelCollider.Live();
        var right = rightWheelCollider.Live();
        bool parked = IsParked(car);

        if (isPower)
        {
            left?.AddMotorTorque(producedMotorTorqueNM_Left);
            right?.AddMotorTorque(producedMotorTorqueNM_Right);
        }
        if (isSteer)
        {
            left?.ApplySteering(steerMultiplier * steerAngle);
            right?.ApplySteering(steerMultiplier * steerAngle);
        }
        if (isBrake)
        {
            if (parked)
                producedBrakeTorqueNM = maxBrakeTorque;
            left?.AddBrakeTorque(producedBrakeTorqueNM / 2);
            right?.AddBrakeTorque(producedBrakeTorqueNM / 2);
        }
        if (isHandbrake && handbrakeInput >= HandbrakeDeadZone)
        {
            if (parked)
                producedHandbrakeTorqueNM = maxBrakeTorque;
            left?.AddHandbrakeTorque(producedHandbrakeTorqueNM / 2);
            right?.AddHandbrakeTorque(producedHandbrakeTorqueNM / 2);
        }
    }

    /// <summary>The D/N/R/P selector on P locks the braked wheels.</summary>
    static bool IsParked(Auvex_CarController car) =>
        car.Gearbox
            is {
                transmissionType: Auvex_Gearbox.TransmissionType.Automatic_DNRP,
                automaticGearSelector: Auvex_Gearbox.SemiAutomaticDNRPGear.P,
            };
}
