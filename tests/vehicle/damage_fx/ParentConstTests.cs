/*
 * Checks that a holder follows its constraint source with an offset and, after Restore, hands its
 * children to its own parent and destroys itself. The follow and the dissolving are both read
 * after a frame.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

public sealed class ParentConstTests : GameTest
{
    [Fact]
    public void A_holder_follows_its_source_after_the_frame_and_dissolves_keeping_every_child_where_it_stands()
    {
        Scenes.LoadNow("Holder", _ => { });
        var source = new SceneObject("Source");
        var parent = new SceneObject("Parent");
        var holder = new SceneObject("Holder", parent.Transform).AddComponent<Auvex_ParentConst>();
        holder.ParentConstraint.AddSource(
            new ConstraintSource { Source = source.Transform, TranslationOffset = new Vector3(0, 1, 0) }
        );
        // Several children, so that a loop which skips one while they are being moved out would be
        // noticed.
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject("Child" + i, holder.Transform)).ToArray();
        children[2].Transform.LocalPosition = new Vector3(2, 0, 0);

        source.Transform.Position = new Vector3(5, 0, 0);
        Runtime.Frame(1 / 60f);
        Assert.Equal(new Vector3(5, 1, 0), holder.Transform.Position);

        holder.Restore();
        Runtime.Frame(1 / 60f);
        Assert.All(children, c => Assert.Same(parent.Transform, c.Transform.Parent));
        // The child keeps its world position: holder at (5, 1, 0) plus its local (2, 0, 0).
        Assert.Equal(new Vector3(7, 1, 0), children[2].Transform.Position);
        Assert.True(holder.Object.IsDestroyed);
    }
}
