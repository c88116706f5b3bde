/*
 * Tests planned routes: round obstacles, across a gap, and over and under a bridge. Each test
 * loads a scene of static boxes, plans on the mesh baked from it, and checks status, corners and
 * length. Expected values follow from the box sizes and `Radius`, with some tolerance because the
 * baked edge is not exact.
 */
using System.Numerics;
using Durnak.Platform.Navigation;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Navigation;

public sealed class PathTests : NavigationTest
{
    /// <summary>
    /// The clearance the mesh keeps from walls and floor edges; the expected ranges below are built
    /// on it, so it must match what the bake uses.
    /// </summary>
    const float Radius = 1.2f;

    /// <summary>How far a point of the ground is from a wall's footprint, metres.</summary>
    static float FromWall(Vector3 p, Vector3 centre, Vector3 half)
    {
        // Each axis counts only what lies beyond the half size. For centre (0, 1, 0) and half (10,
        // 1, 0.25), the point (13, 0, 4.25) gives dx 3, dz 4 and a distance of 5.
        float dx = MathF.Max(0, MathF.Abs(p.X - centre.X) - half.X),
            dz = MathF.Max(0, MathF.Abs(p.Z - centre.Z) - half.Z);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// Samples each leg at about a hundred points, since a leg can pass nearer to the wall than its
    /// corners do. A path with fewer than two corners has no legs and returns float.MaxValue.
    /// </summary>
    static float Closest(NavPath path, Vector3 centre, Vector3 half)
    {
        float least = float.MaxValue;
        for (int i = 1; i < path.Corners.Count; i++)
        for (float t = 0; t <= 1; t += 0.01f)
            least = MathF.Min(least, FromWall(Vector3.Lerp(path.Corners[i - 1], path.Corners[i], t), centre, half));
        return least;
    }

    [Fact]
    public void A_path_goes_round_a_wall_turning_a_radius_off_its_ends()
    {
        var wallCentre = new Vector3(0, 1, 0);
        var wallHalf = new Vector3(10, 1, 0.25f);
        Load(() =>
        {
            Floor(40);
            Solid("Wall", wallCentre, wallHalf * 2);
        });

        var path = Plan(new Vector3(0, 0, -8), new Vector3(0, 0, 8));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Near(new Vector3(0, 0, -8), path.Corners[0], 0.01f);
        Near(new Vector3(0, 0, 8), path.Corners[^1], 0.01f);
        Assert.True(path.Corners.Count is >= 3 and <= 6, string.Join(" ", path.Corners));
        // The first and last corners are the start and goal, so only the turns between them are
        // checked.
        for (int i = 1; i < path.Corners.Count - 1; i++)
        {
            var turn = path.Corners[i];
            Assert.InRange(MathF.Abs(turn.X), wallHalf.X + Radius - 0.4f, wallHalf.X + Radius + 0.6f);
            Assert.InRange(MathF.Abs(turn.Z), 0, wallHalf.Z + Radius + 0.6f);
            // Either end of the wall will do, as the scene is symmetric, but all turns must be at
            // the same end.
            Assert.Equal(MathF.Sign(path.Corners[1].X), MathF.Sign(turn.X));
        }
        Assert.InRange(Closest(path, wallCentre, wallHalf), Radius - 0.4f, Radius + 0.6f);
        // Round the end and back: two legs of about 13 m and the wall's thickness with the radius on both sides.
        Assert.InRange(path.Length, 27.5f, 30.5f);

        Assert.True(Mesh.Raycast(new Vector3(0, 0, -8), new Vector3(0, 0, 8), out float hit));
        // The mesh stops a radius short of the wall's face at z = -0.25, so the ray from z = -8
        // runs about 8 - 0.25 - 1.2 = 6.55 m.
        Assert.InRange(hit, 8 - wallHalf.Z - Radius - 0.5f, 8 - wallHalf.Z - Radius + 0.4f);
    }

    [Fact]
    public void The_same_scene_gives_the_same_path()
    {
        Load(() =>
        {
            Floor(40);
            Solid("Wall", new Vector3(0, 1, 0), new Vector3(20, 2, 0.5f));
            Solid("Pillar", new Vector3(6, 1, 6), new Vector3(3, 2, 3));
        });
        var first = Plan(new Vector3(-3, 0, -12), new Vector3(9, 0, 13)).Corners.ToArray();

        Durnak.Platform.Navigation.Navigation.Rebake();
        var again = Plan(new Vector3(-3, 0, -12), new Vector3(9, 0, 13)).Corners.ToArray();

        // Guards against a trivial match: the route must have at least one turn for the comparison
        // to mean something.
        Assert.True(first.Length >= 3);
        Assert.Equal(first, again);
    }

    [Fact]
    public void Across_a_gap_the_path_is_partial_and_ends_at_the_nearest_reachable_edge()
    {
        Load(() =>
        {
            Solid("West", new Vector3(-11, -0.5f, 0), new Vector3(18, 1, 20));
            Solid("East", new Vector3(11, -0.5f, 0), new Vector3(18, 1, 20));
        });

        var path = new NavPath();
        // A partial path still returns true, so callers must read Status to learn whether the goal
        // was reached.
        Assert.True(Mesh.FindPath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        // The west slab ends at x = -2 and its mesh a radius earlier, at about -3.2.
        Assert.InRange(end.X, -2 - Radius - 0.4f, -2 - Radius + 0.4f);
        Assert.InRange(end.Z, -0.5f, 0.5f);

        // From the middle of the gap nothing of the mesh is near enough to start on.
        Assert.False(Mesh.FindPath(new Vector3(0, 0, 0), new Vector3(10, 0, 0), path));
        // The same path object held the partial route a moment ago, so a failed search must also
        // empty the corners.
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>Ground with a road under a bridge whose deck, 4 m up, is reached by a 15° ramp from the west.</summary>
    static void Bridge()
    {
        Floor(80);
        Solid("Deck", new Vector3(0, 3.75f, 0), new Vector3(30, 0.5f, 6));
        // The foot is set back by 4 / tan 15°, about 14.9 m, so that the ramp's top edge meets the
        // deck's west end at x = -15, y = 4.
        Ramp(new Vector3(-15 - 4 / MathF.Tan(15 * MathF.PI / 180), 0, 0), 4, 15, 6);
    }

    [Fact]
    public void A_road_under_a_bridge_and_the_deck_above_are_separate_levels()
    {
        Load(Bridge);

        var under = Plan(new Vector3(0, 0, -14), new Vector3(0, 0, 14));
        Assert.Equal(NavPathStatus.Complete, under.Status);
        Assert.All(under.Corners, c => Assert.InRange(c.Y, -0.01f, 0.2f));
        Assert.InRange(under.Length, 27.9f, 28.5f);

        Assert.True(Mesh.FindNearest(new Vector3(0, 4.4f, 0), 1, out var onDeck));
        Assert.InRange(onDeck.Y, 3.95f, 4.1f);
        Assert.True(Mesh.FindNearest(new Vector3(0, 0.4f, 0), 1, out var onRoad));
        Assert.InRange(onRoad.Y, -0.01f, 0.1f);
    }

    [Fact]
    public void A_ramp_leads_up_to_the_deck_and_the_only_way_down_is_back_over_it()
    {
        Load(Bridge);

        var up = Plan(new Vector3(-36, 0, 0), new Vector3(0, 4, 0));
        Assert.Equal(NavPathStatus.Complete, up.Status);
        Assert.InRange(up.Corners[^1].Y, 3.9f, 4.1f);
        // About 6.1 m of ground to the foot, 15.5 m of ramp and 15 m of deck make 36.5 m.
        Assert.InRange(up.Length, 36.2f, 37);

        // From the deck to the road right below it: down the ramp and back under the bridge.
        var down = Plan(new Vector3(0, 4, 0), new Vector3(0, 0, 10));
        Assert.Equal(NavPathStatus.Complete, down.Status);
        // Roughly 30.5 m to the ramp's foot and over 31 m back; a drop off the deck's side would
        // be far shorter.
        Assert.True(down.Length > 2 * 28, $"{down.Length} m");
        Assert.Contains(down.Corners, c => c.X < -29);
    }
}
