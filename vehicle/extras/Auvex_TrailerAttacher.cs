using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// The hitch box. A car carries one at its rear as an add-on, and a trailer one at its front; when a car's box
/// meets a trailer's, the trailer hitches to the car. It also lives without a car, on the trailer.
/// </summary>
public sealed class Auvex_TrailerAttacher : Auvex_Component
{
    /// <summary>Box sizes, m: across a trailer's nose, and the narrow tall tow ball at a car's rear.</summary>
    static readonly Vector3 TrailerBox = new(1, 0.5f, 0.1f),
        CarBox = new(0.2f, 0.75f, 0.1f);

    public BoxCollider? trigger;

    /// <summary>The trailer hitched to this attacher's car; set only once the trailer has accepted the hitch.</summary>
    public Auvex_TrailerController? attachedTrailer;

    Auvex_TrailerController? _trailer;

    /// <summary>The trailer this attacher is part of, if any.</summary>
    public Auvex_TrailerController? Trailer =>
        _trailer.Live() ?? (_trailer = GetComponentInParent<Auvex_TrailerController>(includeInactive: true));

    /// <summary>
    /// Authoring: puts the box on the layer that rays skip and makes it a trigger that meets only other attachers,
    /// so it neither blocks the camera nor counts as the car in an arena's trigger volumes.
    /// </summary>
    public void Reset()
    {
        int ignoreRaycast = LayerMask.NameToLayer("Ignore Raycast");
        Object.Layer = ignoreRaycast;
        trigger = GetComponent<BoxCollider>() ?? Object.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = GetComponentInParent<Auvex_CarController>(includeInactive: true) != null ? CarBox : TrailerBox;
        trigger.ExcludeLayers = ~(1 << ignoreRaycast);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetComponent<Auvex_TrailerAttacher>()?.Trailer is not { } trailer)
            return;
        if (CarController is not { } car)
            return;
        trailer.AttachTrailer(car);
        // A refused hitch leaves this car without the trailer: it must not be able to release another car's.
        if (trailer.carController == car)
            attachedTrailer = trailer;
    }
}
