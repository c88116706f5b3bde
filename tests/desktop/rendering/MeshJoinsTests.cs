/*
 * Follows MeshJoins as it merges the still, plain parts of a MeshGroup into one mesh and takes
 * them apart again. The constructor builds a fresh car for each test, and Frames plays the
 * per-frame work on it without drawing. The tests then move, dent, hide or destroy parts and
 * compare what is joined, dropped and covered. Stillness is counted across frames, so the number
 * of frames played before each check matters.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Desktop.Rendering;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;
using Color = Durnak.Platform.Rendering.Color;
using Mesh = Durnak.Platform.Rendering.Mesh;

namespace Durnak.Tests.Desktop.Rendering;

/// <summary>A car-like group: three plain parts, a lamp with its own material and a mirrored part, followed frame by frame.</summary>
public sealed class MeshJoinsTests : GameTest
{
    readonly DrawList list = new();
    readonly MeshJoins joins = new();
    readonly SceneObject car;
    readonly MeshRenderer body,
        bumper,
        door,
        lamp,
        mirrored;

    public MeshJoinsTests()
    {
        Scenes.LoadNow("Joins", _ => { });
        car = new SceneObject("Car");
        car.AddComponent<MeshGroup>();
        car.Transform.Position = new Vector3(5, 0, 2);
        body = Part("Body", new Vector3(0, .5f, 0));
        bumper = Part("Bumper", new Vector3(0, .3f, 2));
        door = Part("Door", new Vector3(1, .5f, 0));
        lamp = Part("Lamp", new Vector3(.6f, .5f, 2.1f));
        // A material of its own keeps the lamp out of the join, however still it is.
        lamp.Material = new Material { Emission = Vector3.One };
        mirrored = Part("Mirrored wheel", new Vector3(-1, .3f, 1));
        // The negative scale reverses the winding of the triangles; this part is expected to stay
        // out as well.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    MeshRenderer Part(string name, Vector3 at)
    {
        var o = new SceneObject(name, car.Transform);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        // Each part has its own mesh, so a dent in the body leaves the others as they were. All
        // are the same box, which lets the tests count vertices in multiples of the body's.
        renderer.Mesh = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(.2f), Surface.Paint(new Color(200, 40, 40)))
            .ToMesh(name, dynamic: true);
        return renderer;
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Update works from the list, so Gather must come first or it would see the frame
            // before.
            list.Gather();
            joins.Update(list);
        }
    }

    /// <summary>
    /// The order is body, bumper, door, lamp, mirrored; the expected arrays below rely on it.
    /// </summary>
    bool[] Covered() => [.. new[] { body, bumper, door, lamp, mirrored }.Select(joins.Covers)];

    [Fact]
    public void StillPlainPartsJoinInTheGroupsSpaceWhileTheGroupMoves()
    {
        // Seen once, then still for the frames that joining asks.
        Frames(MeshJoins.SettleFrames);
        Assert.Empty(joins.Joined);
        Frames(1);
        var (mesh, pose) = Assert.Single(joins.Joined);
        Assert.Same(car.Transform, pose);
        Assert.Equal([true, true, true, false, false], Covered());
        Assert.Equal(3 * body.Mesh!.VertexCount, mesh.VertexCount);
        // The box spans the three parts as they sit on the car: body and bumper along z, the door out along x.
        Assert.True(Vector3.Distance(new Vector3(-.2f, .1f, -.2f), mesh.Bounds.Min) < 1e-4f, mesh.Bounds.ToString());
        // The door gives x = 1 + .2, body and door y = .5 + .2, the bumper z = 2 + .2. The car
        // itself stands at x 5, so a mesh joined in world space would fail here.
        Assert.True(Vector3.Distance(new Vector3(1.2f, .7f, 2.2f), mesh.Bounds.Max) < 1e-4f, mesh.Bounds.ToString());

        car.Transform.Position += new Vector3(30, 2, -7);
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1, .1f, 0);
        Frames(5);
        // Only the group's pose changed, so the very same mesh must still be in use.
        Assert.Same(mesh, Assert.Single(joins.Joined).Mesh);
        Assert.Empty(joins.Dropped);
    }

    [Fact]
    public void APartThatMovesOrChangesLeavesAtOnceAndRejoinsOnlyAfterHoldingStillTwiceAsLong()
    {
        Frames(MeshJoins.SettleFrames + 1);
        var first = Assert.Single(joins.Joined).Mesh;

        door.Transform.LocalPosition += new Vector3(0, 0, .05f);
        Frames(1);
        Assert.Equal([true, true, false, false, false], Covered());
        Assert.Equal([first], joins.Dropped);
        // Body and bumper are joined anew in the same frame, without settling again.
        Assert.Equal(2 * body.Mesh!.VertexCount, Assert.Single(joins.Joined).Mesh.VertexCount);

        Frames(MeshJoins.SettleFrames);
        Assert.False(joins.Covers(door));
        // One frame saw the move and SettleFrames more were not enough; this second batch
        // completes the doubled wait.
        Frames(MeshJoins.SettleFrames);
        Assert.True(joins.Covers(door));

        // A dent rewrites the body's vertices: the joined copy would show the body as it was.
        body.Mesh.Vertices[0] += new Vector3(0, -.05f, 0);
        body.Mesh.MarkVerticesChanged();
        Frames(1);
        Assert.Equal([false, true, true, false, false], Covered());
    }

    [Fact]
    public void APartThatGoesBreaksTheJoinAndFewerThanTwoPartsAreNotJoined()
    {
        Frames(MeshJoins.SettleFrames + 1);
        bumper.Object.SetActive(false);
        Frames(1);
        Assert.Equal([true, false, true, false, false], Covered());
        // Leaves the body alone, and a single part is not worth a join.
        door.Visible = false;
        Frames(1);
        Assert.Empty(joins.Joined);
        Assert.Equal([false, false, false, false, false], Covered());

        SceneObject.Destroy(car);
        // Nothing was joined any more, so this checks that Update copes once the whole group is
        // gone.
        Frames(1);
        Assert.Empty(joins.Joined);
    }
}
