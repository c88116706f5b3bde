/*
 * Turns the light commands into changes of the flags on the car's lights part. SubscribeCommands
 * passes its own flag on to SubscribeLightCommands, so these handlers come and go together with
 * the other commands. They share Controllable, Informing, Inform and Text with them.
 */
using Durnak.Vehicle.DamageFx;

namespace Durnak.Vehicle.Input;

/// <summary>The light commands: beams toggle on their own; the three indicator switches exclude each other.</summary>
public sealed partial class Auvex_Input
{
    /// <summary>
    /// Add and remove lists must stay in pairs here too, since these events are static as well.
    /// </summary>
    void SubscribeLightCommands(bool subscribe)
    {
        if (subscribe)
        {
            Auvex_InputManager.OnPressedLowBeamLights += Auvex_InputManager_OnPressedLowBeamLights;
            Auvex_InputManager.OnPressedHighBeamLights += Auvex_InputManager_OnPressedHighBeamLights;
            Auvex_InputManager.OnPressedLeftIndicatorLights += Auvex_InputManager_OnPressedLeftIndicatorLights;
            Auvex_InputManager.OnPressedRightIndicatorLights += Auvex_InputManager_OnPressedRightIndicatorLights;
            Auvex_InputManager.OnPressedIndicatorLights += Auvex_InputManager_OnPressedIndicatorLights;
        }
        else
        {
            Auvex_InputManager.OnPressedLowBeamLights -= Auvex_InputManager_OnPressedLowBeamLights;
            Auvex_InputManager.OnPressedHighBeamLights -= Auvex_InputManager_OnPressedHighBeamLights;
            Auvex_InputManager.OnPressedLeftIndicatorLights -= Auvex_InputManager_OnPressedLeftIndicatorLights;
            Auvex_InputManager.OnPressedRightIndicatorLights -= Auvex_InputManager_OnPressedRightIndicatorLights;
            Auvex_InputManager.OnPressedIndicatorLights -= Auvex_InputManager_OnPressedIndicatorLights;
        }
    }

    Auvex_Lights? ControllableLights => Controllable ? CarController!.Lights : null;

    /// <summary>
    /// Flips the low beam without touching the high beam, so both can be on together.
    /// </summary>
    void Auvex_InputManager_OnPressedLowBeamLights()
    {
        if (ControllableLights is not { } lights)
            return;
        lights.lowBeamHeadlights = !lights.lowBeamHeadlights;
        if (Informing)
            Inform("Switched Low Beam Lights To " + Text(lights.lowBeamHeadlights));
    }

    void Auvex_InputManager_OnPressedHighBeamLights()
    {
        if (ControllableLights is not { } lights)
            return;
        lights.highBeamHeadlights = !lights.highBeamHeadlights;
        if (Informing)
            Inform("Switched High Beam Lights To " + Text(lights.highBeamHeadlights));
    }

    /// <summary>
    /// Its own flag is flipped, not set, so a second press turns the left side off. The other two
    /// are cleared whatever the flip gave. With the right side on, one press leaves only the left
    /// on, and another leaves all three off.
    /// </summary>
    void Auvex_InputManager_OnPressedLeftIndicatorLights()
    {
        if (ControllableLights is not { } lights)
            return;
        lights.indicatorsLeft = !lights.indicatorsLeft;
        lights.indicatorsRight = lights.indicatorsAll = false;
        if (Informing)
            Inform("Switched Left Indicators To " + Text(lights.indicatorsLeft));
    }

    void Auvex_InputManager_OnPressedRightIndicatorLights()
    {
        if (ControllableLights is not { } lights)
            return;
        lights.indicatorsRight = !lights.indicatorsRight;
        lights.indicatorsLeft = lights.indicatorsAll = false;
        if (Informing)
            Inform("Switched Right Indicators To " + Text(lights.indicatorsRight));
    }

    /// <summary>
    /// Replaces a single side instead of adding to it, and does not remember it: with the left on,
    /// the first press leaves only indicatorsAll set, and the second leaves all three off.
    /// </summary>
    void Auvex_InputManager_OnPressedIndicatorLights()
    {
        if (ControllableLights is not { } lights)
            return;
        lights.indicatorsAll = !lights.indicatorsAll;
        lights.indicatorsLeft = lights.indicatorsRight = false;
        if (Informing)
            Inform("Switched All Indicators To " + Text(lights.indicatorsAll));
    }
}
