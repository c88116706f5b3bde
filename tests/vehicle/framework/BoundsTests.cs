/*
 * Checks the measuring helpers for a model: the centre of its bounds, its largest extent and its
 * biggest mesh. The model is built from boxes whose corners are known, so every expected number
 * can be worked out by hand. Objects without anything drawn must give zero or null.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class BoundsTests : FrameworkTest
{
    /// <summary>A body 4 m long and 1.8 m wide with a small wheel, both off the object's origin.</summary>
    static SceneObject Model()
    {
        var model = new SceneObject("Model");
        Box(model, "Body", new Vector3(0.9f, 0.6f, 2), new Vector3(0, 0.7f, 0.5f));
        Box(model, "Wheel", new Vector3(0.2f, 0.3f, 0.3f), new Vector3(0.8f, 0.3f, 1.3f));
        return model;
    }

    static MeshRenderer Box(SceneObject parent, string name, Vector3 half, Vector3 at)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        // Two opposite corners are enough to span the bounds. The mesh is marked as changed after
        // its vertices are set.
        var mesh = new Mesh { Vertices = [-half, half] };
        mesh.MarkChanged();
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    [Fact]
    public void The_centre_encloses_every_drawn_part_and_is_zero_with_none()
    {
        var model = Model();

        var center = Auvex_GetBounds.GetBoundsCenter(model.Transform);

        // Together the parts span -0.9 to 1.0 in x, 0 to 1.3 in y and -1.5 to 2.5 in z, which puts
        // the centre at 0.05, 0.65, 0.5.
        Assert.True(Vector3.Distance(new Vector3(0.05f, 0.65f, 0.5f), center) < 1e-4f, center.ToString());
        Assert.Equal(Vector3.Zero, Auvex_GetBounds.GetBoundsCenter(new SceneObject("Empty").Transform));
    }

    [Fact]
    public void The_largest_extent_is_measured_unrotated_and_leaves_the_heading_unchanged()
    {
        var model = Model();
        float straight = Auvex_GetBounds.MaxBoundsExtent(model.Transform);
        var yawed = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4, 0, 0);
        model.Transform.Rotation = yawed;

        // Measured while turned by 45 degrees, the box along the axes would reach about 2.09
        // instead of 2.
        Assert.Equal(straight, Auvex_GetBounds.MaxBoundsExtent(model.Transform), 4);
        Assert.True(Quaternion.Dot(yawed, model.Transform.Rotation) > 0.9999f);
        // The extent is half a side: the 4 m length gives 2.
        Assert.Equal(2, straight, 4);
    }

    [Fact]
    public void The_biggest_mesh_has_the_longest_diagonal()
    {
        var model = Model();

        Assert.Equal("Body", Auvex_GetBounds.GetBiggestMesh(model.Transform)?.Name);
        Assert.Null(Auvex_GetBounds.GetBiggestMesh(new SceneObject("Empty").Transform));
    }
}
