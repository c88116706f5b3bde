// Placeholder until its owner lands.
namespace Durnak.Platform.Physics;

public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}
