/*
 * Checks how a car's level of detail is chosen and which of its components each level switches
 * off. The constructor spawns a car with the optional parts that the levels control; each test
 * then sets a factor, a camera or the force flag, runs frames and reads the level and the
 * switches.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Xunit;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class LodTests : FrameworkTest
{
    readonly Auvex_CarController car;
    readonly Auvex_Lod lod;

    public LodTests()
    {
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        var fixture = new TestCar();
        fixture.Part<Auvex_Lights>("Lights");
        fixture.Part<Auvex_Audio>("Audio");
        fixture.Part<Auvex_Damage>("Damage");
        fixture.Part<Auvex_Lod>("Lod");
        car = fixture.Spawn();
        lod = car.LOD!;
    }

    /// <summary>
    /// The car spawns at the origin, so the camera's z is its distance from the car.
    /// </summary>
    void CameraAt(float distance) =>
        new SceneObject("Camera").AddComponent<RenderCamera>().Transform.Position = new Vector3(0, 0, distance);

    [Theory]
    [InlineData(0.8f, 63.8f, 0)]
    [InlineData(0.8f, 64f, 1)]
    [InlineData(0.8f, 76.8f, 2)]
    [InlineData(0.8f, 95.9f, 3)]
    [InlineData(0.05f, 25.1f, 1)]
    [InlineData(2f, 112.4f, 2)]
    public void The_level_follows_the_distance_to_the_main_camera(float factor, float distance, int level)
    {
        lod.lodFactor = factor;
        CameraAt(distance);
        Runtime.Frame(0.01f);
        Runtime.Frame(0.01f);

        // At factor 0.8, 63.8 is still level 0 while exactly 64 is level 1. Audio alone among
        // these switches survives level 1.
        Assert.Equal(level, lod.currentLODLevel);
        Assert.Equal(level == 0, car.Stability!.Enabled);
        Assert.Equal(level == 0, car.Lights!.Enabled);
        Assert.Equal(level <= 1, car.Audio!.Enabled);
        Assert.Equal(level == 0, car.Damage!.Enabled);
        Assert.Equal(level == 0, car.AllWheelColliders[0].alignWheels);
    }

    [Fact]
    public void Without_a_camera_every_car_is_near()
    {
        Runtime.Frame(0.01f);

        Assert.Equal(0, lod.GetLODLevel());
        Assert.True(car.Stability!.Enabled);
    }

    [Fact]
    public void Forcing_the_latest_level_holds_level_two()
    {
        lod.forceToLatestLevel = true;
        Runtime.Frame(0.01f);

        // There is no camera here, which would otherwise give level 0, so the 2 comes from the
        // flag.
        Assert.Equal(2, lod.currentLODLevel);
        Assert.False(car.Stability!.Enabled);
        Assert.False(car.AllWheelColliders[3].drawSkid);
    }
}
