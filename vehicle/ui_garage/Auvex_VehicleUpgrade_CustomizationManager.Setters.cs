using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_VehicleUpgrade_CustomizationManager
{
    /// <summary>Travel at or below this, m, is taken as unset and replaced by <see cref="FallbackTravel"/>.</summary>
    const double LeastTravel = 0.01;

    /// <summary>m.</summary>
    const float FallbackTravel = 0.05f;

    /// <summary>Longest stored travel taken as the car's, m: a wheel hanging further is no car's tuning.</summary>
    const float MostTravel = 1;

    /// <summary>Most stored camber taken as the car's either way, degrees: the garage's sliders end there.</summary>
    const float MostCamber = 8;

    /// <summary>Stiffest stored spring or damper taken as the car's, as a multiple of its own rate.</summary>
    const float MostRateFactor = 10;

    public void SetHeadlightsColor(Vector4 color)
    {
        if (CarController?.Lights is not { } lights)
            return;
        foreach (var light in lights.lights)
            if (light.lightType is Auvex_Light.LightType.Headlight_LowBeam or Auvex_Light.LightType.Headlight_HighBeam)
                light.SetLightColor(color);
        customizationData.headlightColor = color;
        Commit();
    }

    /// <summary>Tyre smoke of every ground takes the colour, always thin (alpha 0.35).</summary>
    public void SetSmokeColor(Vector4 color)
    {
        if (CarController?.Particles is not { wheelParticles: { } entries })
            return;
        var smoke = color with { W = 0.35f };
        var tint = Platform.Rendering.Color.FromVector(smoke);
        bool coloured = false;
        foreach (var entry in entries)
            if (entry != null)
                foreach (var slip in entry.allWheelParticles)
                    if (slip.Live()?.WheelParticles is { } system)
                    {
                        system.StartColorMin = system.StartColorMax = tint;
                        coloured = true;
                    }
        customizationData.wheelSmokeColor = coloured ? smoke : color;
        Commit();
    }

    /// <summary>Asks the damage part for a repair; offered to scenes.</summary>
    public void Repair()
    {
        if (CarController?.Damage is { } damage)
            damage.repairNow = true;
    }

    public void SetFrontCambers(float camberAngle) => SetCambers(CarController?.FrontAxle, camberAngle, front: true);

    public void SetRearCambers(float camberAngle) => SetCambers(CarController?.RearAxle, camberAngle, front: false);

    void SetCambers(Auvex_Axle? axle, float camberAngle, bool front)
    {
        if (axle == null)
            return;
        if (axle.leftWheelCollider is { } left)
            left.camber = camberAngle;
        if (axle.rightWheelCollider is { } right)
            right.camber = camberAngle;
        if (front)
            customizationData.cambersFront = camberAngle;
        else
            customizationData.cambersRear = camberAngle;
        Commit();
    }

    public void SetFrontSuspensionsTargetPos(float targetPosition) =>
        SetTarget(CarController?.FrontAxle, targetPosition, front: true);

    public void SetRearSuspensionsTargetPos(float targetPosition) =>
        SetTarget(CarController?.RearAxle, targetPosition, front: false);

    public void SetAllSuspensionsTargetPos(float targetPosition)
    {
        SetFrontSuspensionsTargetPos(targetPosition);
        SetRearSuspensionsTargetPos(targetPosition);
    }

    /// <summary>A ride height of 1 sits the car highest: the spring's target position is one minus it.</summary>
    void SetTarget(Auvex_Axle? axle, float rideHeight, bool front)
    {
        if (axle == null)
            return;
        float t = Math.Clamp(rideHeight, 0, 1);
        foreach (var wheel in Wheels(axle))
            if (wheel?.WheelCollider is { } physical)
            {
                var spring = physical.SuspensionSpring;
                spring.TargetPosition = 1 - t;
                physical.SuspensionSpring = spring;
            }
        if (front)
            customizationData.suspensionTargetFront = t;
        else
            customizationData.suspensionTargetRear = t;
        Commit();
    }

    public void SetFrontSuspensionsDistances(float distance) =>
        SetTravel(CarController?.FrontAxle, distance, front: true);

    public void SetRearSuspensionsDistances(float distance) =>
        SetTravel(CarController?.RearAxle, distance, front: false);

    void SetTravel(Auvex_Axle? axle, float distance, bool front)
    {
        if (axle == null)
            return;
        if ((double)distance <= LeastTravel)
            distance = FallbackTravel;
        foreach (var wheel in Wheels(axle))
            if (wheel?.WheelCollider is { } physical)
                physical.SuspensionDistance = distance;
        if (front)
            customizationData.suspensionDistanceFront = distance;
        else
            customizationData.suspensionDistanceRear = distance;
        Commit();
    }

    public void SetFrontSuspensionsSpringForce(float targetValue) =>
        SetSpring(CarController?.FrontAxle, targetValue, damper: false, front: true);

    public void SetRearSuspensionsSpringForce(float targetValue) =>
        SetSpring(CarController?.RearAxle, targetValue, damper: false, front: false);

    public void SetFrontSuspensionsSpringDamper(float targetValue) =>
        SetSpring(CarController?.FrontAxle, targetValue, damper: true, front: true);

    public void SetRearSuspensionsSpringDamper(float targetValue) =>
        SetSpring(CarController?.RearAxle, targetValue, damper: true, front: false);

    /// <summary>
    /// Both wheels take the left wheel's whole spring with the one rate changed, so the right wheel also takes the
    /// left one's other rate and target. An axle missing either wheel is left alone.
    /// </summary>
    void SetSpring(Auvex_Axle? axle, float value, bool damper, bool front)
    {
        if (axle?.leftWheelCollider?.WheelCollider is not { } left)
            return;
        if (axle.rightWheelCollider?.WheelCollider is not { } right)
            return;
        JointSpring spring = left.SuspensionSpring;
        if (damper)
            spring.Damper = value;
        else
            spring.Spring = value;
        left.SuspensionSpring = spring;
        right.SuspensionSpring = spring;
        if (damper && front)
            customizationData.suspensionDamperFront = value;
        else if (damper)
            customizationData.suspensionDamperRear = value;
        else if (front)
            customizationData.suspensionSpringForceFront = value;
        else
            customizationData.suspensionSpringForceRear = value;
        Commit();
    }

    static Auvex_WheelCollider?[] Wheels(Auvex_Axle axle) => [axle.leftWheelCollider, axle.rightWheelCollider];
}
