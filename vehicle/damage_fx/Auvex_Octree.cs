using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// A mesh's vertices sorted into octants of its local bounds, so that a hit can ask for the vertex nearest to it.
/// It is built once and not updated: a vertex that later moved is still found where it was.
/// </summary>
public sealed class Auvex_Octree
{
    public Auvex_OctreeNode root;

    /// <summary>No node this deep or deeper is split; the root is depth 0.</summary>
    public int maxDepth;

    /// <summary>A leaf splits when it holds more than this many vertices.</summary>
    public int maxVerticesPerNode;

    public Auvex_Octree(MeshRenderer meshFilter)
    {
        maxDepth = 20;
        maxVerticesPerNode = 5000;
        root = new Auvex_OctreeNode(meshFilter);
    }

    public void Insert(Vector3 vertex) => Insert(root, vertex, 0);

    void Insert(Auvex_OctreeNode node, Vector3 vertex, int depth)
    {
        if (node.IsLeaf)
        {
            node.vertices.Add(vertex);
            if (node.vertices.Count <= maxVerticesPerNode || depth >= maxDepth)
                return;
            Subdivide(node);
            Vector3[] moving = [.. node.vertices];
            node.vertices.Clear();
            foreach (var v in moving)
                Insert(node, v, depth);
            return;
        }
        foreach (var child in node.children!)
            if (child.bounds.Contains(vertex))
            {
                Insert(child, vertex, depth + 1);
                return;
            }
    }

    /// <summary>The stored vertex nearest to the point; the first of equally near ones, or zero when there is none.</summary>
    public Vector3 FindNearestVertex(Vector3 point)
    {
        Vector3 best = Vector3.Zero;
        float bestDistance = float.PositiveInfinity;
        Nearest(root, point, ref best, ref bestDistance);
        return best;
    }

    static void Nearest(Auvex_OctreeNode node, Vector3 point, ref Vector3 best, ref float bestDistance)
    {
        if (node.IsLeaf)
        {
            foreach (var v in node.vertices)
            {
                float d = Vector3.DistanceSquared(v, point);
                if (d < bestDistance)
                    (best, bestDistance) = (v, d);
            }
            return;
        }
        foreach (var child in node.children!)
            Nearest(child, point, ref best, ref bestDistance);
    }

    /// <summary>Eight children of half the size; bit 0 of the index is the upper half in x, bit 1 in y, bit 2 in z.</summary>
    public void Subdivide(Auvex_OctreeNode node)
    {
        var size = node.bounds.Size;
        var quarter = size / 4;
        node.children = new Auvex_OctreeNode[8];
        for (int i = 0; i < 8; i++)
        {
            var centre =
                node.bounds.Center
                + new Vector3(
                    (i & 1) != 0 ? quarter.X : -quarter.X,
                    (i & 2) != 0 ? quarter.Y : -quarter.Y,
                    (i & 4) != 0 ? quarter.Z : -quarter.Z
                );
            node.children[i] = new Auvex_OctreeNode(new Platform.Maths.Bounds(centre, size / 2));
        }
    }
}
