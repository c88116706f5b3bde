using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>The brake zones of a course. Their boxes are kept out of rays, so that no feeler or ground probe hits them.</summary>
public sealed class Auvex_AIBrakeZonesContainer : Auvex_GenericComponent
{
    public List<Auvex_AIBrakeZone> brakeZones = [];

    protected override void OnCreate()
    {
        foreach (var zone in brakeZones)
            if (zone.Live() is { } live)
                live.Object.Layer = LayerMask.NameToLayer("Ignore Raycast");
    }

    /// <summary>Authoring: lists every zone below this object, inactive ones included.</summary>
    public void GetAllBrakeZones() =>
        brakeZones = [.. GetComponentsInChildren<Auvex_AIBrakeZone>(includeInactive: true)];
}
