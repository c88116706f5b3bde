using System.Collections;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The garage's tuning: suspension travel, spring, damper, ride height and camber per axle, and the headlight
/// colour. It captures the car's factory tuning once, so that it can go back to it, and once initialised its
/// current record is the loadout's own, so every setter writes straight into the loadout.
/// </summary>
public sealed partial class Auvex_VehicleUpgrade_CustomizationManager : Auvex_UpgradeComponent
{
    /// <summary>The tuning on the car; the loadout's record itself once initialised.</summary>
    public Auvex_CustomizationData customizationData = new();

    /// <summary>The car's factory tuning, captured once.</summary>
    public Auvex_CustomizationData customizationDataDefault = new();

    /// <summary>Applies the loadout's tuning at the end of this frame, once every part has found its car.</summary>
    public void Initialize() => StartRoutine(InitializeDelayed());

    IEnumerator InitializeDelayed()
    {
        yield return Wait.EndOfFrame;
        customizationData ??= new Auvex_CustomizationData();
        customizationDataDefault ??= new Auvex_CustomizationData();
        if (!customizationDataDefault.initialized)
            Capture(customizationDataDefault);
        if (Loadout is not { } loadout)
            yield break;
        customizationData = loadout.customizationData ??= new Auvex_CustomizationData();
        if (!customizationData.initialized)
            Capture(customizationData);
        GiveWayToFactory(customizationData, customizationDataDefault);
        Apply(customizationData);
    }

    /// <summary>Back to the factory tuning; the setters write it into the loadout as they go.</summary>
    public void Restore()
    {
        Apply(customizationDataDefault ??= new Auvex_CustomizationData());
        if (Loadout is not { } loadout)
            return;
        customizationData = loadout.customizationData ??= new Auvex_CustomizationData();
        if (!customizationData.initialized)
            Capture(customizationData);
    }

    /// <summary>Sets the car to a record through the setters, in a fixed order; each writes the current record.</summary>
    void Apply(Auvex_CustomizationData r)
    {
        SetHeadlightsColor(r.headlightColor);
        SetSmokeColor(r.wheelSmokeColor);
        SetFrontCambers(r.cambersFront);
        SetRearCambers(r.cambersRear);
        SetFrontSuspensionsTargetPos(r.suspensionTargetFront);
        SetRearSuspensionsTargetPos(r.suspensionTargetRear);
        SetFrontSuspensionsDistances(r.suspensionDistanceFront);
        SetRearSuspensionsDistances(r.suspensionDistanceRear);
        SetFrontSuspensionsSpringForce(r.suspensionSpringForceFront);
        SetRearSuspensionsSpringForce(r.suspensionSpringForceRear);
        SetFrontSuspensionsSpringDamper(r.suspensionDamperFront);
        SetRearSuspensionsSpringDamper(r.suspensionDamperRear);
    }
}
