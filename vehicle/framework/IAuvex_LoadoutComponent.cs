using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>Keeps a stored loadout in step with the component that changed.</summary>
public interface IAuvex_LoadoutComponent
{
    void UpdateLoadout(Component component);
}
