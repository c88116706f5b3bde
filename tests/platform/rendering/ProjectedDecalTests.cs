/*
 * Checks how ProjectedDecal cuts a picture out of the meshes it falls on. Scene sets up a box and
 * a projector above it, and World turns the decal's surface, stored in the decal's own space, into
 * world points. The tests then change receivers, meshes or positions and read the surface again.
 * Expected heights are the receiver's top plus the decal's Lift.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Rendering;

public sealed class ProjectedDecalTests : GameTest
{
    /// <summary>A 2 m box on the ground and a 1 m decal looking down at its top from above.</summary>
    static (SceneObject Box, ProjectedDecal Decal) Scene(float maxEdge = 0.25f)
    {
        Scenes.LoadNow("Decals", _ => { });
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(0, 1, 0);
        box.AddComponent<MeshRenderer>().Mesh = new MeshBuilder(maxEdge)
            .Box(Vector3.Zero, Vector3.One, Surface.Matte(Color.White))
            .ToMesh("Box");
        var projector = new SceneObject("Projector");
        projector.Transform.SetPositionAndRotation(new Vector3(0.2f, 2.3f, -0.1f), Rotations.Euler(90, 0, 0));
        var decal = projector.AddComponent<ProjectedDecal>();
        decal.Size = new Vector3(1, 1, 1);
        decal.Receiver = box;
        return (box, decal);
    }

    /// <summary>
    /// Reads Surface afresh at each call, so a change made just before it shows in the result.
    /// </summary>
    static Vector3[] World(ProjectedDecal decal) =>
        [.. decal.Surface.ToArray().Select(v => Vector3.Transform(v.Position, decal.DecalToWorld))];

    [Fact]
    public void The_picture_covers_the_faces_in_its_box_that_turn_towards_it_and_nothing_else()
    {
        var (_, decal) = Scene();
        var surface = decal.Surface.ToArray();
        Assert.NotEmpty(surface);
        // The surface is a plain list of triangles, three vertices each.
        Assert.Equal(0, surface.Length % 3);
        foreach (var at in World(decal))
        {
            // On the box's top, lifted a hair towards the projector, and inside the picture's square.
            Assert.Equal(2 + decal.Lift, at.Y, 4);
            // The picture is 1 m wide around the projector's x = 0.2 and z = -0.1, which gives
            // these bounds.
            Assert.InRange(at.X, -0.3f - 1e-4f, 0.7f + 1e-4f);
            Assert.InRange(at.Z, -0.6f - 1e-4f, 0.4f + 1e-4f);
        }
        // The cut pieces together cover the whole square of the picture once.
        float area = 0;
        // Half the length of the cross product is a triangle's area. A gap would bring the sum
        // below 1 and an overlap above it.
        for (int i = 0; i < surface.Length; i += 3)
            area +=
                Vector3
                    .Cross(surface[i + 1].Position - surface[i].Position, surface[i + 2].Position - surface[i].Position)
                    .Length() / 2;
        Assert.Equal(1, area, 3);
        Assert.All(surface, v => Assert.InRange(v.Uv.X, -1e-4f, 1 + 1e-4f));
        // Both opposite corners of the picture must appear, so it is neither cropped nor shrunk.
        Assert.Contains(surface, v => v.Uv.X < 0.01f && v.Uv.Y < 0.01f);
        Assert.Contains(surface, v => v.Uv.X > 0.99f && v.Uv.Y > 0.99f);
    }

    [Fact]
    public void A_picture_over_the_receiver_and_a_further_one_lies_on_both()
    {
        var (box, decal) = Scene();
        // The box's top cut in two along x = 0.2, the middle of the picture: the near half stays with the box.
        box.GetComponent<MeshRenderer>()!.Mesh = new MeshBuilder(0.25f)
            .Box(new Vector3(-0.4f, 0, 0), new Vector3(0.6f, 1, 1), Surface.Matte(Color.White))
            .ToMesh("Left half");
        // The panel's mesh runs from x = 0.2 to 1 and so continues the box, whose new mesh ends at
        // 0.2.
        var panel = new SceneObject("Panel");
        panel.Transform.Position = new Vector3(0, 1, 0);
        panel.AddComponent<MeshRenderer>().Mesh = new MeshBuilder(0.25f)
            .Box(new Vector3(0.6f, 0, 0), new Vector3(0.4f, 1, 1), Surface.Matte(Color.White))
            .ToMesh("Right half");
        Assert.All(World(decal), at => Assert.True(at.X <= 0.2f + 1e-4f));

        decal.MoreReceivers = [panel];
        // The surface has already been read with the box alone, so it is invalidated before the
        // new receiver is expected in it.
        decal.Invalidate();
        var on = World(decal);
        Assert.Contains(on, at => at.X < 0.1f);
        Assert.Contains(on, at => at.X > 0.3f);
    }

    [Fact]
    public void Over_an_edge_the_picture_stops_at_the_edge_and_turned_away_faces_stay_bare()
    {
        var (_, decal) = Scene();
        // The picture now spans x = 0.4 to 1.4, but the box ends at x = 1, so 0.4 m of it hangs
        // over the edge.
        decal.Transform.Position = new Vector3(0.9f, 2.3f, 0);
        decal.MaxAngle = 60;
        var world = World(decal);
        Assert.NotEmpty(world);
        // The box's side under the overhang faces sideways, 90° from the projector: it receives nothing.
        Assert.All(world, at => Assert.InRange(at.X, 0.4f - 1e-4f, 1 + 1e-4f));
        Assert.All(world, at => Assert.Equal(2 + decal.Lift, at.Y, 4));
    }

    [Fact]
    public void The_surface_follows_the_receiver_and_rides_along_when_both_move()
    {
        var (box, decal) = Scene();
        int before = decal.Surface.Length;
        box.Transform.Position = new Vector3(0, 1.3f, 0);
        // No Invalidate here: moving the receiver is enough to bring the surface along. The top
        // rises to 2.3 and still lies inside the projector's depth.
        Assert.Equal(before, decal.Surface.Length);
        Assert.All(World(decal), at => Assert.Equal(2.3f + decal.Lift, at.Y, 4));

        // As a child the decal keeps its place relative to the box, so the long move below leaves
        // the cut unchanged.
        decal.Transform.SetParent(box.Transform, worldPositionStays: true);
        box.Transform.Position = new Vector3(20, 3, 5);
        Assert.Equal(before, decal.Surface.Length);
        Assert.All(World(decal), at => Assert.Equal(4 + decal.Lift, at.Y, 4));
    }

    [Fact]
    public void Without_a_receiver_the_picture_lies_flat_on_the_far_face_of_the_box()
    {
        var (_, decal) = Scene();
        decal.Receiver = null;
        decal.Invalidate();
        var world = World(decal);
        // Two triangles make one flat square, placed at the projector's y = 2.3 less half its
        // depth.
        Assert.Equal(6, world.Length);
        Assert.All(world, at => Assert.Equal(2.3f - 0.5f + decal.Lift, at.Y, 4));
    }
}
