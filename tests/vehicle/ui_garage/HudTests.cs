/*
 * Checks what the HUD reads from the registered player car and how it answers the options and
 * light commands. The constructor wires a car and a HUD with plain labels, images and objects,
 * then stops time. Each test writes car fields or raises a command, steps a frame so that the HUD
 * copies the state, and reads the controls. Light and options commands take the real route through
 * the input manager.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Tests.Vehicle.Framework;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;
using Xunit;
using static Durnak.Vehicle.Powertrain.Auvex_Gearbox;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>The HUD over a parked car whose mirrored state the test writes; the game is paused so that no step rewrites it.</summary>
public sealed class HudTests : KitUITest
{
    readonly Auvex_UIManager hud;
    readonly Auvex_CarController car;

    public HudTests()
    {
        var template = new TestCar();
        // Added to the template before the spawn, so the car has its lights from the start and the
        // light commands have something to switch.
        template.Part<Auvex_Lights>("Lights");
        car = template.Spawn();
        Registry.RegisterPlayer(car);
        var o = Canvas.Object;
        hud = o.AddComponent<Auvex_UIManager>();
        hud.speedText = Text("Speed");
        hud.speedUnitText = Text("Unit");
        hud.RPMText = Text("RPM");
        hud.gearText = Text("Gear");
        hud.gearUp = new SceneObject("Gear up", o.Transform);
        hud.gearDown = new SceneObject("Gear down", o.Transform);
        hud.dnrp = new SceneObject("DNRP", o.Transform);
        hud.settings = new SceneObject("Settings", o.Transform);
        hud.customization = new SceneObject("Customization", o.Transform);
        hud.NOS = new SceneObject("NOS", o.Transform).AddComponent<Image>();
        hud.gas = new SceneObject("Fuel", o.Transform).AddComponent<Image>();
        hud.ABS = new SceneObject("ABS", o.Transform).AddComponent<Image>();
        hud.left = new SceneObject("Left", o.Transform).AddComponent<Image>();
        hud.right = new SceneObject("Right", o.Transform).AddComponent<Image>();
        hud.headlights = new SceneObject("Headlights", o.Transform).AddComponent<Image>();
        // Closed to begin with, so the first options command opens it.
        hud.settings.SetActive(false);
        // One frame at normal speed lets the car and the HUD start. Time stops only after that;
        // stopped time keeps the simulation from overwriting the values a test writes.
        Frame();
        Time.Scale = 0;
    }

    Label Text(string name) => new SceneObject(name, Canvas.Transform).AddComponent<Label>();

    /// <summary>
    /// 100 km/h is about 62.1 mph, shown as 62. Reversing at -40 is about 24.9 mph, shown as 25
    /// without a sign. The engine speed is rounded as well, 3456.6 to 3457, not cut off.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, "100", "KMH")]
    [InlineData(true, 100f, "62", "MPH")]
    [InlineData(true, -40f, "25", "MPH")]
    public void Speed_shows_whole_numbers_in_the_chosen_unit(bool mph, float kmh, string speed, string unit)
    {
        Settings.useMPH = mph;
        car.speed = kmh;
        car.engineRPM = 3456.6f;
        Frame();
        Assert.Equal(speed, hud.speedText!.Text);
        Assert.Equal(unit, hud.speedUnitText!.Text);
        Assert.Equal("3457", hud.RPMText!.Text);
    }

    /// <summary>
    /// Reverse wins over neutral, and neutral wins over the gear. Otherwise the zero-based gear is
    /// shown plus one, so 4 reads 5.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 3, "R")]
    [InlineData(-1, true, 0, "R")]
    [InlineData(1, true, 2, "N")]
    [InlineData(1, false, 0, "1")]
    [InlineData(1, false, 4, "5")]
    public void The_gear_reads_R_in_reverse_N_in_neutral_else_the_gear_from_one(
        int direction,
        bool neutral,
        int gear,
        string shown
    )
    {
        (car.direction, car.NGearNow, car.currentGear) = (direction, neutral, gear);
        Frame();
        Assert.Equal(shown, hud.gearText!.Text);
    }

    /// <summary>
    /// Shift buttons belong to the manual gearbox and the selector to DNRP; a plain automatic shows
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(TransmissionType.Manual, true, false)]
    [InlineData(TransmissionType.Automatic, false, false)]
    [InlineData(TransmissionType.Automatic_DNRP, false, true)]
    public void Gear_controls_suit_the_gearbox(TransmissionType type, bool shifters, bool selector)
    {
        car.Gearbox!.transmissionType = type;
        Frame();
        Assert.Equal(shifters, hud.gearUp!.ActiveSelf);
        Assert.Equal(shifters, hud.gearDown!.ActiveSelf);
        Assert.Equal(selector, hud.dnrp!.ActiveSelf);
    }

    [Fact]
    public void A_car_without_a_gearbox_hides_every_gear_control()
    {
        // Manual first, so the shift buttons are showing and the removal has something to hide.
        car.Gearbox!.transmissionType = TransmissionType.Manual;
        Frame();
        SceneObject.Destroy(car.Gearbox.Object);
        // Two frames: the destroy has to take effect before the HUD can find the gearbox gone.
        Frame();
        Frame();
        Assert.False(hud.gearUp!.ActiveSelf);
        Assert.False(hud.dnrp!.ActiveSelf);
    }

    [Fact]
    public void Lamps_light_while_their_aid_acts_and_bars_empty_without_their_part()
    {
        car.Stability!.ABSEngaged = true;
        var nos = car.OtherAddonsManager!.Nos!;
        // A timer at 0.4 of the full duration must fill the bar to 0.4. The fuel bar reads 0 in
        // the same frame, as the car has no part to feed it.
        nos.timer = nos.durationTime * .4f;
        Frame();
        Assert.Equal(new Durnak.Platform.Rendering.Color(255, 255, 255, 255), hud.ABS!.Color);
        Assert.Equal(.4f, hud.NOS!.FillAmount);
        Assert.Equal(0, hud.gas!.FillAmount);
        car.Stability.ABSEngaged = false;
        Frame();
        // An unlit lamp is black at alpha 51, a fifth of 255; a lit one is opaque white.
        Assert.Equal(new Durnak.Platform.Rendering.Color(0, 0, 0, 51), hud.ABS.Color);
    }

    /// <summary>The light commands reach the car's lights through its input stage; the HUD shows the switches.</summary>
    [Fact]
    public void Light_lamps_show_the_low_beam_and_indicator_switches_and_hazard_alone_lights_neither_side()
    {
        var input = Auvex_Singleton<Auvex_InputManager>.Instance;
        var on = new Durnak.Platform.Rendering.Color(255, 255, 255, 255);
        var off = new Durnak.Platform.Rendering.Color(0, 0, 0, 51);
        input.LowBeamHeadlights();
        input.IndicatorLeftlights();
        Frame();
        Assert.Equal([on, on, off], new[] { hud.headlights!.Color, hud.left!.Color, hud.right!.Color });
        // Choosing right while left is on moves the signal over, so only one side is ever lit by
        // these two commands.
        input.IndicatorRightlights();
        Frame();
        Assert.Equal([off, on], new[] { hud.left.Color, hud.right.Color });
        input.Indicatorlights();
        Frame();
        // The hazard switch is a state of its own, so both side lamps stay dark although it is on.
        Assert.True(car.Lights!.indicatorsAll);
        Assert.Equal([off, off], new[] { hud.left.Color, hud.right.Color });
        car.SetCanControl(false);
        // The command toggles, and the low beam was switched on above, so a car that still
        // listened would now have it off.
        input.LowBeamHeadlights();
        Assert.True(car.Lights.lowBeamHeadlights, "a car the player may not drive ignores the commands");
    }

    [Fact]
    public void The_options_command_flips_the_settings_and_closing_hides_customisation()
    {
        var input = Auvex_Singleton<Auvex_InputManager>.Instance;
        hud.customization!.SetActive(true);
        // Opening leaves customisation as it was. The next three commands close, open and close,
        // so the test ends with the settings shut and customisation hidden.
        input.Options();
        Assert.True(hud.settings!.ActiveSelf);
        Assert.True(hud.customization.ActiveSelf);
        input.Options();
        input.Options();
        input.Options();
        Assert.False(hud.settings.ActiveSelf);
        Assert.False(hud.customization.ActiveSelf);
    }

    [Fact]
    public void The_rebind_button_is_greyed_while_the_on_screen_controls_drive()
    {
        hud.rebindInputsButton = new SceneObject("Rebind", Canvas.Transform).AddComponent<Button>();
        // The HUD reads this setting again as frames pass, so the button changes both ways without
        // being rebuilt.
        Settings.mobileControllerEnabled = true;
        Frame();
        Assert.False(hud.rebindInputsButton.IsInteractable);
        Settings.mobileControllerEnabled = false;
        Frame();
        Assert.True(hud.rebindInputsButton.IsInteractable);
    }

    [Fact]
    public void The_needle_turns_from_where_it_rested_and_the_HUD_announces_itself()
    {
        var needle = new SceneObject("Needle", Canvas.Transform);
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, 250);
        // Assigned after the HUD has started, so the resting angle must be taken from the needle
        // when it is first used, not at start-up.
        hud.speedometer = new Auvex_UIManager.SpeedOMeter { needle = needle };
        car.engineRPM = 8000;
        Frame();
        Assert.Equal(250, hud.speedometer.defRotation, 3);
        // 8000 rpm turns the needle 196 degrees down from its rest at 250, which leaves 54. It
        // gets there in a single frame although time is stopped.
        Assert.Equal(250 - 196, hud.speedometer.currentRotation, 3);
        Assert.Equal(54, needle.Transform.LocalEulerAngles.Z, 2);
        Assert.Same(hud, Registry.activePlayerCanvas);
        Assert.Same(hud, Auvex_UIManager.Instance);
    }

    [Fact]
    public void Without_a_player_car_every_read_out_keeps_its_last_value()
    {
        car.speed = 50;
        Frame();
        // The second speed is written after the car has left the registry, so a HUD still holding
        // on to the car would show 90 instead of 50.
        Registry.DeRegisterPlayer();
        car.speed = 90;
        Frame();
        Assert.Equal("50", hud.speedText!.Text);
        Assert.Null(hud.carController);
    }
}
