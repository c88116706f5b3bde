// Placeholder until its owner lands.
namespace Durnak.Platform.Physics;

public sealed class TerrainCollider : Collider
{
    public TerrainData? TerrainData { get; set; }
}
