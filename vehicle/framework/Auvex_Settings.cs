// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public sealed class Auvex_Settings
{
    public bool useFixedWheelColliders = true;
    public string AuvexWheelColliderLayer = "Auvex_WheelCollider";
    public string AuvexDetachablePartLayer = "Auvex_DetachablePart";
}
