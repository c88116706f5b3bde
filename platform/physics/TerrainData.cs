// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class TerrainData : ISharedAsset
{
    public Vector3 Size = new(100, 30, 100);
    public int AlphamapHeight => 1;
    public int AlphamapWidth => 1;
}
