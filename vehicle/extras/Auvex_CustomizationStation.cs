using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Extras;

/// <summary>Opens the HUD's garage panel over the driving view when a car that has a garage drives in.</summary>
public sealed class Auvex_CustomizationStation : Auvex_GenericComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Auvex_CarOfCollider.Get(other)?.Customizer is null)
            return;
        if (Auvex_UIManager.Instance is not { } hud)
        {
            Log.Error("Auvex_UIManager couldn't be found in the scene.", this);
            return;
        }
        hud.customization.Live()?.SetActive(true);
    }
}
