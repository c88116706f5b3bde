using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// Starts the customisation showroom for a car that has a garage and drives in. Its marker hides while that car is
/// about, and shows again once the car is far enough away to come back for another visit.
/// </summary>
public sealed class Auvex_CustomizationTrigger : Auvex_GenericComponent
{
    /// <summary>Metres the customised car must go from the trigger before the marker shows again.</summary>
    const float RearmDistance = 30;

    /// <summary>The visible marker, hidden while its car is about.</summary>
    public SceneObject? trigger;

    /// <summary>The car being customised, until it has gone.</summary>
    public Auvex_CarController? vehicle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Auvex_CarOfCollider.Get(other) is not { Customizer: not null } car)
            return;
        if (Auvex_CustomizationDemo.Instance is not { } demo)
        {
            Log.Error("Auvex_CustomizationDemo couldn't be found in the scene.", this);
            return;
        }
        demo.EnableCustomization(car);
        trigger.Live()?.SetActive(false);
        vehicle = car;
    }

    protected override void OnFrame()
    {
        if (vehicle is null || trigger.Live() is not { ActiveSelf: false } marker)
            return;
        // A car destroyed meanwhile (swapped for another, say) has gone as surely as one driven away.
        if (vehicle.Live() is { } car && Vector3.Distance(car.Transform.Position, Transform.Position) < RearmDistance)
            return;
        marker.SetActive(true);
        vehicle = null;
    }
}
