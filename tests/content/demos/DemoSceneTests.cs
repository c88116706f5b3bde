/*
 * Plays the demo scenes through scripted keys and mouse and compares what the player would see
 * with the state of the car, camera and menus behind it. The constructor prepares content,
 * preferences and input before a test loads its scene, because loading builds on them. Each test
 * then alternates input with Run, which lets simulated time pass so that the effect can show, and
 * reads the result. xUnit makes a new instance for each test case, so the scripted devices and the
 * collected log lines start fresh.
 */
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Menus;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>The demo scenes as a player meets them: the launcher opens each, each drives and each leads back.</summary>
public sealed class DemoSceneTests : GameTest
{
    readonly ScriptedDevices keys = new();
    /// <summary>
    /// Log text of whatever level, as the handler drops its first argument. A test that ends by
    /// asserting this empty demands that nothing at all was logged.
    /// </summary>
    readonly List<string> lines = [];

    public DemoSceneTests()
    {
        GameContent.Register();
        Preferences.Open(null);
        InputSystem.Devices = keys;
        // Subscribed last, so what registering content or opening preferences may log is not
        // collected.
        Log.Line += (_, text) => lines.Add(text);
    }

    /// <summary>
    /// Looked up again on each read, so it follows a change of player: one test sees it go from the
    /// first car to a spawned one and then to null.
    /// </summary>
    static Auvex_CarController? Player => Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live();

    public static TheoryData<string> DrivingScenes() =>
        [
            DemoAssets.City,
            DemoAssets.CityAI,
            DemoAssets.Damage,
            DemoAssets.Transport,
            DemoAssets.Blank,
            DemoAssets.BlankApi,
            DemoAssets.OverrideInputs,
        ];

    [Theory]
    [MemberData(nameof(DrivingScenes))]
    public void The_player_drives_off_in_each_demo_scene(string scene)
    {
        Scenes.LoadNow(scene);
        Run(1);
        var car = Player!;
        // Taken after the first second, so that movement while the scene starts up does not count
        // towards the 10 m.
        var from = car.Transform.Position;
        keys.Press(Key.W);
        Run(3);
        keys.Release(Key.W);
        Assert.True(car.speed > 20, scene + ": " + car.speed + " km/h after 3 s of throttle");
        Assert.True(System.Numerics.Vector3.Distance(from, car.Transform.Position) > 10);
        Assert.Empty(lines);
    }

    [Theory]
    [MemberData(nameof(DrivingScenes))]
    public void The_options_panel_shows_the_players_stored_settings_in_force(string scene)
    {
        // Stored before the load, because the scene itself has to put them in force; nothing below
        // applies them.
        Preferences.SetInt(SettingsManager.KEY_QUALITY, 1);
        Preferences.SetInt(SettingsManager.KEY_CONTROLLER, (int)Auvex_Settings.MobileController.Joystick);
        Scenes.LoadNow(scene);
        Run(0.5f);
        Auvex_Singleton<Auvex_InputManager>.Instance.Options();
        Run(0.1f);

        Assert.Equal(1, Durnak.Platform.Rendering.Quality.Level);
        Assert.Equal(
            Auvex_Settings.MobileController.Joystick,
            Auvex_RuntimeSettings.AuvexSettingsInstance!.mobileController
        );
        // The settings in force were checked above; from here on it is the panel's controls, which
        // could show something else.
        var quality = SceneObject.FindFirst<Auvex_UI_SetQuality>()!;
        Assert.True(quality.Object.ActiveInHierarchy, scene + ": the options panel did not open");
        Assert.Equal(1, quality.dropdown!.Value);
        var layout = SceneObject.FindFirst<Auvex_UI_SetMobileController>()!.GetComponent<Dropdown>()!;
        // The dropdown's index is compared with the enum's number, so its options must keep the
        // enum's order.
        Assert.Equal((int)Auvex_Settings.MobileController.Joystick, layout.Value);
    }

