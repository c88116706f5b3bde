using Durnak.Platform.Maths;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_Settings
{
    /// <summary>
    /// A named handling profile. Aids, drift tuning and tyre curves are written into the car as they
    /// stand; the <c>Minimum</c>/<c>Maximum</c> pairs are bands that a car's own values are held within.
    /// <c>_F</c> curves go to front wheels, <c>_R</c> curves to rear ones.
    /// </summary>
    public sealed class BehaviorType
    {
        public string behaviorName = "New Behavior";

        public bool ABS = true,
            ESP = true,
            TCS = true,
            steeringHelper = true,
            tractionHelper = true;

        public bool angularDragHelper,
            driftMode,
            driftAngleLimiter;

        /// <summary>Heading-to-velocity angle the limiter allows, degrees.</summary>
        public float driftAngleLimit = 30;

        /// <summary>Limiter correction rate.</summary>
        public float driftAngleCorrectionFactor = 3;

        public float driftYawTorqueMultiplier = 0.7f;
        public float driftForwardForceMultiplier = 2000;
        public float driftSidewaysForceMultiplier = 1500;

        /// <summary>Drift forces start at this speed and are full at the next, km/h.</summary>
        public float driftMinSpeed = 20,
            driftFullForceSpeed = 80;

        public float driftThrottleYawFactor = 0.3f;

        /// <summary>Tyre stiffness factors at full drift.</summary>
        public float driftRearSidewaysStiffnessMin = 0.45f,
            driftRearForwardStiffnessMin = 0.8f,
            driftFrontSidewaysStiffnessMin = 0.9f;

        /// <summary>Rates at which grip leaves and returns, per second.</summary>
        public float driftFrictionResponseSpeed = 8,
            driftFrictionRecoverySpeed = 4;

        /// <summary>Yaw-rate cap while drifting, degrees per second.</summary>
        public float driftMaxAngularVelocity = 120;

        public float driftCounterSteerRecoveryBoost = 2;
        public float driftMomentumMaintenanceForce = 800;

        /// <summary>Per second.</summary>
        public float driftForceSmoothing = 8;

        /// <summary>
        /// Steering by speed: km/h to the share of the axles' lock, which the input stage multiplies the steering
        /// by. A new preset narrows from the whole lock at standstill as a 40° lock would narrow to 20°, 11°, 6°, 5°.
        /// </summary>
        public Curve steeringCurve = new(
            new CurveKey(0, 1),
            new CurveKey(50, 0.5f),
            new CurveKey(100, 0.275f),
            new CurveKey(150, 0.15f),
            new CurveKey(200, 0.125f)
        );

        /// <summary>Kept with the preset; not applied to cars.</summary>
        public float steeringSensitivity = 1;

        public bool counterSteering = true;
        public bool limitSteering = true;
        public Auvex_Differential.DifferentialType differentialType = Auvex_Differential.DifferentialType.Open;

        public float counterSteeringMinimum = 0.5f,
            counterSteeringMaximum = 1;

        public float steeringSpeedMinimum = 0.5f,
            steeringSpeedMaximum = 1;

        public float steeringHelperStrengthMinimum = 0.1f,
            steeringHelperStrengthMaximum = 1;

        public float tractionHelperStrengthMinimum = 0.1f,
            tractionHelperStrengthMaximum = 1;

        /// <summary>Angular damping of the body, per second.</summary>
        public float angularDrag = 0.1f;

        public float angularDragHelperMinimum = 0.1f,
            angularDragHelperMaximum = 1;

        /// <summary>Anti-roll bar strength at least, N per unit of travel difference.</summary>
        public float antiRollMinimum = 500;

        /// <summary>Share of a gear's target speed needed to shift up.</summary>
        public float gearShiftingThreshold = 0.8f;

        /// <summary>Seconds.</summary>
        public float gearShiftingDelayMinimum = 0.15f,
            gearShiftingDelayMaximum = 0.5f;

        public float forwardExtremumSlip_F = 0.4f,
            forwardExtremumValue_F = 1,
            forwardAsymptoteSlip_F = 0.8f,
            forwardAsymptoteValue_F = 0.5f;

        public float forwardExtremumSlip_R = 0.4f,
            forwardExtremumValue_R = 0.95f,
            forwardAsymptoteSlip_R = 0.75f,
            forwardAsymptoteValue_R = 0.5f;

        public float sidewaysExtremumSlip_F = 0.4f,
            sidewaysExtremumValue_F = 1,
            sidewaysAsymptoteSlip_F = 0.5f,
            sidewaysAsymptoteValue_F = 0.75f;

        public float sidewaysExtremumSlip_R = 0.4f,
            sidewaysExtremumValue_R = 1.05f,
            sidewaysAsymptoteSlip_R = 0.5f,
            sidewaysAsymptoteValue_R = 0.8f;

        public BehaviorType Copy()
        {
            var copy = (BehaviorType)MemberwiseClone();
            copy.steeringCurve = new Curve([.. steeringCurve.Keys]);
            return copy;
        }
    }
}
