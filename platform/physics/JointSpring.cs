// Placeholder until its owner lands.
namespace Durnak.Platform.Physics;

public struct JointSpring
{
    public float Spring,
        Damper,
        TargetPosition;
}
