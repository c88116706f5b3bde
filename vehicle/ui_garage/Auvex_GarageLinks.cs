using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The guard chain of the garage's widgets: registry, player car, its customizer, the manager. A missing link
/// yields none, and the widget then does nothing and says nothing.
/// </summary>
static class Auvex_GarageLinks
{
    public static Auvex_Customizer? PlayerCustomizer(this Auvex_UIComponent widget) =>
        Auvex_SceneManager.Existing?.activePlayerVehicle.Live()?.Customizer.Live();
}
