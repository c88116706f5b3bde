// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Stability : Auvex_Component
{
    public bool ABS = true,
        ESP = true,
        TCS = true;
    public bool steeringHelper = true,
        tractionHelper = true;
    public bool angularDragHelper,
        driftAngleLimiter;
    public float maxDriftAngle = 35;
    public float driftAngleCorrectionFactor = 5;
    public float steerHelperStrength = 0.025f;
    public float tractionHelperStrength = 0.05f;
    public float angularDragHelperStrength = 0.075f;
    public float driftForceSmoothing = 8;
    public float driftYawTorqueMultiplier = 0.7f;
    public float driftForwardForceMultiplier = 2000;
    public float driftSidewaysForceMultiplier = 1500;
    public float driftMinSpeed = 20,
        driftFullForceSpeed = 80;
    public float driftThrottleYawFactor = 0.3f;
    public float driftRearSidewaysStiffnessMin = 0.45f,
        driftRearForwardStiffnessMin = 0.8f,
        driftFrontSidewaysStiffnessMin = 0.9f;
    public float driftFrictionResponseSpeed = 8,
        driftFrictionRecoverySpeed = 4;
    public float driftMaxAngularVelocity = 120;
    public float driftCounterSteerRecoveryBoost = 2;
    public float driftMomentumMaintenanceForce;

    public void Reload() { }
}
