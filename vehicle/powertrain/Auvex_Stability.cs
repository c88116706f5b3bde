using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// The driving aids: ABS, ESP and TCS act through the wheels' cut and brake requests; the steering,
/// traction and angular-drag helpers and the drift-angle limiter act on the body; drift mode pushes
/// the car through slides when the active behaviour asks for it.
/// </summary>
[Order(Auvex_StepOrder.Stability)]
public partial class Auvex_Stability : Auvex_Component
{
    public bool ABS = true,
        ESP = true,
        TCS = true;

    public bool steeringHelper = true,
        tractionHelper = true;

    public bool angularDragHelper,
        driftAngleLimiter;

    /// <summary>Slip at which each aid acts.</summary>
    public float engageABSThreshold = 0.35f,
        engageESPThreshold = 0.35f,
        engageTCSThreshold = 0.35f;

    /// <summary>Strength of each aid, 0..1.</summary>
    public float ABSIntensity = 1,
        ESPIntensity = 1,
        TCSIntensity = 1;

    /// <summary>Angle between heading and velocity the limiter allows, degrees.</summary>
    public float maxDriftAngle = 35;

    /// <summary>Limiter correction rate, per second.</summary>
    public float driftAngleCorrectionFactor = 5;

    public float steerHelperStrength = 0.025f;

    public float tractionHelperStrength = 0.05f;

    public float angularDragHelperStrength = 0.075f;

    /// <summary>Steering-helper scale at rest and at <see cref="fullHelperSpeed"/>.</summary>
    public float minSpeedHelperStrength = 0.2f,
        maxSpeedHelperStrength = 1;

    /// <summary>Speed of full steering help, km/h.</summary>
    public float fullHelperSpeed = 80;

    /// <summary>Steering angle below which no turning force is added, degrees.</summary>
    public float minSteerAngleForAssist = 1;

    /// <summary>Speed band over which the turning force fades in, km/h.</summary>
    public float steerAssistMinSpeed = 10,
        steerAssistMaxSpeed = 60;

    /// <summary>Speed from which, and range over which, help is reduced while not all wheels touch, km/h.</summary>
    public float highSpeedThreshold = 60,
        highSpeedSafetyRange = 80;

    /// <summary>Smoothing rates, per second.</summary>
    public float driftForceSmoothing = 8,
        espBrakeSmoothing = 10,
        steerHelperForceSmoothing = 15;

    public float driftYawTorqueMultiplier = 0.7f;

    /// <summary>Drift forward push, N per unit of slip.</summary>
    public float driftForwardForceMultiplier = 2000;

    /// <summary>Drift side push, N per unit of slip.</summary>
    public float driftSidewaysForceMultiplier = 1500;

    /// <summary>Speed from which drift forces start, and at which they are full, km/h.</summary>
    public float driftMinSpeed = 20,
        driftFullForceSpeed = 80;

    public float driftThrottleYawFactor = 0.3f;

    /// <summary>Tyre stiffness factors at full drift.</summary>
    public float driftRearSidewaysStiffnessMin = 0.45f,
        driftRearForwardStiffnessMin = 0.8f,
        driftFrontSidewaysStiffnessMin = 0.9f;

    /// <summary>Rates at which the drift stiffness factors move in and recover, per second.</summary>
    public float driftFrictionResponseSpeed = 8,
        driftFrictionRecoverySpeed = 4;

    /// <summary>Yaw-rate cap in drift mode, degrees per second; 0 is no cap.</summary>
    public float driftMaxAngularVelocity = 120;

    public float driftCounterSteerRecoveryBoost = 2;

    /// <summary>Forward push that keeps a throttled drift going, N.</summary>
    public float driftMomentumMaintenanceForce;

    public Auvex_Axles? AxleManager;
    public Auvex_Axle? frontAxle,
        rearAxle;
    public List<Auvex_Axle> poweredAxles = [],
        steeringAxles = [],
        brakedAxles = [];

    public bool ABSEngaged,
        ESPEngaged,
        TCSEngaged;

