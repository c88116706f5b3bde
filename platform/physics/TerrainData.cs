using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

/// <summary>One painted surface of a terrain.</summary>
public sealed class TerrainLayer(string name, PhysicsMaterial? material = null)
{
    public string Name = name;

    /// <summary>The surface that this layer stands for; null when the terrain's own material applies.</summary>
    public PhysicsMaterial? Material = material;
}

/// <summary>
/// A height grid over a rectangle, from its corner at the terrain's origin along +x and +z, and a splat map of
/// layer weights over the same rectangle.
/// </summary>
public sealed class TerrainData : ISharedAsset
{
    float[] heights = new float[4];
    float[,,] alphamaps = new float[1, 1, 1];

    /// <summary>Extent along x and z, and the height that a sample of 1 stands for along y, metres.</summary>
    public Vector3 Size = new(100, 30, 100);

    /// <summary>Samples along each side of the height grid (at least 2).</summary>
    public int HeightmapResolution { get; private set; } = 2;

    public TerrainLayer[] Layers = [];

    public int AlphamapHeight => alphamaps.GetLength(0);
    public int AlphamapWidth => alphamaps.GetLength(1);
    public int AlphamapLayers => alphamaps.GetLength(2);

    /// <summary>Sets the grid: <paramref name="samples"/> holds resolution × resolution values 0..1, row by row along z.</summary>
    public void SetHeights(int resolution, float[] samples)
    {
        if (resolution < 2 || samples.Length != resolution * resolution)
            throw new ArgumentException("A height grid needs resolution² samples and a resolution of 2 or more.");
        HeightmapResolution = resolution;
        heights = (float[])samples.Clone();
    }

    /// <summary>The sample at a grid point, 0..1.</summary>
    public float GetHeight(int x, int z) => heights[z * HeightmapResolution + x];

    /// <summary>Metres above the origin at a point relative to the terrain's corner, between the samples.</summary>
    public float GetInterpolatedHeight(float x, float z)
    {
        int last = HeightmapResolution - 1;
        float gx = Math.Clamp(x / Size.X * last, 0, last),
            gz = Math.Clamp(z / Size.Z * last, 0, last);
        int x0 = Math.Min((int)gx, last - 1),
            z0 = Math.Min((int)gz, last - 1);
        float fx = gx - x0,
            fz = gz - z0;
        float near = GetHeight(x0, z0) + (GetHeight(x0 + 1, z0) - GetHeight(x0, z0)) * fx;
        float far = GetHeight(x0, z0 + 1) + (GetHeight(x0 + 1, z0 + 1) - GetHeight(x0, z0 + 1)) * fx;
        return (near + (far - near) * fz) * Size.Y;
    }

    /// <summary>The splat map, indexed [z cell, x cell, layer]. The array is the terrain's own.</summary>
    public float[,,] GetAlphamaps() => alphamaps;

    /// <summary>Replaces the splat map, indexed [z cell, x cell, layer].</summary>
    public void SetAlphamaps(float[,,] weights) => alphamaps = weights;

    /// <summary>
    /// Fills <paramref name="weights"/> with the layer weights of the cell under a point relative to the terrain's
    /// corner, and returns how many layers it wrote; zero outside the map.
    /// </summary>
    public int GetSplatWeights(Vector3 point, Span<float> weights)
    {
        int x = (int)MathF.Floor(point.X / Size.X * AlphamapWidth),
            z = (int)MathF.Floor(point.Z / Size.Z * AlphamapHeight);
        if (x < 0 || z < 0 || x >= AlphamapWidth || z >= AlphamapHeight)
            return 0;
        int count = Math.Min(weights.Length, AlphamapLayers);
        for (int k = 0; k < count; k++)
            weights[k] = alphamaps[z, x, k];
        return count;
    }
}
