/*
 * Replays one recorded frame's lamp switches, called from Replay every physics step, so a lamp
 * switched meanwhile is overwritten by the next frame.
 */
namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_Recorder
{
    partial void ReplayLights(VehicleInput frame)
    {
        if (CarController?.Lights is not { } lights)
            return;
        lights.lowBeamHeadlights = frame.lowBeamHeadLightsOn;
        lights.highBeamHeadlights = frame.highBeamHeadLightsOn;
        lights.indicatorsLeft = frame.indicatorsLeft;
        lights.indicatorsRight = frame.indicatorsRight;
        lights.indicatorsAll = frame.indicatorsAll;
    }
}
