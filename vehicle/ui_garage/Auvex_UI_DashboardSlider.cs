using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using static Durnak.Vehicle.Powertrain.Auvex_Gearbox;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The D/N/R/P selector: a four-stop slider that asks for the gear at its stop. It reports only changes of stop,
/// so a jump of several stops in one frame asks once, for where it landed.
/// </summary>
public sealed class Auvex_UI_DashboardSlider : Auvex_UIComponent
{
    public enum ButtonType
    {
        AutomaticGear_D = 0,
        AutomaticGear_N = 1,
        AutomaticGear_R = 2,
        AutomaticGear_P = 3,
    }

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public ButtonType buttonType;

    /// <summary>Whole-number stops 0..3.</summary>
    public Slider? slider;

    public int sliderValue,
        sliderValueOld;

    protected override void OnCreate()
    {
        slider ??= GetComponent<Slider>();
        sliderValue = sliderValueOld = Stop();
    }

    protected override void OnFrame()
    {
        sliderValue = Stop();
        if (sliderValue != sliderValueOld)
            OnValueChanged();
        sliderValueOld = sliderValue;
    }

    public void OnValueChanged()
    {
        if (sliderValue is >= 0 and <= 3)
            Auvex_Singleton<Auvex_InputManager>.Instance.AutomaticGear((SemiAutomaticDNRPGear)sliderValue);
    }

    int Stop() => slider is null ? sliderValue : (int)slider.Value;
}
