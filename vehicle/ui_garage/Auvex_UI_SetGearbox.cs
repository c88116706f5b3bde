/*
 * Shows the gearbox type of the car in play and writes the user's choice back to it. A car change
 * runs OnEnable again, which is the one place that redraws the control. Showing may fall back to
 * the last known car, but a choice goes to the active player car only.
 */
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using static Durnak.Vehicle.Powertrain.Auvex_Gearbox;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The transmission drop-down (Automatic, D/N/R/P, Manual) of the player car, following car changes.</summary>
public sealed class Auvex_UI_SetGearbox : Auvex_UIComponent
{
    public Auvex_CarController? currentCarController;

    Dropdown? dropdown;

    protected override void OnCreate()
    {
        dropdown = GetComponent<Dropdown>();
        if (dropdown is not null)
            dropdown.ValueChanged += GetGearbox;
        // Subscribed from creation to destruction and not per enabling, so a disabled panel still
        // hears of car changes.
        Auvex_Events.OnVehicleChangedToVehicle += OnVehicleChanged;
    }

    protected override void OnDestroy() => Auvex_Events.OnVehicleChangedToVehicle -= OnVehicleChanged;

    void OnVehicleChanged(Auvex_CarController car)
    {
        currentCarController = car;
        OnEnable();
    }

    protected override void OnEnable()
    {
        // The active player car wins over the one the event passed, which serves only when no
        // player car is live.
        currentCarController = AuvexSceneManager.activePlayerVehicle.Live() ?? currentCarController;
        if (dropdown is null || currentCarController.Live()?.Gearbox.Live() is not { } gearbox)
            return;
        // Raises no ValueChanged, so showing a type does not set it; a type other than the first
        // two shows as option 2.
        dropdown.SetValueWithoutNotify(
            gearbox.transmissionType switch
            {
                TransmissionType.Automatic => 0,
                TransmissionType.Automatic_DNRP => 1,
                _ => 2,
            }
        );
    }

    public void GetGearbox(int index)
    {
        if (AuvexSceneManager.activePlayerVehicle.Live()?.Gearbox.Live() is not { } gearbox)
            return;
        switch (index)
        {
            case 0:
                gearbox.transmissionType = TransmissionType.Automatic;
                break;
            case 1:
                gearbox.transmissionType = TransmissionType.Automatic_DNRP;
                break;
            case 2:
                gearbox.transmissionType = TransmissionType.Manual;
                break;
        }
    }
}
