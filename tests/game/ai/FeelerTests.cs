using System.Numerics;
using Durnak.AI;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Game.AI;

/// <summary>A standing car's feelers and a wall just ahead of it.</summary>
public sealed class FeelerTests : DriverFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_feelers_see_a_wall_inside_a_trigger_zone_as_they_see_it_outside(bool inZone)
    {
        Box("Wall", new Vector3(0, 1, 7), new Vector3(10, 2, 0.5f));
        if (inZone)
        {
            // A mode's zone round the wall, in front of the car, as the sumo sphere or a checkpoint can be.
            var zone = new SceneObject("Zone").AddComponent<SphereCollider>();
            zone.Transform.Position = new Vector3(0, 0.8f, 7);
            zone.Radius = 2.5f;
            zone.IsTrigger = true;
        }
        var driver = Spawn<BombRunNavMeshAI>(Vector3.Zero);
        Run(0.2f);
        driver.driving.UpdateObstacleAvoidance(ignoreCars: false);
        Assert.True(
            driver.driving.avoidanceBrake > 0.3f,
            $"brake {driver.driving.avoidanceBrake} for a wall 4 m ahead"
        );
    }
}
