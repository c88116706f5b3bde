// Placeholder until its owner lands.
using Durnak.Platform.Maths;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Input;

public class Auvex_Input : Auvex_Component
{
    public float throttleInput,
        steerInput,
        brakeInput,
        handbrakeInput,
        clutchInput,
        nosInput;
    public Curve steeringCurve = new(new CurveKey(0, 1), new CurveKey(100, 0.2f), new CurveKey(200, 0.15f));
    public bool steeringLimiter = true;
    public bool counterSteering = true;
    public float counterSteerFactor = 0.5f;
    public bool applyBrakeOnDisable;
    public bool applyHandBrakeOnDisable = true;

    public void ResetInputs() => throttleInput = steerInput = brakeInput = handbrakeInput = clutchInput = nosInput = 0;
}
