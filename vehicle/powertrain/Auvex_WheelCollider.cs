using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// The kit's side of one wheel. Each physics step it gathers the torques that its axle and the aids request,
/// hands them to the physics wheel, sets the tyre's grip from the ground under it, and reports filtered slip
/// and wheel speed back to the drivetrain, the aids and the effects. A request lasts one physics step.
/// </summary>
[Order(Auvex_StepOrder.Wheel)]
public partial class Auvex_WheelCollider : Auvex_Component
{
    /// <summary>Share of the remaining distance that a filtered value covers at each read.</summary>
    const float FilterRate = 0.15f;

    /// <summary>The body's mass over this gives the wheel's mass when the settings fix the wheels.</summary>
    const float WheelMassDivider = 25;

    /// <summary>Sub-stepping of fixed wheels: speed threshold (m/s), steps below and above it.</summary>
    const float SubstepSpeedThreshold = 1000;
    const int SubstepsBelow = 10;
    const int SubstepsAbove = 8;

    /// <summary>Align the wheel model with the collider each frame.</summary>
    public bool alignWheels = true;

    /// <summary>The visual wheel; from the start step on, the pivot made around it.</summary>
    public Transform? wheelModel;

    /// <summary>Leave skidmarks; switched by the level of detail.</summary>
    public bool drawSkid = true;

    /// <summary>Tyre grip factor, unitless.</summary>
    public float grip = 1;

    /// <summary>Radius factor of a flat tyre, unitless.</summary>
    public float deflatedRadiusMultiplier = 0.8f;

    /// <summary>Stiffness factor of a flat tyre, unitless.</summary>
    public float deflatedStiffnessMultiplier = 0.25f;

    /// <summary>The drift stiffness factors apply; set by the behaviour preset.</summary>
    public bool driftMode;

    /// <summary>Drift factors of forward and sideways stiffness, unitless; eased by the stability aids.</summary>
    public float driftForwardStiffnessMultiplier = 1,
        driftSidewaysStiffnessMultiplier = 1;

    /// <summary>Distance between the axles, m, for the steering geometry.</summary>
    public float wheelbase = 2.55f;

    /// <summary>Distance between the left and right wheels, m, for the steering geometry.</summary>
    public float trackWidth = 1.5f;

    /// <summary>The axle that drives this wheel; set by the axle every physics step.</summary>
    public Auvex_Axle? connectedAxle;

    /// <summary>Ground hit of this step (point, normal, force, slips, collider).</summary>
    public WheelHit wheelHit;

    /// <summary>The ground query of this step found ground.</summary>
    public bool isGrounded;

    /// <summary>Total slip has reached the ground row's skid threshold.</summary>
    public bool isSkidding;

    /// <summary>Row of the ground materials' frictions under the tyre.</summary>
    public int groundIndex;

    /// <summary>Motor torque requested for this step, N·m.</summary>
    public float motorTorque;

    /// <summary>Brake torque requested for this step, N·m.</summary>
    public float brakeTorque;

    /// <summary>Steering input, −1..1; cleared on reload.</summary>
    public float steerInput;

    /// <summary>Handbrake amount of this step, 0..n (one per full call).</summary>
    public float handbrakeInput;

    /// <summary>Engine-braking blend of this step, 0..1.</summary>
    public float negativeFeedbackIntensity;

    /// <summary>Road speed of the wheel's rotation, km/h, signed.</summary>
    public float wheelRPM2Speed;

    /// <summary>Cut requests of the stability aids for this step, 0..1.</summary>
    public float cutTractionESP,
        cutTractionTCS,
        cutBrakeABS;

    /// <summary>The tyre is flat.</summary>
    public bool deflated;

    /// <summary>Radius before deflation, m; −1 while none is saved.</summary>
    public float defRadius = -1;

    /// <summary>The ground-material asset itself (not the run-time copy).</summary>
    public Auvex_GroundMaterials? cachedGroundMaterials;

    WheelCollider? _wheelCollider;
    float _filteredRpm,
        _filteredForwardSlip,
        _filteredSidewaysSlip;

    /// <summary>The physics wheel on the same object.</summary>
    public WheelCollider? WheelCollider => _wheelCollider.Live() ?? (_wheelCollider = GetComponent<WheelCollider>());

    /// <summary>
    /// The physics wheel of a wheel that is on its car: a knocked-off wheel's is switched off, and the spin it had
    /// as it came off stays behind on it, which nothing that drives the car may read.
    /// </summary>
    internal WheelCollider? OnCar => this.Live()?.WheelCollider.Live() is { Enabled: true } physical ? physical : null;

