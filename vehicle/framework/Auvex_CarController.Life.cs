using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_CarController
{
    /// <summary>Announces the car (the registry lists it), then applies its behaviour and starts from rest.</summary>
    protected override void OnEnable()
    {
        if (CarriesAI)
            Auvex_Events.Event_OnAuvexAISpawned(this);
        else
            Auvex_Events.Event_OnAuvexSpawned(this);
        Auvex_Events.OnBehaviorChanged += CheckBehavior;
        CheckBehavior();
        ResetVehicle();
    }

    /// <summary>A disabled car leaves the registry's list until it is enabled again.</summary>
    protected override void OnDisable()
    {
        if (CarriesAI)
            Auvex_Events.Event_OnAuvexAIDestroyed(this);
        else
            Auvex_Events.Event_OnAuvexDestroyed(this);
        Auvex_Events.OnBehaviorChanged -= CheckBehavior;
    }

    /// <summary>A car with the kit's AI add-on is announced as an AI vehicle, so it never becomes the player's.</summary>
    bool CarriesAI => OtherAddonsManager?.AI != null;

    /// <summary>The event first, then the parts that answer a blow, sound last.</summary>
    protected override void OnContactEnter(Contact contact)
    {
        Auvex_Events.Event_OnAuvexCollision(this, contact);
        Damage?.OnCollision(contact);
        Particles?.OnCollision(contact);
        Audio?.OnCollision(contact);
    }

    protected override void OnContactStay(Contact contact)
    {
        Auvex_Events.Event_OnAuvexCollision(this, contact);
        Particles?.CollisionStay(contact);
    }

    protected override void OnContactExit(Contact contact) => Particles?.CollisionExit(contact);
}
