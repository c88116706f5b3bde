using Durnak.Platform.Physics;

namespace Durnak.Platform.Scene;

public sealed partial class SceneObject
{
    /// <summary>Delivers a contact to every component that listens, disabled ones too.</summary>
    public void SendContact(ContactPhase phase, Contact contact)
    {
        if (!activeInHierarchy)
            return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.state.Created && !c.IsDestroyed && c.Moments.Has(Moment.Contact))
                Runtime.Guard(c, phase, contact, static (c, p, x) => c.RunContact(p, x));
        }
    }

    /// <summary>Delivers a trigger event to every component that listens, disabled ones too.</summary>
    public void SendTrigger(ContactPhase phase, Collider other)
    {
        if (!activeInHierarchy)
            return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.state.Created && !c.IsDestroyed && c.Moments.Has(Moment.Trigger))
                Runtime.Guard(c, phase, other, static (c, p, x) => c.RunTrigger(p, x));
        }
    }
}