    [Fact]
    public void The_launcher_opens_every_demo_scene_and_each_leads_back_to_it()
    {
        Scenes.LoadNow(DemoAssets.Launcher);
        Run(0.5f);
        var launcher = Auvex_DemoAIO.Instance!;
        // Inactive cards are included, so one that is hidden at this moment is tested as well.
        var selectors = launcher.content!.GetComponentsInChildren<Auvex_UI_SceneSelector>(includeInactive: true);
        var opened = new List<string>();
        foreach (var selector in selectors)
        {
            string path = Auvex_UI_SceneSelector.PathOf(selector.demoScene);
            var button = selector.GetComponent<Button>()!;
            Assert.True(Scenes.IndexOf(path) >= 0, path);
            Assert.True(button.Interactable, path);
            button.Click();
            Run(0.5f);
            Assert.Equal(path, Scenes.Active.Name);
            // The same launcher object is read after its scene has been replaced: it outlives the
            // load, hiding its cards and showing the way back.
            Assert.False(launcher.content.ActiveSelf);
            Assert.True(launcher.back!.ActiveSelf);
            Assert.False(launcher.loading!.ActiveSelf);
            opened.Add(path);
            keys.Tap(Key.Backspace);
            Run(0.5f);
            Assert.Equal(DemoAssets.Launcher, Scenes.Active.Name);
            // Returning loads the launcher's scene again, which must neither replace the surviving
            // launcher nor, as the count after the loop checks, leave a second one.
            Assert.Same(launcher, Auvex_DemoAIO.Instance);
            Assert.True(launcher.content.ActiveSelf);
            Assert.False(launcher.back.ActiveSelf);
        }
        // Keeps the loop from passing on an empty or shortened list of cards; a demo added to or
        // taken from the launcher changes this number.
        Assert.Equal(9, opened.Count);
        Assert.Single(SceneObject.FindAll<Auvex_DemoAIO>(includeInactive: true));
        Assert.Empty(lines);
    }

    [Fact]
    public void A_scene_card_darkens_its_title_under_the_pointer_and_lets_it_go_after()
    {
        Scenes.LoadNow(DemoAssets.Launcher);
        Run(0.5f);
        var button = (Button)DemoLauncher.FirstButton(Auvex_DemoAIO.Instance!)!;
        var highlighter = button.GetComponent<Auvex_UI_ButtonTextHighlighter>()!;
        var title = highlighter.text!;
        Assert.Equal(Durnak.Platform.Rendering.Color.White, title.Color);
        var canvas = button.GetComponentInParent<Canvas>()!;

        // MoveMouse takes an offset, hence the subtraction: from (4, 4) to a card centred on (300,
        // 200) it is (296, 196). The centre is in canvas units and must be turned into pixels
        // first.
        keys.MoveMouse(canvas.ToPixels(UIRect.BoxOf(button.Object).Center) - keys.MousePosition);
        Run(1);
        // The button beside it hears the pointer too: both sit on one object.
        Assert.True(highlighter.hovering);
        Assert.Equal(SelectionState.Hovered, button.State);
        // A few levels of slack on each channel, so the colour need not have reached pure black
        // within the second.
        Assert.True(title.Color.R < 8 && title.Color.G < 8 && title.Color.B < 8, title.Color.ToString());

        keys.MoveMouse(new System.Numerics.Vector2(4, 4) - keys.MousePosition);
        Run(1);
        Assert.False(highlighter.hovering);
        Assert.True(title.Color.R > 247 && title.Color.B > 247, title.Color.ToString());
    }

    [Fact]
    public void A_resting_cars_telemetry_reads_zero_where_a_value_wavers_either_side_of_it()
    {
        Scenes.LoadNow(DemoAssets.Blank);
        Run(2);
        var wheels = Player!.AllWheelColliders;
        var rows = SceneObject.FindFirst<Auvex_Telemetry>()!.wheelInfos;
        // Set once any wheel's value has been negative. Without it the test could pass on a run
        // where the case never arose.
        bool belowZero = false;
        for (int frame = 0; frame < 60; frame++)
        {
            Run(1 / 60f);
            for (int i = 0; i < rows.Length; i++)
            {
                belowZero |= wheels[i].bumpForce < 0;
                // A value such as -0.3 formatted without decimals gives "-0". A true negative such
                // as "-10" does not contain that text and passes.
                Assert.DoesNotContain("-0", rows[i].Force_Wheel!.Text, StringComparison.Ordinal);
            }
        }
        Assert.True(belowZero, "no wheel's load dipped, so the case was not met");
    }

