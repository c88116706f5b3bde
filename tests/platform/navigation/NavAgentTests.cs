/*
 * Tests how a NavAgent follows a path, and how it behaves when it only plans and other code moves
 * the object. Each test loads the same walled floor before it adds the agent, then sets a
 * destination. Progress comes from running frames, except in the last test, where assigning
 * NextPosition alone must update the path.
 */
using System.Numerics;
using Durnak.Platform.Navigation;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Navigation;

public sealed class NavAgentTests : NavigationTest
{
    static NavAgent Agent(Vector3 at)
    {
        var o = new SceneObject("Agent");
        o.Transform.Position = at;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = 10;
        return agent;
    }

    /// <summary>
    /// The wall covers x from -10 to 10 and z from -0.25 to 0.25, so a straight walk along x = 0 is
    /// blocked and both ways round are equally long.
    /// </summary>
    static void Wall()
    {
        Floor(40);
        Solid("Wall", new Vector3(0, 1, 0), new Vector3(20, 2, 0.5f));
    }

    [Fact]
    public void An_agent_walks_round_the_wall_to_its_destination_and_stops_there()
    {
        Load(Wall);
        var agent = Agent(new Vector3(0, 0, -8));
        Assert.True(agent.SetDestination(new Vector3(0, 0, 8)));

        float nearestToWall = float.MaxValue;
        // Six seconds at speed 10 allow up to 60 m, about twice the way round, which leaves time
        // to brake and settle.
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            Runtime.Frame(1 / 60f);
            var p = agent.Transform.Position;
            // Distance to the wall's footprint, 0 inside it: at (11.2, 0, 0) dx is 1.2 and dz is
            // 0, which gives 1.2.
            float dx = MathF.Max(0, MathF.Abs(p.X) - 10),
                dz = MathF.Max(0, MathF.Abs(p.Z) - 0.25f);
            nearestToWall = MathF.Min(nearestToWall, MathF.Sqrt(dx * dx + dz * dz));
        }

        Near(new Vector3(0, 0, 8), agent.Transform.Position, 0.15f);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(nearestToWall, 0.8f, 1.8f);
    }

    [Fact]
    public void An_agent_that_only_plans_leaves_its_object_where_its_owner_puts_it()
    {
        Load(Wall);
        var agent = Agent(new Vector3(0, 0, -8));
        agent.UpdatePosition = false;

        Assert.True(agent.SetDestination(new Vector3(0, 0, 8)));
        Run(0.5f);
        Near(new Vector3(0, 0, -8), agent.Transform.Position, 1e-4f);
        Assert.True(agent.Path.Corners.Count >= 3);

        // Told it stands past the wall, it plans from there when next asked.
        agent.NextPosition = new Vector3(5, 0, 6);
        Run(0.5f);
        agent.SetDestination(new Vector3(0, 0, 8));
        // Both points lie beyond the wall, so the new plan is a straight line of just start and
        // goal.
        Assert.Equal(2, agent.Path.Corners.Count);
        Near(new Vector3(5, 0, 6), agent.Path.Corners[0], 0.01f);
    }

    [Fact]
    public void An_agent_that_only_plans_starts_its_path_where_its_owner_carries_it()
    {
        Load(Wall);
        var agent = Agent(new Vector3(0, 0, -8));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(0, 0, 8));
        // Copied, because moving NextPosition alters the agent's own corners and the original plan
        // is needed for comparison.
        var planned = agent.Path.Corners.ToList();
        Assert.True(planned.Count >= 3);

        // Short of the first turn: only the start moves.
        var short_ = Vector3.Lerp(planned[0], planned[1], 0.5f);
        agent.NextPosition = short_;
        Assert.Equal([short_, .. planned.Skip(1)], agent.Path.Corners);

        // Carried past the first turn, along the leg after it: that corner is gone.
        var past = Vector3.Lerp(planned[1], planned[2], 0.3f);
        agent.NextPosition = past;
        Assert.Equal([past, .. planned.Skip(2)], agent.Path.Corners);
    }
}
