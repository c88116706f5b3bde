/*
 * Names the choices for a dashboard button: Perform turns the chosen value into an input-manager
 * command, and StateOf decides whether it has an on or off state to show.
 */
namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_UI_DashboardButton
{
    /// <summary>What a tap does; the numbers are stored in scenes.</summary>
    public enum ButtonType
    {
        StartEngine = 0,
        StopEngine = 1,
        ABS = 2,
        ESP = 3,
        TCS = 4,
        Headlights = 5,
        LeftIndicator = 6,
        RightIndicator = 7,
        Low = 8,
        Med = 9,
        High = 10,
        SH = 11,
        GearUp = 12,
        GearDown = 13,
        HazardLights = 14,
        ChangeCamera = 15,
        SteeringHelper = 16,
        TractionHelper = 17,
        AngularDragHelper = 18,
        TurnHelper = 19,
        TrailAttachDetach = 20,
        /// <summary>
        /// Asks for the same automatic gearbox as GearToggleAutomatic, but StateOf returns null for
        /// it, so its image is left alone.
        /// </summary>
        GearToggle = 21,
        AutomaticGear_D = 22,
        AutomaticGear_N = 23,
        AutomaticGear_R = 24,
        AutomaticGear_P = 25,
        GearToggleAutomatic = 26,
        GearToggleDNRP = 27,
        GearToggleManual = 28,
        Options = 29,
    }
}