    [Fact]
    public void The_garage_pads_sign_faces_the_way_the_camera_looks()
    {
        Scenes.LoadNow(DemoAssets.City);
        keys.Press(Key.A);
        Run(2);
        var sign = SceneObject.FindFirst<Auvex_UI_3DText>()!;
        var camera = Auvex_Singleton<Auvex_SceneManager>.Instance.activeMainCamera!;
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped. 0.9999 allows about 1.6 degrees between the two.
        float alike = MathF.Abs(System.Numerics.Quaternion.Dot(sign.Transform.Rotation, camera.Transform.Rotation));
        Assert.True(alike > 0.9999f, alike.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_demo_scene_opened_directly_still_has_its_way_back()
    {
        Scenes.LoadNow(DemoAssets.Damage);
        Run(0.5f);
        // Only the damage scene was loaded, yet the launcher must exist here with its back button
        // showing.
        var launcher = Auvex_DemoAIO.Instance!;
        Assert.True(launcher.back!.ActiveSelf);
        // The button is clicked here, where the launcher's own test goes back by key, so both ways
        // are covered.
        launcher.back.GetComponent<Button>()!.Click();
        Run(0.5f);
        Assert.Equal(DemoAssets.Launcher, Scenes.Active.Name);
    }

    [Fact]
    public void The_telemetry_shows_the_player_cars_values_and_its_key_hides_it()
    {
        Scenes.LoadNow(DemoAssets.Blank);
        // Held down through the readings below, which is why the throttle is expected at 1.00.
        keys.Press(Key.W);
        Run(3);
        var telemetry = SceneObject.FindFirst<Auvex_Telemetry>()!;
        var car = Player!;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Same(car, telemetry.carController);
        // Car and text are read with no step between them, so the panel must already show the
        // values of the last one.
        Assert.Equal("Speed: " + car.speed.ToString("F0", inv), telemetry.physicalSpeed!.Text);
        Assert.Equal("Engine RPM: " + car.engineRPM.ToString("F0", inv), telemetry.engineRPM!.Text);
        // Gears count from zero in the car and from one on the panel: gear 0 reads "Gear: 1".
        Assert.Equal("Gear: " + (car.currentGear + 1), telemetry.gear!.Text);
        Assert.Equal("Player Throttle: 1.00", telemetry.throttle_P!.Text);
        Assert.Equal("Controllable: True", telemetry.controllable!.Text);
        Assert.Equal("ABS: Not Engaged", telemetry.ABS!.Text);
        var wheel = car.AllWheelColliders[0];
        Assert.Equal("Name: " + wheel.Name, telemetry.wheelInfos[0].wheelName!.Text);
        Assert.Equal("Hit: Asphalt", telemetry.wheelInfos[0].GroundHit_Wheel!.Text);
        Assert.Equal("Torque: " + wheel.motorTorque.ToString("F0", inv), telemetry.wheelInfos[0].Torque_Wheel!.Text);
        // The change of the suspension's load since the last step, not the load itself; never a "-0".
        string force = telemetry.wheelInfos[0].Force_Wheel!.Text;
        Assert.StartsWith("Force: ", force, StringComparison.Ordinal);
        Assert.DoesNotContain("-0", force, StringComparison.Ordinal);
        // Compared as numbers, since the text is rounded to a whole one and so may be off by up to
        // 0.5. A value of -0.3 shown as "0" differs by 0.3 and passes.
        Assert.True(MathF.Abs(float.Parse(force["Force: ".Length..], inv) - wheel.bumpForce) <= 0.5f, force);

        keys.Tap(Key.F1);
        Run(0.1f);
        Assert.False(telemetry.Object.ActiveInHierarchy);
        keys.Tap(Key.F1);
        Run(0.1f);
        Assert.True(telemetry.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_override_panel_drives_the_car_with_its_sliders_until_released()
    {
        Scenes.LoadNow(DemoAssets.OverrideInputs);
        Run(1);
        var panel = SceneObject.FindFirst<Auvex_UI_OverrideVehicleExample>()!;
        var car = Player!;
        Assert.Equal("Status: False", panel.statusText!.Text);
        // Set before the override is switched on, so the car gets full throttle from the start.
        panel.throttle!.Value = 1;
        panel.EnableOverride();
        Run(3);
        // The panel's two states are not worded alike: "Enabled" when on, "False" when off.
        Assert.Equal("Status: Enabled", panel.statusText.Text);
        Assert.True(car.speed > 20, car.speed + " km/h on the throttle slider");
        panel.DisableOverride();
        Run(0.1f);
        Assert.Equal("Status: False", panel.statusText.Text);
        // The test never moves the slider back from 1, so a zero here comes from ending the
        // override.
        Assert.Equal(0, car.throttleInput_P);
    }

    [Fact]
    public void The_api_panel_spawns_a_car_at_the_camera_and_registers_controls_and_starts_it()
    {
        Scenes.LoadNow(DemoAssets.BlankApi);
        Run(1);
        var api = SceneObject.FindFirst<Auvex_UI_APITest>()!;
        var first = Player!;
        api.SpawnAuvo();
        var spawned = api.spawnedVehicle!;
        var camera = Auvex_Singleton<Auvex_SceneManager>.Instance.activeMainCamera!;
        // Checked before any time runs, as the car would otherwise have begun to fall from the
        // camera's height.
        Assert.True(System.Numerics.Vector3.Distance(camera.Transform.Position, spawned.Transform.Position) < 0.01f);
        Assert.False(spawned.canControl || spawned.engineRunning);
        // Spawning alone does not change the player; that takes the Register call below.
        Assert.Same(first, Player);

        api.Register(true);
        Assert.Same(spawned, Player);
        // Registering makes it the player's car but gives no control, which is a separate call, as
        // is starting the engine.
        Assert.False(spawned.canControl);
        api.SetCanControl(true);
        api.SetEngine(true);
        Run(2);
        Assert.True(spawned.canControl && spawned.engineRunning);

        // It lands on its wheels and drives off, and the HUD reads it, not the first car.
        keys.Press(Key.W);
        Run(3);
        keys.Release(Key.W);
        var hud = SceneObject.FindFirst<Auvex_UIManager>()!;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Assert.True(spawned.absoluteSpeed > 20, spawned.absoluteSpeed + " km/h after 3 s of throttle");
        // The HUD rounds halves away from zero, so 42.5 reads "43"; MathF.Round by default would
        // go to the even 42.
        Assert.Equal(
            MathF.Round(spawned.absoluteSpeed, MidpointRounding.AwayFromZero).ToString(inv),
            hud.speedText!.Text
        );
        Assert.Equal(MathF.Round(spawned.engineRPM, MidpointRounding.AwayFromZero).ToString(inv), hud.RPMText!.Text);
        api.Register(false);
        // Unregistering leaves no player at all; the first car does not take its place.
        Assert.Null(Player);
        Assert.Empty(lines);
    }

    [Fact]
    public void The_hint_line_fades_once_read_so_that_it_no_longer_hides_the_props_behind_it()
    {
        Scenes.LoadNow(DemoAssets.Damage);
        var hint = SceneObject.FindFirst<FadingHint>()!;
        // The three runs straddle the hint's own times. Were it shown for 5 s and fading for 2 s,
        // the checks would fall at 4 s, still opaque, at 6 s, half faded, and at 8 s, a second
        // after the fade's end.
        Run(hint.shown - 1);
        Assert.True(hint.Object.ActiveInHierarchy);
        Assert.Equal(1, hint.group!.Alpha);
        Run(1 + hint.fading / 2);
        // A wide band about one half, so the test does not depend on the exact step or curve of
        // the fade.
        Assert.InRange(hint.group.Alpha, 0.2f, 0.8f);
        Run(hint.fading);
        Assert.False(hint.Object.ActiveInHierarchy);
    }
}
