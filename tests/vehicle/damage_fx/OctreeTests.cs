/*
 * Checks how an octree of mesh vertices splits, searches and places points on a border. Tree
 * builds a renderer with a mesh, creates the octree from it and then inserts the vertices one by
 * one.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

public sealed class OctreeTests : GameTest
{
    static Auvex_Octree Tree(Vector3[] vertices)
    {
        var mesh = new Mesh { Vertices = vertices };
        mesh.MarkChanged();
        var holder = new SceneObject("Mesh").AddComponent<MeshRenderer>();
        holder.Mesh = mesh;
        var tree = new Auvex_Octree(holder);
        foreach (var v in vertices)
            tree.Insert(v);
        return tree;
    }

    /// <summary>
    /// Fills rows of 17 and layers of 17 × 19 = 323 points, 0.1 apart, so no two points coincide.
    /// Index 323, for example, starts the second layer at (0, 0, 0.1).
    /// </summary>
    static Vector3[] Grid(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Vector3(i % 17, i / 17 % 19, i / 323) * 0.1f)];

    [Fact]
    public void A_leaf_splits_past_five_thousand_and_hands_every_vertex_down()
    {
        Assert.True(Tree(Grid(5000)).root.IsLeaf);
        var split = Tree(Grid(5001));
        Assert.False(split.root.IsLeaf);
        Assert.Empty(split.root.vertices);
        // The sum shows that no vertex was lost or given to two children.
        Assert.Equal(5001, split.root.children!.Sum(c => c.vertices.Count));
    }

    [Fact]
    public void The_nearest_vertex_is_the_first_of_equals_and_zero_for_an_empty_tree()
    {
        Assert.Equal(Vector3.Zero, Tree([]).FindNearestVertex(new Vector3(3, 3, 3)));
        var tree = Tree([new(1, 0, 0), new(-1, 0, 0), new(0, 2, 0)]);
        // Both points on the X axis are 1 away; the one inserted first wins.
        Assert.Equal(new Vector3(1, 0, 0), tree.FindNearestVertex(Vector3.Zero));
        Assert.Equal(new Vector3(0, 2, 0), tree.FindNearestVertex(new Vector3(0, 1.6f, 0)));
    }

    [Fact]
    public void A_vertex_on_a_dividing_plane_goes_to_the_lowest_child_that_holds_it()
    {
        var vertices = Grid(5001);
        var tree = Tree(vertices);
        // The centre lies on all three dividing planes, so it touches all eight children and only
        // their order decides.
        var middle = tree.root.bounds.Center;
        tree.Insert(middle);
        Assert.Contains(middle, tree.root.children![0].vertices);
    }
}
