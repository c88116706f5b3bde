/*
 * Drives a real car with held or tapped keys and checks its motion, gear and camera after some
 * simulated time. The base fixture has already let the car settle at the origin facing along
 * positive z, so positions and directions can be compared with plain signs.
 */
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Xunit;
using Mode = Durnak.Vehicle.Camera.Auvex_Camera.CameraMode;

namespace Durnak.Tests.Vehicle.Input;

/// <summary>A real car on flat asphalt, driven from the scripted keyboard, watched by the camera rig.</summary>
public sealed class DrivingStoryTests() : DrivingFixture(settleSeconds: 1)
{
    [Fact]
    public void Holding_the_brake_at_a_standstill_backs_the_car_up()
    {
        devices.Press(Key.S);
        Run(3);
        Assert.Equal(Auvex_Gearbox.CurrentGearState.GearState.InReverseGear, car.Gearbox!.currentGearState.gearState);
        // Speed is signed, so backing up reads below zero.
        Assert.True(car.speed < -3, $"speed {car.speed} km/h");
        Assert.True(car.Transform.Position.Z < -0.5f);
    }

    [Fact]
    public void Steering_right_with_the_throttle_turns_the_car_to_the_right()
    {
        devices.Press(Key.W);
        devices.Press(Key.D);
        Run(3);
        Assert.True(car.speed > 5, $"speed {car.speed} km/h");
        Assert.True(car.Transform.Forward.X > 0.2f, $"forward {car.Transform.Forward}");
        Assert.True(car.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void C_walks_the_camera_modes_of_a_real_car()
    {
        Assert.Same(car, AuvexSceneManagerCar());
        var seen = new List<Mode>();
        // Each tap gets 0.2 seconds to take effect. The fifth returns to TPS, and the sixth still
        // reads TPS rather than FPS.
        for (int i = 0; i < 6; i++)
        {
            devices.Tap(Key.C);
            Run(0.2f);
            seen.Add(rig.cameraMode);
        }
        Assert.Equal([Mode.FPS, Mode.WHEEL, Mode.FIXED, Mode.CINEMATIC, Mode.TPS, Mode.TPS], seen);
        Assert.Equal(0, Log.Errors);
    }

    /// <summary>
    /// Gives null when no camera is registered.
    /// </summary>
    static Auvex_CarController? AuvexSceneManagerCar() =>
        Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerCamera?.cameraTarget.playerVehicle;
}
