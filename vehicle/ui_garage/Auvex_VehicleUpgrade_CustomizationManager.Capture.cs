using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_VehicleUpgrade_CustomizationManager
{
    /// <summary>Fills a record from the car: each axle from its left wheel, the first headlight's colour and the tyre smoke's.</summary>
    void Capture(Auvex_CustomizationData r)
    {
        if (CarController?.FrontAxle?.leftWheelCollider is { } frontLeft)
        {
            r.cambersFront = frontLeft.camber;
            if (frontLeft.WheelCollider is { } physical)
            {
                r.suspensionTargetFront = 1 - physical.SuspensionSpring.TargetPosition;
                r.suspensionDistanceFront = physical.SuspensionDistance;
                r.suspensionSpringForceFront = physical.SuspensionSpring.Spring;
                r.suspensionDamperFront = physical.SuspensionSpring.Damper;
            }
        }
        if (CarController?.RearAxle?.leftWheelCollider is { } rearLeft)
        {
            r.cambersRear = rearLeft.camber;
            if (rearLeft.WheelCollider is { } physical)
            {
                r.suspensionTargetRear = 1 - physical.SuspensionSpring.TargetPosition;
                r.suspensionDistanceRear = physical.SuspensionDistance;
                r.suspensionSpringForceRear = physical.SuspensionSpring.Spring;
                r.suspensionDamperRear = physical.SuspensionSpring.Damper;
            }
        }
        if (CarController?.Lights?.Headlights is [{ } first, ..])
            r.headlightColor = first.GetLightColor();
        if (CarController?.Particles?.wheelParticles is { Length: > 0 } entries)
            foreach (var entry in entries)
                if (FirstSystem(entry) is { } system)
                    r.wheelSmokeColor = system.StartColorMin.ToVector();
        r.initialized = true;
    }

    /// <summary>The first ground's system that a wheel has; a ground without a particle template has none.</summary>
    static Platform.Effects.ParticleSystem? FirstSystem(DamageFx.Auvex_Particles.WheelParticles? entry)
    {
        foreach (var slip in entry?.allWheelParticles ?? [])
            if (slip.Live()?.WheelParticles is { } system)
                return system;
        return null;
    }

    /// <summary>
    /// A stored value that the car can't carry gives way to the car's own, so damaged preferences never reach the
    /// suspension: a number that isn't finite, travel beyond <see cref="MostTravel"/>, a spring or damper rate
    /// that is negative or over <see cref="MostRateFactor"/> times the car's own, or a camber beyond the garage's
    /// <see cref="MostCamber"/> either way.
    /// </summary>
    static void GiveWayToFactory(Auvex_CustomizationData r, Auvex_CustomizationData factory)
    {
        r.suspensionDistanceFront = Travel(r.suspensionDistanceFront, factory.suspensionDistanceFront);
        r.suspensionDistanceRear = Travel(r.suspensionDistanceRear, factory.suspensionDistanceRear);
        r.suspensionSpringForceFront = Rate(r.suspensionSpringForceFront, factory.suspensionSpringForceFront);
        r.suspensionSpringForceRear = Rate(r.suspensionSpringForceRear, factory.suspensionSpringForceRear);
        r.suspensionDamperFront = Rate(r.suspensionDamperFront, factory.suspensionDamperFront);
        r.suspensionDamperRear = Rate(r.suspensionDamperRear, factory.suspensionDamperRear);
        r.suspensionTargetFront = Finite(r.suspensionTargetFront, factory.suspensionTargetFront);
        r.suspensionTargetRear = Finite(r.suspensionTargetRear, factory.suspensionTargetRear);
        r.cambersFront = Camber(r.cambersFront, factory.cambersFront);
        r.cambersRear = Camber(r.cambersRear, factory.cambersRear);
        r.gearShiftingThreshold = Finite(r.gearShiftingThreshold, factory.gearShiftingThreshold);
        r.clutchThreshold = Finite(r.clutchThreshold, factory.clutchThreshold);
        r.headlightColor = Finite(r.headlightColor, factory.headlightColor);
        r.wheelSmokeColor = Finite(r.wheelSmokeColor, factory.wheelSmokeColor);
    }

    static float Finite(float stored, float own) => float.IsFinite(stored) ? stored : own;

    static float Travel(float stored, float own) => float.IsFinite(stored) && stored <= MostTravel ? stored : own;

    static float Camber(float stored, float own) => MathF.Abs(stored) <= MostCamber ? stored : own;

    static float Rate(float stored, float own) =>
        float.IsFinite(stored) && stored >= 0 && stored <= MostRateFactor * own ? stored : own;

    static Vector4 Finite(Vector4 stored, Vector4 own) =>
        float.IsFinite(stored.X) && float.IsFinite(stored.Y) && float.IsFinite(stored.Z) && float.IsFinite(stored.W)
            ? stored
            : own;
}
