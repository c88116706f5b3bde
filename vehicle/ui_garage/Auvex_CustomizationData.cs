using System.Numerics;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// A car's tuning as the garage stores it: suspension and camber per axle, the headlight and wheel-smoke colours,
/// and driving-aid choices that are kept with the loadout but applied by no part. Field order is the stored order.
/// </summary>
public sealed class Auvex_CustomizationData
{
    /// <summary>Filled from the car at least once, so the values are the car's and not these defaults.</summary>
    public bool initialized;

    /// <summary>Suspension travel, m.</summary>
    public float suspensionDistanceFront = 0.2f;
    public float suspensionDistanceRear = 0.2f;

    /// <summary>Spring rate, N/m.</summary>
    public float suspensionSpringForceFront = 55000;
    public float suspensionSpringForceRear = 55000;

    /// <summary>Damper rate, N·s/m.</summary>
    public float suspensionDamperFront = 3500;
    public float suspensionDamperRear = 3500;

    /// <summary>Ride height 0..1; the spring's target position is one minus this.</summary>
    public float suspensionTargetFront = 0.5f;
    public float suspensionTargetRear = 0.5f;

    /// <summary>Wheel camber, degrees.</summary>
    public float cambersFront;
    public float cambersRear;

    public float gearShiftingThreshold = 0.8f;
    public float clutchThreshold = 0.1f;
    public bool counterSteering = true;
    public bool steeringLimiter = true;
    public bool ABS;
    public bool ESP;
    public bool TCS;
    public bool SH;
    public bool NOS;
    public bool revLimiter;
    public bool automaticTransmission;

    /// <summary>Low- and high-beam colour, r g b a.</summary>
    public Vector4 headlightColor = Vector4.One;

    /// <summary>Start colour of the tyre smoke, r g b a.</summary>
    public Vector4 wheelSmokeColor = Vector4.One;

    public Auvex_CustomizationData() { }

    public Auvex_CustomizationData(
        bool initialized,
        float suspensionDistanceFront,
        float suspensionDistanceRear,
        float suspensionSpringForceFront,
        float suspensionSpringForceRear,
        float suspensionDamperFront,
        float suspensionDamperRear,
        float suspensionTargetFront,
        float suspensionTargetRear,
        float cambersFront,
        float cambersRear,
        float gearShiftingThreshold,
        float clutchThreshold,
        bool counterSteering,
        bool steeringLimiter,
        bool ABS,
        bool ESP,
        bool TCS,
        bool SH,
        bool NOS,
        bool revLimiter,
        bool automaticTransmission,
        Vector4 headlightColor,
        Vector4 wheelSmokeColor
    )
    {
        this.initialized = initialized;
        this.suspensionDistanceFront = suspensionDistanceFront;
        this.suspensionDistanceRear = suspensionDistanceRear;
        this.suspensionSpringForceFront = suspensionSpringForceFront;
        this.suspensionSpringForceRear = suspensionSpringForceRear;
        this.suspensionDamperFront = suspensionDamperFront;
        this.suspensionDamperRear = suspensionDamperRear;
        this.suspensionTargetFront = suspensionTargetFront;
        this.suspensionTargetRear = suspensionTargetRear;
        this.cambersFront = cambersFront;
        this.cambersRear = cambersRear;
        this.gearShiftingThreshold = gearShiftingThreshold;
        this.clutchThreshold = clutchThreshold;
        this.counterSteering = counterSteering;
        this.steeringLimiter = steeringLimiter;
        this.ABS = ABS;
        this.ESP = ESP;
        this.TCS = TCS;
        this.SH = SH;
        this.NOS = NOS;
        this.revLimiter = revLimiter;
        this.automaticTransmission = automaticTransmission;
        this.headlightColor = headlightColor;
        this.wheelSmokeColor = wheelSmokeColor;
    }
}
