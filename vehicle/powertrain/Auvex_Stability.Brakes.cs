/*
 * Works out three wheel interventions from tyre slip: extra brake torque against a slide (ESP),
 * less drive on spinning wheels (TCS) and less braking on slipping ones (ABS). Each updater clears
 * its engaged flag, scales its strength by currentStabilityFactor and then judges its wheels. TCS
 * and ABS hold no memory of their own here, so one wheel over the threshold is cut at once and
 * raises the flag. ESP instead carries a smoothed brake per wheel from call to call, which is why
 * it takes the step time.
 */
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Stability
{
    /// <summary>Largest ESP brake as a share of the axle's full brake torque.</summary>
    const float FrontEspShare = 0.1f,
        RearEspShare = 0.2f;

    /// <summary>Brakes the wheel on the outside of a slide, front and rear separately.</summary>
    void UpdateESP(float dt)
    {
        var front = frontAxle.Live();
        var rear = rearAxle.Live();
        if (
            front?.leftWheelCollider.Live() is not { } frontLeft
            || front.rightWheelCollider.Live() is not { } frontRight
        )
            return;
        if (rear?.leftWheelCollider.Live() is not { } rearLeft || rear.rightWheelCollider.Live() is not { } rearRight)
            return;
        ESPEngaged = false;
        float intensity = ESPIntensity * currentStabilityFactor;
        // The two wheels are summed, not averaged, so slips of 0.1 and 0.15 meet the threshold as
        // 0.25, and opposite slips cancel out.
        float frontSlip = frontLeft.SidewaysSlip + frontRight.SidewaysSlip;
        float rearSlip = rearLeft.SidewaysSlip + rearRight.SidewaysSlip;
        ESPEngaged = MathF.Abs(frontSlip) >= engageESPThreshold || MathF.Abs(rearSlip) >= engageESPThreshold;

        // Torque per unit of summed slip: intensity 1 and a maximum of 2000 give 200, which
        // EspAxle then multiplies by the slip.
        float frontBrake = intensity * FrontEspShare * front.maxBrakeTorque;
        EspAxle(
            front,
            frontLeft,
            frontRight,
            frontSlip,
            frontBrake,
            ref smoothedESPFrontLeftBrake,
            ref smoothedESPFrontRightBrake,
            dt
        );
        float rearBrake = intensity * RearEspShare * rear.maxBrakeTorque;
        EspAxle(
            rear,
            rearLeft,
            rearRight,
            rearSlip,
            rearBrake,
            ref smoothedESPRearLeftBrake,
            ref smoothedESPRearRightBrake,
            dt
        );
    }

    /// <summary>A slide to the left (negative slip) brakes the left wheel, one to the right the right wheel.</summary>
    void EspAxle(
        Auvex_Axle axle,
        Auvex_WheelCollider left,
        Auvex_WheelCollider right,
        float slip,
        float brake,
        ref float smoothedLeft,
        ref float smoothedRight,
        float dt
    )
    {
        if (MathF.Abs(slip) >= engageESPThreshold && axle.isBrake)
        {
            float share = Mathx.Clamp01(dt * espBrakeSmoothing);
            // Only one side gets a target above zero. With slip -0.5 and brake 200 the left wheel
            // heads for 100 while the right heads for 0.
            smoothedLeft = Mathx.Lerp(smoothedLeft, MathF.Max(-slip, 0) * brake, share);
            smoothedRight = Mathx.Lerp(smoothedRight, MathF.Max(slip, 0) * brake, share);
            left.AddBrakeTorque(smoothedLeft);
            right.AddBrakeTorque(smoothedRight);
        }
        else
        {
            // Below the threshold the remembered brakes fade at double rate and are not applied; a
            // new slide resumes from whatever is left of them.
            float share = Mathx.Clamp01(2 * dt * espBrakeSmoothing);
            smoothedLeft = Mathx.Lerp(smoothedLeft, 0, share);
            smoothedRight = Mathx.Lerp(smoothedRight, 0, share);
        }
    }

    /// <summary>Cuts drive on wheels spinning in the direction of travel.</summary>
    void UpdateTCS(Auvex_CarController car)
    {
        if (poweredAxles.Count == 0 || car.direction == 0)
            return;
        TCSEngaged = false;
        float cut = TCSIntensity * currentStabilityFactor;
        for (int i = 0; i < poweredAxles.Count; i++)
        {
            TcsWheel(poweredAxles[i].leftWheelCollider);
            TcsWheel(poweredAxles[i].rightWheelCollider);
        }

        void TcsWheel(Auvex_WheelCollider? wheel)
        {
            if (wheel.Live() is not { } live)
                return;
            float slip = live.ForwardSlip;
            int sign = slip >= 0 ? 1 : -1;
            // The slip must point the way the car travels: at direction 1 a slip of 0.4 can be
            // cut, but -0.4 is left alone however large it gets.
            if (MathF.Abs(slip) < engageTCSThreshold || sign != car.direction)
                return;
            live.CutTractionTCS(cut);
            TCSEngaged = true;
        }
    }

    /// <summary>Releases brakes on wheels whose slip, weighted by the brake input, reaches the threshold.</summary>
    void UpdateABS()
    {
        if (AxleManager.Live() is null || brakedAxles.Count == 0)
            return;
        ABSEngaged = false;
        float cut = ABSIntensity * currentStabilityFactor;
        for (int i = 0; i < brakedAxles.Count; i++)
        {
            var axle = brakedAxles[i];
            AbsWheel(axle.leftWheelCollider, axle.brakeInput);
            AbsWheel(axle.rightWheelCollider, axle.brakeInput);
        }

        void AbsWheel(Auvex_WheelCollider? wheel, float brakeInput)
        {
            // Light braking tolerates more slip: 0.5 at input 0.6 counts as 0.3. With no brake
            // input the product is 0, which stays under any positive threshold.
            if (wheel.Live() is not { } live || MathF.Abs(live.ForwardSlip) * brakeInput < engageABSThreshold)
                return;
            live.CutBrakeABS(cut);
            ABSEngaged = true;
        }
    }
}
