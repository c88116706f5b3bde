/*
 * Turns a height grid into a triangle mesh with one shape per triangle, and looks up splat weights
 * relative to the object's position. CanBuild must have passed before BuildShapes runs, since that
 * reads the data without a null check. Heights are read only while the shapes are built.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

/// <summary>The ground of a <see cref="TerrainData"/>, with its corner at this object's position; rotation is ignored.</summary>
public sealed class TerrainCollider : Collider
{
    TerrainData? data;

    public TerrainData? TerrainData
    {
        get => data;
        set
        {
            // Calling SetHeights on data already assigned does not reach Reshape; assigning the
            // data again does.
            data = value;
            Reshape();
        }
    }

    /// <summary>See <see cref="TerrainData.GetSplatWeights"/>; the point is in world space.</summary>
    public int GetSplatWeights(Vector3 worldPoint, Span<float> weights) =>
        data?.GetSplatWeights(worldPoint - Transform.Position, weights) ?? 0;

    internal override bool CanBuild()
    {
        if (data != null)
            return true;
        Log.Warning($"{Object.Name} has a terrain collider without terrain data; it is skipped.", this);
        return false;
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        var terrain = data!;
        // There is one cell fewer than samples per side; SetHeights keeps n at 2 or more, so
        // dividing by last is sound.
        int n = terrain.HeightmapResolution,
            last = n - 1;
        var points = new Vector3[n * n];
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
        {
            Vector3 local = new(
                x * terrain.Size.X / last,
                terrain.GetHeight(x, z) * terrain.Size.Y,
                z * terrain.Size.Z / last
            );
            points[z * n + x] = Vector3.Transform(local, toBody);
        }

        // Each cell is two triangles wound so that their faces look up.
        var indices = new int[last * last * 6];
        int i = 0;
        for (int z = 0; z < last; z++)
        for (int x = 0; x < last; x++)
        {
            int corner = z * n + x;
            // With n = 3, the cell at corner 0 gives 0, 3, 1 and 1, 3, 4; swapping two indices
            // would turn a face down.
            indices[i++] = corner;
            indices[i++] = corner + n;
            indices[i++] = corner + 1;
            indices[i++] = corner + 1;
            indices[i++] = corner + n;
            indices[i++] = corner + n + 1;
        }
        var mesh = TriangleMesh.Create<Vector3>(points, indices, true);
        for (int t = 0; t < mesh.Indices.Length; t++)
            into.Add(new ColliderTriangle(this, mesh, t));
    }
}
