using System.Numerics;
using Durnak.AI;
using Durnak.GameModes.BombRun;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Xunit;

namespace Durnak.Tests.Game.AI;

/// <summary>A BombRun match of three cars on open ground.</summary>
public sealed class BombRunDriverTests : DriverFixture
{
    [Fact]
    public void The_carrier_chases_the_nearest_car_without_feelers_and_a_former_carrier_flees_at_once()
    {
        Bake();
        var manager = new SceneObject("BombRunManager").AddComponent<BombRunManager>();
        // The test hands the bomb round itself.
        manager.Enabled = false;
        var driver = Spawn<BombRunNavMeshAI>(Vector3.Zero);
        var near = SpawnCar(new Vector3(3, 0, 30));
        var far = SpawnCar(new Vector3(-25, 0, 25));
        foreach (var car in new[] { driver.Object, near, far })
            car.AddComponent<VehicleRespawner>();
        manager.isModeActive = true;
        manager.currentBombCarrier = driver.Object;

        float start = Vector3.Distance(driver.Transform.Position, near.Transform.Position);
        float feelerBrake = 0;
        Watch(4, () => feelerBrake = MathF.Max(feelerBrake, driver.driving.avoidanceBrake));
        Assert.Equal(near.Transform.Position, driver.currentTargetPos);
        Assert.Equal(0, feelerBrake);
        float now = Vector3.Distance(driver.Transform.Position, near.Transform.Position);
        Assert.True(now < start - 10, $"{start} → {now} m");

        manager.currentBombCarrier = near;
        Watch(0.02f, () => { });
        Assert.True(
            Vector3.Distance(driver.currentTargetPos, near.Transform.Position) > 20,
            $"flees to {driver.currentTargetPos}, carrier at {near.Transform.Position}"
        );
        Assert.Equal(0, Log.Errors);
    }
}
