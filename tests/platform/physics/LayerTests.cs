/*
 * Checks layer names and masks, and the two ways to stop colliders from touching: ignoring a
 * single pair, or ignoring a pair of layers. Both are set on the world, must read the same with
 * their arguments swapped, and can be taken back with a final false.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class LayerTests : PhysicsTest
{
    [Fact]
    public void Layers_have_names_and_masks()
    {
        LayerMask.Names[8] = "Cars";
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(8, LayerMask.NameToLayer("Cars"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nothing"));
        // Cars is bit 8 and Default is bit 0, which makes 257. A name without a layer adds no bit,
        // although NameToLayer gives -1 for it.
        Assert.Equal((1 << 8) | 1, LayerMask.GetMask("Cars", "Default", "Nothing"));
        Assert.Same(LayerMask.Names, World.LayerNames);
    }

    [Fact]
    public void Ignored_pairs_pass_through_each_other_even_when_already_touching()
    {
        var floor = Floor();
        var box = Box("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        var other = Box("Other", new Vector3(3, 0.5f, 0), Vector3.One);
        Steps(20);
        // The box is already resting on the floor, so the existing contact has to be dropped as
        // well as new ones prevented.
        World.IgnoreCollision(floor, box.GetComponent<BoxCollider>()!);
        Assert.True(World.GetIgnoreCollision(box.GetComponent<BoxCollider>()!, floor));
        Steps(30);
        Assert.True(box.Transform.Position.Y < -1, $"box at {box.Transform.Position}");
        // The second box still stands, so only the named pair is ignored and not the whole floor.
        Assert.InRange(other.Transform.Position.Y, 0.45f, 0.55f);

        World.IgnoreCollision(box.GetComponent<BoxCollider>()!, floor, false);
        Assert.False(World.GetIgnoreCollision(floor, box.GetComponent<BoxCollider>()!));
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        Floor();
        var box = Box("Box", new Vector3(0, 2, 0), Vector3.One);
        box.Object.Layer = 9;
        World.IgnoreLayerCollision(9, 0);
        Assert.True(World.GetIgnoreLayerCollision(0, 9));
        Steps(60);
        // Landing would leave the box at 0.5; 1.2 s of free fall takes it about 7 m down.
        Assert.True(box.Transform.Position.Y < -1);
        World.IgnoreLayerCollision(9, 0, false);
        Assert.False(World.GetIgnoreLayerCollision(0, 9));
    }
}
