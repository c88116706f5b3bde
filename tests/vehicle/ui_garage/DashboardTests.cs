/*
 * Drives the dashboard's widgets with a scripted mouse and keyboard, or by setting control values,
 * and checks what they raise, show and write. Each test builds a control, steps a frame so that
 * the widget can start, acts, then steps again where the result comes by polling. Button and gear
 * selector tests read the input commands collected in a shared list, while the dropdown tests read
 * the player's car, the settings or the global sound pause. The player car goes through the
 * registry, so a widget sees a car only once it is registered.
 */
using System.Numerics;
using Durnak.Platform.Audio;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Tests.Vehicle.Framework;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using Xunit;
using static Durnak.Vehicle.Powertrain.Auvex_Gearbox;
using ButtonType = Durnak.Vehicle.UiGarage.Auvex_UI_DashboardButton.ButtonType;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class DashboardTests : KitUITest
{
    /// <summary>
    /// One entry per raise, in order, so comparing the whole list catches a command raised twice as
    /// well as one that was missed.
    /// </summary>
    readonly List<string> heard = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty each time; the
    /// handlers must be in place before a test clicks anything.
    /// </summary>
    public DashboardTests()
    {
        Auvex_InputManager.OnABS += () => heard.Add("ABS");
        Auvex_InputManager.OnAutomaticGear += gear => heard.Add("Gear " + gear);
        Auvex_InputManager.OnChangedCamera += () => heard.Add("Camera");
    }

    /// <summary>
    /// The image is a child that starts active and is never switched here. Tests that expect no
    /// change rely on that: an image still on means the button left it alone.
    /// </summary>
    Auvex_UI_DashboardButton DashboardButton(ButtonType type, out SceneObject imageOn)
    {
        var dashboard = Control<Auvex_UI_DashboardButton>(type.ToString(), new Vector2(200, 100), new Vector2(100));
        dashboard.buttonType = type;
        imageOn = new SceneObject("On", dashboard.Transform);
        dashboard.imageOn = imageOn;
        return dashboard;
    }

    /// <summary>
    /// Takes a point on the canvas, not in pixels. The button is held for three frames, so a
    /// command raised on every held frame would show up as extra entries in the list.
    /// </summary>
    void Click(Vector2 canvasPoint)
    {
        // The scripted mouse moves by an offset, hence the subtraction: from (10, 10) to (200,
        // 150) it moves by (190, 140).
        Devices.MoveMouse(Pixels(canvasPoint) - Devices.MousePosition);
        Devices.Press(Durnak.Platform.Input.MouseButton.Left);
        Frames(3);
        Devices.Release(Durnak.Platform.Input.MouseButton.Left);
        Frame();
    }

    [Fact]
    public void A_tap_raises_the_command_once_and_the_image_follows_the_player_cars_state()
    {
        var car = new TestCar().Spawn();
        // Starts off, so that the switch made by the command changes the state the image has to
        // follow.
        car.Stability!.ABS = false;
        Registry.RegisterPlayer(car);
        var abs = DashboardButton(ButtonType.ABS, out var on);
        Frame();
        // The middle of a 200 by 100 button with its corner at (100, 100): 100 + 200 / 2 across
        // and 100 + 100 / 2 up.
        Click(new Vector2(200, 150));
        Assert.Equal(["ABS"], heard);
        // The car's input stage switched ABS on as it heard the command; the image shows it at once.
        Assert.Equal(car.Stability.ABS, on.ActiveSelf);
        // Written straight to the car with no command raised, so the image has to be refreshed by
        // hand.
        car.Stability.ABS = false;
        abs.CheckImage();
        Assert.False(on.ActiveSelf);
    }

    [Fact]
    public void A_button_with_a_face_is_also_pressed_by_Enter_and_raises_once()
    {
        // The object already has a Button when the dashboard part is added, so one tap could reach
        // both components.
        var button = Control<Button>("Camera", new Vector2(200, 100), new Vector2(100));
        button.Object.AddComponent<Auvex_UI_DashboardButton>().buttonType = ButtonType.ChangeCamera;
        Frame();
        Click(new Vector2(200, 150));
        UISystem.Focus(button);
        Devices.Tap(Durnak.Platform.Input.Key.Enter);
        Frames(2);
        // One click and one Enter make two entries. A tap counted by both components would make
        // three.
        Assert.Equal(["Camera", "Camera"], heard);
    }

    [Theory]
    [InlineData(ButtonType.Low)]
    [InlineData(ButtonType.SH)]
    [InlineData(ButtonType.TurnHelper)]
    public void Buttons_without_an_action_change_nothing(ButtonType type)
    {
        var car = new TestCar().Spawn();
        Registry.RegisterPlayer(car);
        DashboardButton(type, out var on);
        Frame();
        Click(new Vector2(200, 150));
        Assert.Empty(heard);
        Assert.True(on.ActiveSelf);
    }

    /// <summary>
    /// Removing the part from the template before the spawn gives a car that never had it, so the
    /// button finds nothing to read.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.ABS, "Stability")]
    [InlineData(ButtonType.GearToggleAutomatic, "Gearbox")]
    public void A_new_player_car_without_the_part_leaves_the_image_as_it_was(ButtonType type, string part)
    {
        var first = new TestCar().Spawn();
        Registry.RegisterPlayer(first);
        DashboardButton(type, out var on);
        Frame();
        Assert.True(on.ActiveSelf);
        var bare = new TestCar();
        bare.Template.Transform.Find(part)!.Object.DestroyNow();
        var second = bare.Spawn(new Vector3(10, 0, 0));
        // In the ABS case an image still following the first car would now go dark, which tells a
        // kept image from a stale link.
        first.Stability!.ABS = false;
        Registry.RegisterPlayer(second);
        Frame();
        Assert.True(on.ActiveSelf);
    }

    [Fact]
    public void The_gear_selector_reports_a_jump_of_stops_once_for_where_it_landed()
    {
        // Whole stops from 0 to 3, so setting 3 jumps over 1 and 2, which must not be reported.
        var slider = Control<Slider>("DNRP", new Vector2(300, 80), new Vector2(500));
        slider.MaxValue = 3;
        slider.WholeNumbers = true;
        slider.Object.AddComponent<Auvex_UI_DashboardSlider>();
        Frame();
        slider.Value = 3;
        Frame();
        // Writes the value already shown. The frame after it proves that an unchanged stop is not
        // reported again.
        slider.SetValueWithoutNotify(3);
        Frame();
        Assert.Equal(["Gear " + SemiAutomaticDNRPGear.P], heard);
    }

    /// <summary>
    /// The second message comes at 1 s. At 3.9 s the popup is still up, though a time counted from
    /// the first message would have run out; at 4.1 s it is gone. The full time is thus between 2.9
    /// and 3.1 s after the latest message.
    /// </summary>
    [Fact]
    public void The_informer_keeps_a_message_up_for_its_full_time_after_the_latest()
    {
        var holder = Element("Informer", new Vector2(600, 100), new Vector2(600, 900));
        var popup = Element("Popup", new Vector2(600, 100), Vector2.Zero, holder);
        var informer = holder.AddComponent<Auvex_UI_Informer>();
        informer.cGroup = popup.AddComponent<CanvasGroup>();
        informer.informerText = popup.AddComponent<Label>();
        Auvex_Events.Event_OnAuvexUIInformer("ABS on");
        Run(1);
        Auvex_Events.Event_OnAuvexUIInformer("ESP on");
        Run(2.9f);
        Assert.True(popup.ActiveSelf);
        Assert.Equal("ESP on", informer.informerText.Text);
        Run(.2f);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void The_gearbox_choice_shows_the_players_gearbox_and_does_nothing_without_a_car()
    {
        // The option order matters: 0 is automatic, 1 is DNRP and 2 is manual, and the widget maps
        // the index to the transmission type.
        var dropdown = Control<Dropdown>("Gearbox", new Vector2(300, 80), new Vector2(500));
        dropdown.AddOptions(["Automatic", "DNRP", "Manual"]);
        dropdown.SetValueWithoutNotify(1);
        var widget = dropdown.Object.AddComponent<Auvex_UI_SetGearbox>();
        Frame();
        Assert.Equal(1, dropdown.Value);
        // Chosen while there is no car. The dropdown going back to 0 below shows that this choice
        // was not held over for the car that arrives later.
        dropdown.Value = 2;
        var car = new TestCar().Spawn();
        car.Gearbox!.transmissionType = TransmissionType.Automatic;
        Registry.RegisterPlayer(car);
        Frame();
        Assert.Equal(0, dropdown.Value);
        dropdown.Value = 2;
        Assert.Equal(TransmissionType.Manual, car.Gearbox.transmissionType);
        Assert.Same(car, widget.currentCarController);
    }

    [Fact]
    public void The_layout_and_preset_choices_show_the_settings_and_ignore_choices_outside_their_lists()
    {
        // Set before the widgets exist, so the first frame has to bring the dropdowns to these
        // values: Joystick is at index 3 and the preset at 1.
        Settings.mobileController = Auvex_Settings.MobileController.Joystick;
        (Settings.overrideBehavior, Settings.behaviorSelectedIndex) = (true, 1);
        var layout = Control<Dropdown>("Layout", new Vector2(300, 80), new Vector2(500));
        layout.AddOptions(Enum.GetNames<Auvex_Settings.MobileController>());
        layout.Object.AddComponent<Auvex_UI_SetMobileController>();
        var preset = Control<Dropdown>("Preset", new Vector2(300, 80), new Vector2(500, 200));
        preset.AddOptions(["A", "B", "C"]);
        preset.Object.AddComponent<Auvex_UI_SetBehaviorType>();
        Frame();
        Assert.Equal(3, layout.Value);
        Assert.Equal(1, preset.Value);
        layout.Value = 1;
        Assert.Equal(Auvex_Settings.MobileController.Gyro, Settings.mobileController);
        // Called directly because the dropdown has no eighth option to pick; the setting must keep
        // Gyro.
        layout.GetComponent<Auvex_UI_SetMobileController>()!.SetMobileController(7);
        Assert.Equal(Auvex_Settings.MobileController.Gyro, Settings.mobileController);
        preset.Value = 2;
        Assert.Equal(2, Settings.behaviorSelectedIndex);
    }

    [Fact]
    public void The_sound_choice_shows_the_pause_and_pauses_and_resumes_all_sound()
    {
        // Paused before the widget is made, so that showing index 1 proves it read the state and
        // did not just keep the dropdown's default of 0.
        AudioListener.Pause = true;
        var sound = Control<Dropdown>("Sound", new Vector2(300, 80), new Vector2(500));
        sound.AddOptions(["On", "Paused"]);
        sound.Object.AddComponent<Auvex_UI_SetAudio>().dropdown = sound;
        Frame();
        Assert.Equal(1, sound.Value);
        sound.Value = 0;
        Assert.False(AudioListener.Pause);
        sound.Value = 1;
        Assert.True(AudioListener.Pause);
        // The pause is static and outlives this test, so it is put back for the tests that follow.
        AudioListener.Pause = false;
    }
}
