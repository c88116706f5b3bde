/*
 * Copies the slider values into newInputs each frame and hands that record to the target car's
 * input stage for as long as overrideNow is set. The two public methods switch the flag and also
 * act on the stage at once, without waiting for the next frame.
 */
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The input-override panel: five sliders fill an input record that, while the override is on, the car's input
/// stage reads in place of the player's.
/// </summary>
public sealed class Auvex_UI_OverrideVehicleExample : Auvex_UIComponent
{
    public Auvex_CarController? targetVehicle;

    /// <summary>Follow the registry's player car.</summary>
    public bool takePlayerVehicle = true;

    public Auvex_Inputs newInputs = new();
    public bool overrideNow;
    public Label? statusText;

    public Slider? throttle,
        brake,
        steering,
        handbrake,
        nos;

    protected override void OnFrame()
    {
        newInputs.throttleInput = throttle?.Value ?? 0;
        newInputs.brakeInput = brake?.Value ?? 0;
        newInputs.steerInput = steering?.Value ?? 0;
        newInputs.handbrakeInput = handbrake?.Value ?? 0;
        newInputs.nosInput = nos?.Value ?? 0;
        // Done before the override, so a new player car gets the record in the same frame; with no
        // live player car the target becomes null.
        if (takePlayerVehicle)
            targetVehicle = AuvexSceneManager.activePlayerVehicle.Live();
        if (targetVehicle.Live() is { } car && overrideNow)
            car.Inputs?.OverrideInputs(newInputs);
        if (statusText is { } status)
            status.Text = Status(targetVehicle.Live()?.Inputs);
    }

    /// <summary>
    /// "Disabled" means that there is no input stage to ask, "False" that there is one and it is
    /// not overridden.
    /// </summary>
    static string Status(Auvex_Input? stage) =>
        stage == null ? "Status: Disabled"
        : stage.overridePlayerInputs ? "Status: Enabled"
        : "Status: False";

    public void EnableOverride()
    {
        overrideNow = true;
        targetVehicle.Live()?.Inputs?.OverrideInputs(newInputs);
    }

    /// <summary>
    /// The flag has to fall as well, or the next OnFrame would hand the record over again.
    /// </summary>
    public void DisableOverride()
    {
        overrideNow = false;
        targetVehicle.Live()?.Inputs?.DisableOverrideInputs();
    }
}
