// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class ConfigurableJoint : Component
{
    public Rigidbody? ConnectedBody;
}