    public float groundedFactor;
    public float currentStabilityFactor = 1;
    public float previousGroundedScaling = 1;
    public int previousGroundedWheelCount = 4;
    public float driftIntensity,
        smoothedDriftIntensity;
    public Vector3 smoothedDriftTorque,
        smoothedDriftForwardForce,
        smoothedDriftSidewaysForce;
    public float smoothedESPFrontLeftBrake,
        smoothedESPFrontRightBrake,
        smoothedESPRearLeftBrake,
        smoothedESPRearRightBrake;
    public Dictionary<Auvex_WheelCollider, Vector3> smoothedLateralForces = [],
        smoothedSteerForces = [];
    public float wheelForceFactor;
    public float smoothedTractionStiffness = 1;

    public void Reload()
    {
        ABSEngaged = ESPEngaged = TCSEngaged = false;
        groundedFactor = 0;
        currentStabilityFactor = 1;
        previousGroundedScaling = 1;
        previousGroundedWheelCount = 4;
        driftIntensity = smoothedDriftIntensity = 0;
        smoothedDriftTorque = smoothedDriftForwardForce = smoothedDriftSidewaysForce = Vector3.Zero;
        smoothedESPFrontLeftBrake = smoothedESPFrontRightBrake = 0;
        smoothedESPRearLeftBrake = smoothedESPRearRightBrake = 0;
        smoothedLateralForces.Clear();
        smoothedSteerForces.Clear();
        wheelForceFactor = 0;
        smoothedTractionStiffness = 1;
    }

    /// <summary>The aids work on the axles the hub reports at start.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        var car = CarController;
        if (car is null)
            return;
        AxleManager = car.AxleManager;
        frontAxle = car.FrontAxle;
        rearAxle = car.RearAxle;
        TakeAxleLists(car);
    }

    /// <summary>
    /// Copies the hub's axle lists in place. A differential marks its axle powered only from its first
    /// step, which comes after start, so the lists are taken again every step.
    /// </summary>
    void TakeAxleLists(Auvex_CarController car)
    {
        Copy(car.PoweredAxles, poweredAxles);
        Copy(car.SteeredAxles, steeringAxles);
        Copy(car.BrakedAxles, brakedAxles);

        static void Copy(List<Auvex_Axle> from, List<Auvex_Axle> to)
        {
            to.Clear();
            to.AddRange(from);
        }
    }

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        if (car is null)
            return;
        float dt = Time.Delta;
        TakeAxleLists(car);
        UpdateFactors(car, dt);
        if (ESP)
            UpdateESP(dt);
        if (TCS)
            UpdateTCS(car);
        if (ABS)
            UpdateABS();
        if (steeringHelper)
            SteerHelper(car, dt);
        if (tractionHelper)
            TractionHelper(car, dt);
        if (angularDragHelper)
            AngularDragHelper(car, dt);
        if (driftAngleLimiter)
            LimitDriftAngle(car, dt);
        if (AuvexSettings?.SelectedBehaviorType is { driftMode: true })
            Drift(car, dt);
        else
            ResetDriftFriction();
    }

    /// <summary>Grounding builds up over two seconds and collapses in the air; the handbrake weakens every aid.</summary>
    void UpdateFactors(Auvex_CarController car, float dt)
    {
        groundedFactor = car.IsGrounded ? groundedFactor + 0.5f * dt : 0;
        if (car.handbrakeInput_V > 0.5f)
            groundedFactor = 0.35f;
        groundedFactor = Mathx.Clamp01(groundedFactor);
        currentStabilityFactor = Mathx.Clamp01(1 - car.handbrakeInput_V);
    }

    /// <summary>An axle whose wheel sits at or ahead of its parent's origin is a front axle.</summary>
    static bool IsFrontAxle(Auvex_Axle axle)
    {
        var wheel = axle.leftWheelCollider.Live() ?? axle.rightWheelCollider.Live();
        return wheel is null || wheel.Transform.LocalPosition.Z >= 0;
    }

    /// <summary>Moves a vector toward a target by a share of the distance.</summary>
    static Vector3 Toward(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Mathx.Clamp01(share));

    float Gravity => Object.Scene?.Physics.Gravity.Length() ?? 9.81f;
}
