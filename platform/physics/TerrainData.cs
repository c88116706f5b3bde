// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class TerrainData : ISharedAsset
{
    float[,,] alphamaps = new float[1, 1, 1];

    public Vector3 Size = new(100, 30, 100);
    public int AlphamapHeight => alphamaps.GetLength(0);
    public int AlphamapWidth => alphamaps.GetLength(1);

    public void SetHeights(int resolution, float[] samples) { }

    public void SetAlphamaps(float[,,] weights) => alphamaps = weights;
}