    bool PhysicsEnabled => WheelCollider is { Enabled: true };

    /// <summary>The wheel's rpm, low-passed while grounded and held in the air. Each read advances the filter.</summary>
    public float WheelRPM
    {
        get
        {
            var wheel = WheelCollider;
            if (wheel is null)
                return 0;
            if (wheel.IsGrounded)
                _filteredRpm += (wheel.Rpm - _filteredRpm) * FilterRate;
            return _filteredRpm;
        }
    }

    /// <summary>Forward slip of the tyre, low-passed; decays toward 0 in the air. Each read advances the filter.</summary>
    public float ForwardSlip
    {
        get
        {
            if (WheelCollider is null)
                return 0;
            float target = isGrounded ? wheelHit.ForwardSlip : 0;
            _filteredForwardSlip += (target - _filteredForwardSlip) * FilterRate;
            return _filteredForwardSlip;
        }
    }

    /// <summary>Sideways slip of the tyre, low-passed; decays toward 0 in the air. Each read advances the filter.</summary>
    public float SidewaysSlip
    {
        get
        {
            if (WheelCollider is null)
                return 0;
            float target = isGrounded ? wheelHit.SidewaysSlip : 0;
            _filteredSidewaysSlip += (target - _filteredSidewaysSlip) * FilterRate;
            return _filteredSidewaysSlip;
        }
    }

    /// <summary>|forward| + |sideways| slip. Each read advances both filters.</summary>
    public float TotalSlip => WheelCollider is null ? 0 : MathF.Abs(ForwardSlip) + MathF.Abs(SidewaysSlip);

    /// <summary>The same as <see cref="ForwardSlip"/>, and advances the same filter.</summary>
    public float wheelSlipAmountForward => ForwardSlip;

    /// <summary>The same as <see cref="SidewaysSlip"/>, and advances the same filter.</summary>
    public float wheelSlipAmountSideways => SidewaysSlip;

    /// <summary>The same as <see cref="TotalSlip"/>, and advances both filters.</summary>
    public float totalSlip => TotalSlip;

    /// <summary>Left wheels sit at negative local x.</summary>
    bool IsLeft => Transform.LocalPosition.X < 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (wheelModel.Live() is null)
        {
            Log.Error("Wheel model is not selected for " + Object.Name + ". Disabling this wheelcollider.", this);
            Enabled = false;
            return;
        }
        int layer = LayerMask.NameToLayer(AuvexSettings?.AuvexWheelColliderLayer ?? "");
        if (layer >= 0)
            Object.Layer = layer;
        CacheReferences();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (
            AuvexSettings is { useFixedWheelColliders: true }
            && WheelCollider is { } wheel
            && CarController?.Rigid is { } body
        )
        {
            wheel.Mass = body.Mass / WheelMassDivider;
            wheel.ConfigureVehicleSubsteps(SubstepSpeedThreshold, SubstepsBelow, SubstepsAbove);
        }
        CreatePivot();
        Invoke(nameof(CreateAudioSource), AudioSourceCreationDelay);
    }

    protected override void OnPhysicsStep()
    {
        var wheel = WheelCollider;
        if (wheel is not { Enabled: true })
            return;
        CalculateWheelSpeed(wheel);
        MotorTorque(wheel);
        BrakeTorque(wheel);
        GroundMaterial(wheel);
        Frictions(wheel);
        SkidMarks();
        WheelTemp();
        Audio();
        BumpForce();
        negativeFeedbackIntensity = 0;
    }

    protected override void OnFrame()
    {
        if (alignWheels)
            WheelAlign();
    }

    void CacheReferences()
    {
        cachedGroundMaterials = Auvex_GroundMaterials.Instance;
        cachedSkidmarksManager = Auvex_SkidmarksManager.InScene;
    }

    /// <summary>Clears the requests of the step and the spin; run when the part is enabled or disabled.</summary>
    public void Reload()
    {
        motorTorque = brakeTorque = steerInput = handbrakeInput = negativeFeedbackIntensity = 0;
        cutTractionESP = cutTractionTCS = cutBrakeABS = 0;
        wheelRotation = 0;
        bumpForce = oldForce = skidVolume = 0;
        lastSkidmark = lastSkidmarkGround = -1;
        if (skidAudioSource.Live() is { } skid)
        {
            skid.Volume = 0;
            skid.Pitch = 1;
        }
        // A flat tyre survives a reload, and so must the size that it inflates back to.
        if (!deflated)
            defRadius = -1;
    }
}
