/*
 * Follows a look command all the way from scripted mouse, keys and stick to the camera of a loaded
 * game scene. Open loads the scene and confirms that the view starts behind the car, Sweep feeds
 * mouse movement frame by frame, and Swing reduces the result to one angle between view and car.
 * The tests compare that angle before, during and after a look. The current camera and car are
 * reached through the scene registry.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Xunit;
using Mode = Durnak.Vehicle.Camera.Auvex_Camera.CameraMode;

namespace Durnak.Tests.Vehicle.Camera;

/// <summary>Looking around from the scripted devices through the real input manager to the rig of a real scene.</summary>
public sealed class LookAroundTests : GameTest
{
    readonly ScriptedDevices devices = new();

    /// <summary>
    /// Content is registered and the scripted devices are put in place before a test loads its
    /// scene, so the scene's cars and input start out with both.
    /// </summary>
    public LookAroundTests()
    {
        GameContent.Register();
        Preferences.Open(null);
        InputSystem.Devices = devices;
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, so the helpers below follow whatever scene is
    /// loaded.
    /// </summary>
    static Auvex_SceneManager Registry => Auvex_Singleton<Auvex_SceneManager>.Instance;

    static Auvex_Camera Rig => Registry.activePlayerCamera!;

    static Auvex_CarController Car => Registry.activePlayerVehicle!;

    /// <summary>Degrees between where the view looks and where the car points, on the ground.</summary>
    static float Swing() =>
        Mathx.Angle(Car.Transform.Forward with { Y = 0 }, Rig.actualCamera!.Transform.Forward with { Y = 0 });

    /// <summary>
    /// Waits 1.5 seconds for the view to settle and then insists on less than 10 degrees, because
    /// the later thresholds mean nothing if the view starts out turned.
    /// </summary>
    void Open(string scene)
    {
        Scenes.LoadNow(scene);
        Run(1.5f);
        Assert.True(Swing() < 10, $"{scene}: the view starts {Swing()}° off the car");
    }

    /// <summary>Moves the mouse sideways by <paramref name="pixels"/> a frame for <paramref name="frames"/> frames.</summary>
    void Sweep(float pixels, int frames)
    {
        // The movement is given again before each frame, as a mouse reports it. Sweep(10, 20) is
        // 200 pixels over a third of a second.
        for (int i = 0; i < frames; i++)
        {
            devices.MoveMouse(new Vector2(pixels, 0));
            Run(1 / 60f);
        }
    }

    [Theory]
    [InlineData(DemoAssets.Blank, false)]
    [InlineData(DemoAssets.City, false)]
    [InlineData("Sumo1", false)]
    [InlineData(DemoAssets.Blank, true)]
    public void Holding_the_look_input_and_moving_the_mouse_swings_the_chase_view_round_and_driving_brings_it_back(
        string scene,
        bool rightButton
    )
    {
        Open(scene);
        // The same sweep is made first with nothing held, so the later swing can be credited to
        // the held input.
        Sweep(10, 20);
        Assert.True(Swing() < 10, $"{scene}: the mouse alone moved the view {Swing()}°");

        if (rightButton)
            devices.Press(MouseButton.Right);
        else
            devices.Press(Key.V);
        Sweep(10, 20);
        // Time for a smoothed view to catch up with the mouse before it is measured.
        Run(0.5f);
        Assert.True(Swing() > 60, $"{scene}: the held look turned the view only {Swing()}°");
        if (rightButton)
            devices.Release(MouseButton.Right);
        else
            devices.Release(Key.V);
        // A second with the input let go and the car standing still must not recentre the view;
        // only the driving that follows may.
        Run(1);
        Assert.True(Swing() > 60, $"{scene}: the view stays where the player left it at a standstill");

        devices.Press(Key.W);
        Run(4);
        // Confirms that the car really drove, since the view's return is tied to that.
        Assert.True(Car.absoluteSpeed > 10, $"{scene}: {Car.absoluteSpeed} km/h");
        Assert.True(Swing() < 15, $"{scene}: two seconds after the look was let go the view is {Swing()}° off");
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void The_numpad_and_the_right_stick_look_around_and_a_stick_resting_off_centre_does_not()
    {
        Open(DemoAssets.Blank);
        // A tenth of full deflection stands for a worn stick; held for a whole second it must
        // leave the view within 5 degrees.
        devices.SetAxis(GamepadAxis.RightStickX, 0.1f);
        Run(1);
        Assert.True(Swing() < 5, $"a resting stick turned the view {Swing()}°");

        devices.Press(Key.Numpad6);
        Run(0.6f);
        devices.Release(Key.Numpad6);
        Run(0.3f);
        float byKeys = Swing();
        Assert.True(byKeys > 40, $"numpad 6 turned the view {byKeys}°");

        devices.SetAxis(GamepadAxis.RightStickX, 1);
        Run(0.4f);
        devices.SetAxis(GamepadAxis.RightStickX, 0);
        Run(0.3f);
        // The stick must add to the angle the keys left: after 50 degrees by keys, more than 80 is
        // needed, which a view that had sprung back would hardly reach.
        Assert.True(Swing() > byKeys + 30, $"the stick turned the view from {byKeys}° to {Swing()}°");
    }

    [Fact]
    public void The_hood_view_looks_round_from_the_driving_seat()
    {
        Open(DemoAssets.Blank);
        devices.Tap(Key.C);
        Run(0.2f);
        Assert.Equal(Mode.FPS, Rig.cameraMode);
        devices.Press(Key.V);
        // Twelve frames of -10 pixels sweep 120 to the left, the other way from the chase test;
        // Swing is still expected to be positive.
        Sweep(-10, 12);
        Run(0.3f);
        Assert.True(Swing() > 45, $"the hood view turned {Swing()}°");
        var seat = Rig.Transform.Position;
        // Turning the head must not carry the eye away, as orbiting the car would.
        Assert.True(Vector3.Distance(seat, Car.Transform.Position) < 3, "the hood view stays on the car");
    }
}
