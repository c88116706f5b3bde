/*
 * Checks how the mobile input panel turns its on-screen controls and the tilt sensor into
 * throttle, NOS and steering values, and which controls it shows. The constructor builds a full
 * panel with known positions; a test then touches canvas points or changes the shared settings and
 * steps frames. The panel reads the settings while frames run, so a change shows only after a
 * frame. Its values go on to the input manager's record.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Framework;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using Xunit;
using static Durnak.Vehicle.Framework.Auvex_Settings;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class MobileInputsTests : KitUITest
{
    readonly Auvex_MobileInputs mobile;

    public MobileInputsTests()
    {
        // On for every test here; the last one turns it off halfway through.
        Settings.mobileControllerEnabled = true;
        var panel = Element("Mobile controllers", new Vector2(1920, 1080), Vector2.Zero);
        mobile = panel.AddComponent<Auvex_MobileInputs>();
        // Positions are bottom-left corners: this pedal covers x 1700 to 1900 and y 0 to 200, so a
        // touch at (1800, 100) hits its centre.
        mobile.throttle = Control<Auvex_UIController>("Gas", new Vector2(200), new Vector2(1700, 0), panel);
        mobile.brake = Control<Auvex_UIController>("Brake", new Vector2(200), new Vector2(1450, 0), panel);
        mobile.ebrake = Control<Auvex_UIController>("Hand", new Vector2(200), new Vector2(1450, 250), panel);
        mobile.nos = Control<Auvex_UIController>("NOS", new Vector2(200), new Vector2(1700, 250), panel);
        mobile.left = Control<Auvex_UIController>("Left", new Vector2(200), new Vector2(0, 0), panel);
        mobile.right = Control<Auvex_UIController>("Right", new Vector2(200), new Vector2(250, 0), panel);
        var wheel = Element("Wheel", new Vector2(400), new Vector2(0, 300), panel);
        wheel.AddComponent<Durnak.Platform.UI.Image>();
        wheel.AddComponent<Durnak.Platform.UI.CanvasGroup>();
        mobile.steeringWheel = wheel.AddComponent<Auvex_UI_SteeringWheelController>();
        mobile.joystick = Control<Auvex_UI_Joystick>("Stick", new Vector2(300), new Vector2(500, 300), panel);
    }

    static Auvex_Inputs Record => Auvex_Singleton<Auvex_InputManager>.Instance.inputs!;

    [Fact]
    public void Held_gas_and_NOS_give_full_throttle_and_full_NOS_and_the_record_gets_them()
    {
        Touch(new Vector2(1800, 100), 1);
        Touch(new Vector2(1800, 350), 2);
        // Half a second, enough for both controls to ramp up to 1.
        Frames(30);
        Assert.Equal(1, mobile.throttleInput);
        Assert.Equal(1, mobile.nosInput);
        // One more frame, so that the record has the values whichever of the two components
        // updates first.
        Frame();
        Assert.Equal(1, Record.throttleInput);
        Assert.Equal(1, Record.nosInput);
    }

    /// <summary>
    /// The tilt is multiplied by 2.5 and held within -1 to 1: 0.2 gives 0.5, while 0.6 would give
    /// 1.5 and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(.6f, 1f)]
    [InlineData(.2f, .5f)]
    [InlineData(-.2f, -.5f)]
    public void Tilting_steers_in_the_tilt_layout(float acceleration, float steer)
    {
        Settings.mobileController = MobileController.Gyro;
        Devices.HasAccelerometer = true;
        Devices.Acceleration = new Vector3(acceleration, 0, 0);
        Frame();
        Assert.Equal(steer, mobile.steerInput, 4);
    }

    [Fact]
    public void Each_layout_shows_only_its_own_steering_control_from_the_next_frame()
    {
        (MobileController Layout, bool Wheel, bool Stick, bool Arrows)[] cases =
        [
            (MobileController.SteeringWheel, true, false, false),
            (MobileController.TouchScreen, false, false, true),
            (MobileController.Joystick, false, true, false),
            (MobileController.Gyro, false, false, false),
        ];
        foreach (var (layout, wheel, stick, arrows) in cases)
        {
            // The layouts are switched on the same panel, so each step also checks that the
            // previous control is hidden again.
            Settings.mobileController = layout;
            Frame();
            Assert.Equal(wheel, mobile.steeringWheel!.Object.ActiveSelf);
            Assert.Equal(stick, mobile.joystick!.Object.ActiveSelf);
            Assert.Equal(arrows, mobile.left!.Object.ActiveSelf);
            Assert.Equal(arrows, mobile.right!.Object.ActiveSelf);
        }
    }

    [Fact]
    public void The_arrows_steer_and_a_switched_off_layout_leaves_no_stuck_steering()
    {
        // The centre of the right arrow. No layout is chosen first, so the test relies on the
        // arrows being the starting one.
        Touch(new Vector2(350, 100));
        Frames(20);
        Assert.Equal(1, mobile.steerInput);
        // The finger stays down, so the steering can return to 0 only because the arrow is
        // switched off with its layout.
        Settings.mobileController = MobileController.Joystick;
        Frame();
        Frame();
        Assert.Equal(0, mobile.steerInput);
    }

    [Fact]
    public void The_NOS_button_shows_only_for_a_car_that_carries_NOS()
    {
        var withNos = new TestCar().Spawn();
        var without = new TestCar(addons: false).Spawn(new Vector3(10, 0, 0));
        // The fixture stops the registry from making the last spawned car the player, so the
        // player is set by hand.
        Registry.RegisterPlayer(without);
        Frame();
        Frame();
        Assert.False(mobile.nos!.Object.ActiveSelf);
        Registry.RegisterPlayer(withNos);
        Frame();
        Assert.True(mobile.nos.Object.ActiveSelf);
    }

    [Fact]
    public void With_mobile_control_off_the_values_freeze_and_the_layout_is_left_alone()
    {
        Touch(new Vector2(1800, 100));
        Frames(30);
        Settings.mobileControllerEnabled = false;
        Settings.mobileController = MobileController.SteeringWheel;
        // Even with the finger gone the throttle stays at 1, because the panel no longer updates
        // its values. For the same reason the new layout is not applied and the arrows stay
        // visible.
        Devices.Lift(1);
        Frames(30);
        Assert.Equal(1, mobile.throttleInput);
        Assert.False(mobile.steeringWheel!.Object.ActiveSelf);
        Assert.True(mobile.left!.Object.ActiveSelf);
    }
}
