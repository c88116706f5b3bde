using Durnak.Platform.Physics;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// A box on a course inside which a kit AI car wants no more than <see cref="targetSpeed"/>: while a car's collider
/// stays in the box, its driver's wanted speed is capped for the next physics step.
/// </summary>
public sealed class Auvex_AIBrakeZone : Auvex_GenericComponent
{
    /// <summary>Highest wanted speed inside the zone, km/h.</summary>
    public float targetSpeed = 50;

    /// <summary>The zone's box, found at creation.</summary>
    public BoxCollider? trigger;

    protected override void OnCreate() => trigger = GetComponent<BoxCollider>();

    protected override void OnTriggerStay(Collider other)
    {
        if (Enabled && DriverOf(other) is { } ai)
            ai.LimitSpeed(targetSpeed);
    }

    /// <summary>A car leaving the zone is found as well; its cap simply isn't renewed.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (Enabled)
            _ = DriverOf(other);
    }

    static Auvex_AI? DriverOf(Collider other) =>
        other.GetComponentInParent<Auvex_CarController>()?.OtherAddonsManager?.AI;
}
