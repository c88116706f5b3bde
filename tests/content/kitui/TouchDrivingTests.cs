/*
 * Plays the proving ground with touch controls from a desktop's mouse and keys. MouseTouch wraps
 * the scripted desktop, so a left button acts as a finger while held, a right click leaves one
 * behind, and the arrow key tilts the device. The main test holds GAS with a left-behind finger
 * while SteerRight uses the other hand, then LetGo and a second right click free both before the
 * pedals are tried with Hold. SteerRight leaves its input down, so LetGo must follow it with the
 * same layout.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.KitUI;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Xunit;
using static Durnak.Vehicle.Framework.Auvex_Settings;

namespace Durnak.Tests.Content.KitUI;

/// <summary>
/// The proving ground with --touch as the desktop plays it: the scripted mouse and keys reach the on-screen
/// controls only as the touch stand-in turns them into fingers and tilt.
/// </summary>
public sealed class TouchDrivingTests : GameTest
{
    /// <summary>
    /// Tests script this inner device directly; the game sees only the MouseTouch around it, set in
    /// the constructor.
    /// </summary>
    readonly ScriptedDevices desktop = new();

    public TouchDrivingTests()
    {
        InputSystem.Devices = new MouseTouch(desktop);
        GameContent.Register();
        Preferences.Open(null);
        TouchLayouts.Enabled = true;
    }

    static Auvex_CarController Player => Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;

    static Auvex_Inputs Record => Auvex_Singleton<Auvex_InputManager>.Instance.inputs!;

    /// <summary>The middle of an on-screen control, in window pixels.</summary>
    static Vector2 PixelsOf(string name)
    {
        // Only rects under Auvex_MobileInputs qualify, so a HUD piece or menu entry that shares a
        // control's name cannot be picked. First throws if the current layout does not show the
        // control.
        var o = SceneObject
            .FindAll<UIRect>()
            .First(r => r.Object.Name == name && r.GetComponentInParent<Auvex_MobileInputs>() is not null);
        return o.GetComponentInParent<Canvas>(true)!.ToPixels(o.Box.Center);
    }

    /// <summary>
    /// MoveMouse adds to the present position, so the target is turned into a difference first.
    /// </summary>
    void MoveTo(Vector2 pixels) => desktop.MoveMouse(pixels - desktop.MousePosition);

    /// <summary>A click of the right button, which leaves a finger down there or lifts the one left before.</summary>
    void RightClick(Vector2 pixels)
    {
        MoveTo(pixels);
        desktop.Press(MouseButton.Right);
        Run(.1f);
        desktop.Release(MouseButton.Right);
        Run(.05f);
    }

    [Theory]
    [InlineData(MobileController.TouchScreen)]
    [InlineData(MobileController.Gyro)]
    [InlineData(MobileController.SteeringWheel)]
    [InlineData(MobileController.Joystick)]
    public void Each_layout_drives_with_throttle_and_steering_together_then_brakes_handbrakes_and_boosts(
        MobileController layout
    )
    {
        // The player's stored choice, which the scene applies as it starts.
        Preferences.SetInt(Durnak.Menus.SettingsManager.KEY_CONTROLLER, (int)layout);
        Scenes.LoadNow("Blank");
        Run(1);
        Assert.Equal(layout, Auvex_RuntimeSettings.AuvexSettingsInstance!.mobileController);
        RightClick(PixelsOf("GAS"));
        Run(2);
        Assert.True(Player.absoluteSpeed > 15, $"{layout}: {Player.absoluteSpeed} km/h on the finger left on GAS");

        // Kept before steering starts, as the direction the later turn is measured against.
        var heading = Player.Transform.Forward;
        SteerRight(layout);
        Run(1.5f);
        Assert.True(Record.throttleInput > .9f && Record.steerInput > .3f, $"{layout}: steering {Record.steerInput}");
        Assert.True(Player.absoluteSpeed > 15, $"{layout}: {Player.absoluteSpeed} km/h while steering");
        // For level unit vectors, the Y of this cross product is the sine of the turn, positive to
        // the right: from (0, 0, 1) to (1, 0, 0) it is 1. The limit of .15 asks for about 9
        // degrees, and a turn to the left would give a negative value and fail.
        Assert.True(
            Vector3.Cross(heading, Player.Transform.Forward).Y > .15f,
            $"{layout}: the car turned from {heading} to {Player.Transform.Forward}"
        );
        LetGo(layout);
        // Lifts the finger left on GAS; the click need not be on the pedal to do so. Throttle must
        // be back at 0 here, or the braking measured next would work against the engine.
        RightClick(PixelsOf("Camera drag"));
        Run(.2f);
        Assert.Equal(0, Record.throttleInput);

        float before = Player.absoluteSpeed;
        // One second on the brake must take off more than 10 km/h, which coasting alone should not
        // explain as easily as a mere drop in speed.
        Hold("BRAKE", 1);
        Assert.True(Player.absoluteSpeed < before - 10, $"{layout}: braked from {before} to {Player.absoluteSpeed}");
        // The check is passed in as a callback because it has to run while the pedal is down;
        // after Hold returns the button has been released.
        Hold("HAND", .5f, () => Assert.Equal(1, Record.handbrakeInput));
        Hold("NOS", 1, () => Assert.True(Player.OtherAddonsManager!.Nos!.nosInUse, "NOS in use"));
        Assert.Equal(0, Log.Errors);
    }

    void SteerRight(MobileController layout)
    {
        switch (layout)
        {
            case MobileController.TouchScreen:
                MoveTo(PixelsOf("Right"));
                desktop.Press(MouseButton.Left);
                break;
            case MobileController.Gyro:
                desktop.Press(Key.RightArrow);
                break;
            case MobileController.SteeringWheel:
                // From the top of the rim round its right side, as a hand turns a wheel.
                var centre = PixelsOf("Steering wheel");
                MoveTo(centre + new Vector2(0, 100));
                desktop.Press(MouseButton.Left);
                // Sixteen steps of 10 degrees, from the top of the rim to 150 degrees round its
                // right side, with a frame each so that the drag is seen as a path. The button is
                // already down when the first step is made.
                for (int a = 0; a <= 150; a += 10)
                {
                    float r = a * MathF.PI / 180;
                    MoveTo(centre + new Vector2(MathF.Sin(r), MathF.Cos(r)) * 100);
                    Runtime.Frame(1 / 60f);
                }
                break;
            case MobileController.Joystick:
                var stick = PixelsOf("Joystick");
                MoveTo(stick);
                desktop.Press(MouseButton.Left);
                Runtime.Frame(1 / 60f);
                // Ten steps of 20 pixels carry the stick 200 pixels to the right, again with a
                // frame each. The frame before the loop lets the press register at the centre.
                for (int x = 20; x <= 200; x += 20)
                {
                    MoveTo(stick + new Vector2(x, 0));
                    Runtime.Frame(1 / 60f);
                }
                break;
        }
    }

    void LetGo(MobileController layout)
    {
        if (layout == MobileController.Gyro)
            desktop.Release(Key.RightArrow);
        else
            desktop.Release(MouseButton.Left);
        // Half a second is allowed for the controls to spring back, and the rest position is then
        // required to be within .05 of straight.
        Run(.5f);
        Assert.True(MathF.Abs(Record.steerInput) < .05f, $"{layout}: the steering rests at {Record.steerInput}");
    }

    /// <summary>Holds the left button on a pedal, checking <paramref name="meanwhile"/> before letting go.</summary>
    void Hold(string pedal, float seconds, Action? meanwhile = null)
    {
        MoveTo(PixelsOf(pedal));
        desktop.Press(MouseButton.Left);
        Run(seconds);
        meanwhile?.Invoke();
        desktop.Release(MouseButton.Left);
        Run(.3f);
    }

    [Fact]
    public void A_finger_drag_over_the_middle_orbits_the_view_and_the_mouse_alone_does_not()
    {
        Scenes.LoadNow("Blank");
        Run(1);
        var rig = SceneObject.FindFirst<Auvex_Camera>()!;
        Assert.True(rig.useOrbitOnlyHolding);
        var middle = PixelsOf("Camera drag");
        MoveTo(middle);
        // First sweep, with V down but no mouse button: the same movement must leave orbitX at
        // exactly 0. It is the control case for the drag that follows.
        desktop.Press(Key.V);
        SweepLeft();
        desktop.Release(Key.V);
        Assert.Equal(0, rig.orbitX);

        // The first sweep ended 300 pixels to the left, so the pointer is brought back to the
        // middle before the finger goes down.
        MoveTo(middle);
        desktop.Press(MouseButton.Left);
        SweepLeft();
        Assert.True(rig.orbitHolding);
        Assert.NotEqual(0, rig.orbitX);
        desktop.Release(MouseButton.Left);
        Run(.1f);
        Assert.False(rig.orbitHolding);

        void SweepLeft()
        {
            // Twenty moves of 15 pixels, each with its own frame, so the camera gets a steady drag
            // and not one leap.
            for (int i = 0; i < 20; i++)
            {
                desktop.MoveMouse(new Vector2(-15, 0));
                Run(1 / 60f);
            }
        }
    }
}
