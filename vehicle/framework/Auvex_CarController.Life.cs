using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_CarController
{
    /// <summary>Announces the car (the registry lists it), then applies its behaviour and starts from rest.</summary>
    protected override void OnEnable()
    {
        Auvex_Events.Event_OnAuvexSpawned(this);
        Auvex_Events.OnBehaviorChanged += CheckBehavior;
        CheckBehavior();
        ResetVehicle();
    }

    /// <summary>A disabled car leaves the registry's list until it is enabled again.</summary>
    protected override void OnDisable()
    {
        Auvex_Events.Event_OnAuvexDestroyed(this);
        Auvex_Events.OnBehaviorChanged -= CheckBehavior;
    }

    /// <summary>The collision event first, then the damage.</summary>
    protected override void OnContactEnter(Contact contact)
    {
        Auvex_Events.Event_OnAuvexCollision(this, contact);
        Damage?.OnCollision(contact);
    }

    protected override void OnContactStay(Contact contact) => Auvex_Events.Event_OnAuvexCollision(this, contact);
}
