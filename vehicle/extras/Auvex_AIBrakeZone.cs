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

    // A car that leaves is simply no longer capped: the cap lasts one step unless renewed.
    protected override void OnTriggerEnter(Collider other) => Cap(other);

    protected override void OnTriggerStay(Collider other) => Cap(other);

    /// <summary>Triggers reach a disabled zone too; it caps nobody.</summary>
    void Cap(Collider other)
    {
        if (Enabled && other.GetComponentInParent<Auvex_CarController>()?.OtherAddonsManager?.AI is { } ai)
            ai.LimitSpeed(targetSpeed);
    }
}
