using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Mends the player's car: the damage part takes out the dents and puts panels and wheels back, its tyres are pumped up and its broken lamps lit again.</summary>
public sealed class Auvex_UI_Repair : Auvex_UIComponent
{
    public void OnClick()
    {
        if (Auvex_SceneManager.Existing?.activePlayerVehicle.Live() is not { } car)
            return;
        car.Customizer?.CustomizationManager?.Repair();
        foreach (var wheel in car.AllWheelColliders)
            wheel.Live()?.OnRepair();
        if (car.Lights.Live() is { } lights)
            foreach (var lamp in lights.lights)
                lamp.Live()?.OnRepair();
    }
}
