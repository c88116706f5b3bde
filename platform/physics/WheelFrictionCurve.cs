// Placeholder until its owner lands.
namespace Durnak.Platform.Physics;

public struct WheelFrictionCurve
{
    public float ExtremumSlip,
        ExtremumValue,
        AsymptoteSlip,
        AsymptoteValue,
        Stiffness;
}
