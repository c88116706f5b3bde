/*
 * Casts between the drop-down's option index and the MobileController value in both directions, so
 * the options must stand in the enum's numeric order.
 */
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using static Durnak.Vehicle.Framework.Auvex_Settings;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The on-screen layout drop-down: TouchScreen, Gyro, SteeringWheel, Joystick.</summary>
public sealed class Auvex_UI_SetMobileController : Auvex_UIComponent
{
    Dropdown? dropdown;

    protected override void OnCreate()
    {
        dropdown = GetComponent<Dropdown>();
        if (dropdown is not null)
            dropdown.ValueChanged += SetMobileController;
    }

    protected override void OnEnable()
    {
        if (AuvexSettings is { } settings)
            dropdown?.SetValueWithoutNotify((int)settings.mobileController);
    }

    public void SetMobileController(int index)
    {
        // The cast itself would accept any number, so an index such as −1 or 4 is dropped here.
        if (index is >= 0 and <= 3)
            Auvex.SetMobileController((MobileController)index);
    }
}
