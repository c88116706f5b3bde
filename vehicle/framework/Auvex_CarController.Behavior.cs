/*
 * Writes a behaviour preset, a bundle of handling settings, into the parts of one car.
 * CheckBehavior, called on enabling and on the OnBehaviorChanged event, decides whether a preset
 * applies and starts CheckBehaviorDelayed, which waits, picks the preset through
 * GetVehicleBehaviorType and goes over stability, inputs, axles, gearbox and differentials in
 * turn. Absent parts are skipped. Switches, curves and drift values are overwritten, while a
 * setting with a minimum and maximum in the preset goes through Band, which clamps the part's own
 * value and stores the result in its place.
 */
using System.Collections;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_CarController
{
    /// <summary>Starts applying this car's preset, when one applies; each call is its own application.</summary>
    public void CheckBehavior()
    {
        if (ineffectiveBehavior)
            return;
        // The custom path does not look at overrideBehavior, so a car can use its own preset while
        // the global override is off.
        bool custom = useCustomBehavior && customBehaviorIndex >= 0 && GetVehicleBehaviorType() != null;
        // Two runs with the same preset leave the banded values as one run would, since clamping a
        // clamped value changes nothing.
        if (custom || AuvexSettings is { overrideBehavior: true, SelectedBehaviorType: not null })
            StartRoutine(CheckBehaviorDelayed());
    }

    /// <summary>The car's own preset when it names a valid one, else the globally selected preset (if any).</summary>
    public Auvex_Settings.BehaviorType? GetVehicleBehaviorType()
    {
        var settings = AuvexSettings;
        // With three presets, indices 0 to 2 pick the car's own; -1, 3 or a missing list falls
        // through to the global selection instead of throwing.
        if (
            useCustomBehavior
            && settings?.behaviorTypes is { } presets
            && customBehaviorIndex >= 0
            && customBehaviorIndex < presets.Length
        )
            return presets[customBehaviorIndex];
        return settings?.SelectedBehaviorType;
    }

    /// <summary>Waits one physics step, so the parts have settled after enabling, then writes the preset in.</summary>
    public IEnumerator CheckBehaviorDelayed()
    {
        // OnEnable calls ResetVehicle right after CheckBehavior, so yielding first puts the writes
        // below after that reset.
        yield return Wait.PhysicsStep;
        // Read after the wait, so a selection changed meanwhile is the one applied, and one
        // cleared meanwhile ends the routine with nothing written.
        if (GetVehicleBehaviorType() is not { } preset)
            yield break;
        if (Rigid is { } body)
            body.AngularDrag = preset.angularDrag;
        if (Stability is { } stability)
        {
            ApplyAids(stability, preset);
            // Has to follow ApplyAids: the other way round, the band would clamp the strength that
            // the reapplied upgrade had just set.
            KeepHandlingUpgrade(preset);
        }
        if (Inputs is { } inputs)
        {
            inputs.steeringCurve = preset.steeringCurve;
            inputs.steeringLimiter = preset.limitSteering;
            inputs.counterSteering = preset.counterSteering;
            // With a band of 0.2 to 0.5, an own factor of 0.8 becomes 0.5 and 0.3 stays. A later
            // preset then starts from 0.5, not from 0.8.
            inputs.counterSteerFactor = Band(
                inputs.counterSteerFactor,
                preset.counterSteeringMinimum,
                preset.counterSteeringMaximum
            );
            inputs.ResetInputs();
        }
        // A car with fewer than two axles keeps its chassis and tyre settings. Null entries count
        // toward the two but are skipped in the loop.
        if (AxleManager is { Axles.Count: >= 2 } container)
            foreach (var axle in container.Axles)
                if (axle != null)
                    ApplyChassis(axle, preset);
        if (Gearbox is { } gearbox)
        {
            gearbox.shiftThreshold = preset.gearShiftingThreshold;
            gearbox.shiftingTime = Band(
                gearbox.shiftingTime,
                preset.gearShiftingDelayMinimum,
                preset.gearShiftingDelayMaximum
            );
        }
        foreach (var differential in Differentials)
            if (differential.Live() is { } live)
                live.differentialType = preset.differentialType;
    }

    static void ApplyAids(Auvex_Stability stability, Auvex_Settings.BehaviorType preset)
    {
        stability.ABS = preset.ABS;
        stability.ESP = preset.ESP;
        stability.TCS = preset.TCS;
        stability.steeringHelper = preset.steeringHelper;
        stability.tractionHelper = preset.tractionHelper;
        stability.angularDragHelper = preset.angularDragHelper;
        // Band lifts a maximum that lies below its minimum up to the minimum: limits of 0.6 and
        // 0.4 give 0.6, where Math.Clamp alone would throw.
        stability.steerHelperStrength = Band(
            stability.steerHelperStrength,
            preset.steeringHelperStrengthMinimum,
            preset.steeringHelperStrengthMaximum
        );
        stability.tractionHelperStrength = Band(
            stability.tractionHelperStrength,
            preset.tractionHelperStrengthMinimum,
            preset.tractionHelperStrengthMaximum
        );
        stability.angularDragHelperStrength = Band(
            stability.angularDragHelperStrength,
            preset.angularDragHelperMinimum,
            preset.angularDragHelperMaximum
        );
        stability.driftAngleLimiter = preset.driftAngleLimiter;
        stability.maxDriftAngle = preset.driftAngleLimit;
        stability.driftAngleCorrectionFactor = preset.driftAngleCorrectionFactor;
        stability.driftYawTorqueMultiplier = preset.driftYawTorqueMultiplier;
        stability.driftForwardForceMultiplier = preset.driftForwardForceMultiplier;
        stability.driftSidewaysForceMultiplier = preset.driftSidewaysForceMultiplier;
        stability.driftMinSpeed = preset.driftMinSpeed;
        stability.driftFullForceSpeed = preset.driftFullForceSpeed;
        stability.driftThrottleYawFactor = preset.driftThrottleYawFactor;
        stability.driftRearSidewaysStiffnessMin = preset.driftRearSidewaysStiffnessMin;
        stability.driftRearForwardStiffnessMin = preset.driftRearForwardStiffnessMin;
        stability.driftFrontSidewaysStiffnessMin = preset.driftFrontSidewaysStiffnessMin;
        stability.driftFrictionResponseSpeed = preset.driftFrictionResponseSpeed;
        stability.driftFrictionRecoverySpeed = preset.driftFrictionRecoverySpeed;
        stability.driftMaxAngularVelocity = preset.driftMaxAngularVelocity;
        stability.driftCounterSteerRecoveryBoost = preset.driftCounterSteerRecoveryBoost;
        stability.driftMomentumMaintenanceForce = preset.driftMomentumMaintenanceForce;
        stability.driftForceSmoothing = preset.driftForceSmoothing;
    }

    /// <summary>
    /// The handling upgrade works on the strength that the preset allows: its factory value is banded like the
    /// car's own and its level applied again, so the preset neither undoes an upgrade nor makes one a downgrade.
    /// </summary>
    void KeepHandlingUpgrade(Auvex_Settings.BehaviorType preset)
    {
        if (Customizer?.UpgradeManager?.Handling is not { } handling)
            return;
        // A factory value of zero or less is left alone, because Band would lift it to the
        // preset's minimum.
        if (handling.defHandling > 0)
            handling.defHandling = Band(
                handling.defHandling,
                preset.tractionHelperStrengthMinimum,
                preset.tractionHelperStrengthMaximum
            );
        // Runs even when the factory value was left alone, since ApplyAids has just banded the
        // strength that the level acts on.
        handling.UpdateStats();
    }

    static void ApplyChassis(Auvex_Axle axle, Auvex_Settings.BehaviorType preset)
    {
        // A floor without a ceiling: against a minimum of 1000, a force of 500 becomes 1000 and
        // 3000 stays.
        axle.antirollForce = Math.Max(axle.antirollForce, preset.antiRollMinimum);
        axle.steerSpeed = Band(axle.steerSpeed, preset.steeringSpeedMinimum, preset.steeringSpeedMaximum);
        ApplyTyres(axle.leftWheelCollider, preset);
        ApplyTyres(axle.rightWheelCollider, preset);
    }

    /// <summary>Wheels ahead of the car's middle get the front curves; the rest, the middle included, the rear.</summary>
    static void ApplyTyres(Auvex_WheelCollider? wheel, Auvex_Settings.BehaviorType p)
    {
        // An axle may lack a wheel on one side; the other side still gets its curves.
        if (wheel.Live() is not { } w)
            return;
        w.driftMode = p.driftMode;
        if (w.Transform.LocalPosition.Z > 0)
        {
            w.SetFrictionCurvesForward(
                p.forwardExtremumSlip_F,
                p.forwardExtremumValue_F,
                p.forwardAsymptoteSlip_F,
                p.forwardAsymptoteValue_F
            );
            w.SetFrictionCurvesSideways(
                p.sidewaysExtremumSlip_F,
                p.sidewaysExtremumValue_F,
                p.sidewaysAsymptoteSlip_F,
                p.sidewaysAsymptoteValue_F
            );
        }
        else
        {
            w.SetFrictionCurvesForward(
                p.forwardExtremumSlip_R,
                p.forwardExtremumValue_R,
                p.forwardAsymptoteSlip_R,
                p.forwardAsymptoteValue_R
            );
            w.SetFrictionCurvesSideways(
                p.sidewaysExtremumSlip_R,
                p.sidewaysExtremumValue_R,
                p.sidewaysAsymptoteSlip_R,
                p.sidewaysAsymptoteValue_R
            );
        }
    }

    /// <summary>The preset limits a part's own value to its band rather than replacing it.</summary>
    static float Band(float own, float minimum, float maximum) => Math.Clamp(own, minimum, Math.Max(minimum, maximum));
}
