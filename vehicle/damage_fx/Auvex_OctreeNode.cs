using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;

namespace Durnak.Vehicle.DamageFx;

/// <summary>One box of a vertex octree: a leaf holds vertices, a split node its eight octants.</summary>
public sealed class Auvex_OctreeNode
{
    /// <summary>The mesh this tree belongs to; set on the root only.</summary>
    public MeshRenderer? meshFilter;

    /// <summary>The box in the mesh's own space.</summary>
    public Bounds bounds;
    public List<Vector3> vertices = [];
    public Auvex_OctreeNode[]? children;

    public bool IsLeaf => children == null;

    /// <summary>The root: the box of the holder's mesh.</summary>
    public Auvex_OctreeNode(MeshRenderer meshFilter)
    {
        this.meshFilter = meshFilter;
        bounds = meshFilter.Mesh?.Bounds ?? default;
    }

    public Auvex_OctreeNode(Bounds bounds) => this.bounds = bounds;
}
