/*
 * Loads real game scenes and works the kit's canvas through ScriptedDevices, then checks both what
 * the canvas shows and what the car does. The constructor installs the devices and registers the
 * content before a test loads a scene, and each load is followed by Run so that the scene has had
 * frames before anything is asserted. Input takes effect as frames pass, so ClickOn and Steer mix
 * device changes with Run or Runtime.Frame. PixelsOf finds controls by object name, which ties
 * these tests to the names used on the canvas.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Durnak.Content;
using Durnak.Content.KitUI;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using Xunit;
using static Durnak.Vehicle.Framework.Auvex_Settings;

namespace Durnak.Tests.Content.KitUI;

/// <summary>The kit's canvas in the real scenes: driven by scripted fingers, keys and the mouse.</summary>
public sealed class KitCanvasTests : GameTest
{
    readonly ScriptedDevices devices = new();

    public KitCanvasTests()
    {
        InputSystem.Devices = devices;
        GameContent.Register();
    }

    /// <summary>
    /// Looked up anew on every read, so after a scene is loaded again it gives the new scene's car.
    /// A test that kept the result across a load would hold the old one.
    /// </summary>
    static Auvex_CarController Player => Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;

    static Auvex_Settings Settings => Auvex_RuntimeSettings.AuvexSettingsInstance!;

    /// <summary>
    /// Takes the first rect of that name and maps the centre of its box through its own canvas to
    /// pixels, the unit the mouse and fingers use. First throws when nothing matches, so a renamed
    /// or hidden control stops the test here and not at a later assertion.
    /// </summary>
    static Vector2 PixelsOf(string name, bool includeInactive = false)
    {
        var o = SceneObject.FindAll<UIRect>(includeInactive).First(r => r.Object.Name == name);
        return o.GetComponentInParent<Canvas>(true)!.ToPixels(o.Box.Center);
    }

    [Theory]
    [InlineData("Sumo1")]
    [InlineData("Face2Face2")]
    public void An_arena_shows_the_players_car_on_the_kit_HUD(string scene)
    {
        Scenes.LoadNow(scene);
        Run(2);
        var hud = Auvex_UIManager.Instance!;
        Assert.Same(hud, Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerCanvas);
        Assert.Same(Player, hud.carController);
        Assert.False(hud.mobileControllers!.ActiveSelf);
        Assert.Equal("KMH", hud.speedUnitText!.Text);
    }

    [Theory]
    [InlineData("Sumo1")]
    [InlineData("Blank")]
    public void The_RPM_needle_turns_from_its_rest_with_the_players_engine(string scene)
    {
        Scenes.LoadNow(scene);
        Run(1);
        var meter = Auvex_UIManager.Instance!.speedometer!;
        var needle = meter.needle!;
        Assert.True(needle.ActiveInHierarchy);
        Assert.Same(Auvex_UIManager.Instance.GetComponent<Canvas>(), needle.GetComponentInParent<Canvas>());
        // Held until the engine is well off idle: a clutch that takes up the drive slowly keeps it low a while.
        devices.Press(Key.UpArrow);
        // Runs in quarter seconds and stops as soon as the engine passes 2000 RPM, or after 3
        // seconds at most. The assertion on rpm below tells the two endings apart.
        for (float t = 0; t < 3 && Player.engineRPM <= 2000; t += 0.25f)
            Run(0.25f);
        // No frame runs between the release and the reads below, so the engine speed and the
        // needle's angle belong to the same frame. A Run in between would let the engine change
        // before rpm is read.
        devices.Release(Key.UpArrow);
        float rpm = Player.engineRPM;
        Assert.True(rpm > 2000, $"{rpm} RPM");
        float expected = meter.defRotation + meter.multiplierRotation * rpm;
        float shown = needle.Transform.LocalEulerAngles.Z;
        // DeltaAngle compares the angles as directions, so -10 and 350 degrees count as equal. A
        // plain subtraction would fail whenever the Euler angle comes back on another turn.
        Assert.Equal(0, MathF.Abs(Mathx.DeltaAngle(expected, shown)), 1);
        Assert.True(MathF.Abs(Mathx.DeltaAngle(meter.defRotation, shown)) > 45, "the needle swung");
    }

    [Fact]
    public void The_LIGHTS_button_switches_the_low_beams_and_its_lamp_shows_them_on()
    {
        Scenes.LoadNow("Blank");
        Run(1);
        var button = SceneObject
            .FindAll<Auvex_UI_DashboardButton>()
            .Single(b => b.buttonType == Auvex_UI_DashboardButton.ButtonType.Headlights);
        var lamp = button.imageOn!;
        bool before = Player.Lights!.lowBeamHeadlights;
        Assert.Equal(before, lamp.ActiveSelf);
        // Two clicks, with the expected state listed for each: if the beams start off, the first
        // click must give true and the second false. This proves that the button toggles and also
        // that it can undo itself.
        foreach (bool on in (bool[])[!before, before])
        {
            ClickOn(button.Object.Name);
            Assert.Equal(on, Player.Lights.lowBeamHeadlights);
            Assert.Equal(on, lamp.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(MobileController.TouchScreen)]
    [InlineData(MobileController.Gyro)]
    [InlineData(MobileController.SteeringWheel)]
    [InlineData(MobileController.Joystick)]
    public void Each_touch_layout_drives_and_steers_the_car(MobileController layout)
    {
        TouchLayouts.Enabled = true;
        // The player's stored choice, which the scene applies as it starts.
        Preferences.SetInt(Durnak.Menus.SettingsManager.KEY_CONTROLLER, (int)layout);
        Scenes.LoadNow("Blank");
        Run(1);
        Assert.Equal(layout, Settings.mobileController);
        var start = Player.Transform.Position;
        // Finger 1 stays on GAS to the end of the test, so Steer has to use another finger id.
        // Steering is thus tested with the throttle held, as two thumbs would do it.
        devices.Touch(1, PixelsOf("GAS"));
        Run(3);
        Assert.True(Player.absoluteSpeed > 15, $"{Player.absoluteSpeed} km/h");
        Steer(layout);
        Run(.5f);
        // The wheel is turned through only a part of its travel by Steer, so .4 is enough there.
        // The other layouts are pushed far enough to demand full steering.
        float wanted = layout == MobileController.SteeringWheel ? .4f : 1;
        Assert.True(Auvex_Singleton<Auvex_InputManager>.Instance.inputs!.steerInput >= wanted);
        Assert.True(Player.Inputs!.steerInput > .2f, $"steering {Player.Inputs.steerInput}");
        Assert.True(Vector3.Distance(start, Player.Transform.Position) > 5);
    }

    /// <summary>Every scene with the kit's canvas: an arena, the proving ground with its panels, and the demo yards.</summary>
    public static TheoryData<string> ScenesWithTheKitCanvas() =>
        ["Sumo1", "Blank", "BlankApi", "OverrideInputs", "City", "CityAI", "CarSelection", "Damage", "Transport"];

    [Theory]
    [MemberData(nameof(ScenesWithTheKitCanvas))]
    public void No_touch_control_is_covered_by_the_HUD_or_the_scenes_own_buttons_and_panels(string scene)
    {
        TouchLayouts.Enabled = true;
        Scenes.LoadNow(scene);
        Run(.5f);
        EveryLayoutClear(scene);
        if (scene == "CarSelection")
        {
            // Driving the chosen car out swaps the choice row for the button that parks it again.
            ClickOn("SELECT");
            // Proves that the click really changed the scene's buttons. Without it the second pass
            // could check the same choice row again and still succeed.
            Assert.Contains(SceneObject.FindAll<UIRect>(), r => r.Object.Name == "PARK AGAIN");
            EveryLayoutClear(scene + ", driving");
        }
    }

    static void EveryLayoutClear(string scene)
    {
        // Controls and pieces are collected again for each layout, after a few frames, because
        // switching the layout changes which controls are active and FindAll is called here
        // without the inactive ones.
        foreach (var layout in Enum.GetValues<MobileController>())
        {
            Auvex.SetMobileController(layout);
            Run(.1f);
            var controls = SceneObject
                .FindAll<Auvex_UIController>()
                .Cast<Component>()
                .Concat(SceneObject.FindAll<Auvex_UI_Joystick>())
                .Concat(SceneObject.FindAll<Auvex_UI_SteeringWheelController>())
                .Select(c => c.GetComponent<UIRect>()!)
                .ToList();
            // The two minimum counts keep the test from passing on nothing: with an empty list the
            // loops below would run no assertion. The scene's own pieces have no such minimum,
            // since a scene may draw none.
            Assert.True(controls.Count >= 3, $"{scene}, {layout}: {controls.Count} controls");
            var hud = HudPieces();
            Assert.True(hud.Count >= 7, hud.Count + " pieces of the HUD found");
            var own = ScenesOwnPieces();
            foreach (var control in controls)
            foreach (var piece in hud.Concat(own))
                Assert.False(
                    Overlap(control, piece),
                    $"{scene}, {layout}: {Describe(control)} under {Describe(piece)}"
                );
            foreach (var piece in own)
            foreach (var hudPiece in hud)
                Assert.False(Overlap(piece, hudPiece), $"{scene}: {Describe(piece)} over {Describe(hudPiece)}");
        }
    }

    /// <summary>The cluster, the lamps and recorder keys beside it, and the dashboard and gear buttons.</summary>
    static List<UIRect> HudPieces()
    {
        // These are names of parents: a rect counts when it sits directly under one of the rows,
        // so the lamps and keys are tested singly and the row's own box, with its gaps, is left
        // out. A rect without a parent yields null, which matches no row.
        string[] rows = ["Lamps", "Light lamps", "Recorder keys"];
        return SceneObject
            .FindAll<UIRect>()
            .Where(r =>
                r.Object.Name == "Dashboard"
                || rows.Contains(r.Transform.Parent?.Object.Name)
                || r.GetComponent<Auvex_UI_DashboardButton>() != null
                || r.GetComponent<Auvex_UI_DashboardSlider>() != null
            )
            .ToList();
    }

    /// <summary>What a scene draws on canvases of its own (the demos' buttons, panels and hint, a mode's lines).</summary>
    static List<UIRect> ScenesOwnPieces()
    {
        // Pieces are told apart by canvas, compared by reference with the one on the UI manager.
        // The Graphic condition leaves out rects that only group others and draw nothing, which
        // may span far more than can be seen.
        var kit = Auvex_UIManager.Instance!.GetComponent<Canvas>();
        return SceneObject
            .FindAll<UIRect>()
            .Where(r => r.GetComponent<Graphic>() != null && r.GetComponentInParent<Canvas>() != kit)
            .ToList();
    }

    static bool Overlap(UIRect a, UIRect b)
    {
        // The boxes overlap only if they do so on both axes. The comparisons are strict, so boxes
        // that merely touch are clear: spans 0 to 10 and 10 to 20 fail the test 10 < 10. The boxes
        // are compared as they stand, without ToPixels, so both must be in the same units.
        Box p = a.Box,
            q = b.Box;
        return p.Min.X < q.Max.X && q.Min.X < p.Max.X && p.Min.Y < q.Max.Y && q.Min.Y < p.Max.Y;
    }

    static string Describe(UIRect r) => $"{r.Object.Name} {r.Box}";

    /// <summary>
    /// Leaves the finger or the tilt in place on return, so that the caller's next Run still
    /// steers. Touch id 2 keeps clear of the finger on GAS.
    /// </summary>
    void Steer(MobileController layout)
    {
        switch (layout)
        {
            case MobileController.TouchScreen:
                devices.Touch(2, PixelsOf("Right"));
                break;
            case MobileController.Gyro:
                devices.HasAccelerometer = true;
                devices.Acceleration = new Vector3(.5f, 0, 0);
                break;
            case MobileController.SteeringWheel:
                // Top of the wheel, then round its right side.
                var centre = PixelsOf("Steering wheel");
                // Sine goes to X and cosine to Y, so the angle is measured from the top and grows
                // to the right: 0 gives (0, 100), 90 gives (100, 0). A frame after each 10 degrees
                // lets the wheel see the finger travel round the rim; one jump to 120 would hide
                // the path.
                for (int a = 0; a <= 120; a += 10)
                {
                    float r = a * MathF.PI / 180;
                    devices.Touch(2, centre + new Vector2(MathF.Sin(r), MathF.Cos(r)) * 100);
                    Runtime.Frame(1 / 60f);
                }
                break;
            case MobileController.Joystick:
                var stick = PixelsOf("Joystick");
                devices.Touch(2, stick);
                Runtime.Frame(1 / 60f);
                // The stick is first touched at its centre and then dragged, a frame apart. The
                // last touch, 400 pixels out, is well past the earlier one, to ask for full
                // deflection, and gets its frames from the caller.
                devices.Touch(2, stick + new Vector2(60, 0));
                Runtime.Frame(1 / 60f);
                devices.Touch(2, stick + new Vector2(400, 0));
                break;
        }
    }

    void ClickOn(string name)
    {
        // MoveMouse takes a movement and not a position, hence the subtraction. Frames run both
        // after the press and after the release, because a press and release between two frames
        // might not be seen as a click.
        devices.MoveMouse(PixelsOf(name) - devices.MousePosition);
        devices.Press(MouseButton.Left);
        Run(.1f);
        devices.Release(MouseButton.Left);
        Run(.05f);
    }

    /// <summary>
    /// Follows one binding through its whole life: set on the screen, used for driving, written to
    /// disk at shutdown, and read back after a simulated restart. A folder of its own keeps the
    /// stored choice apart from other runs.
    /// </summary>
    [Fact]
    public void A_key_rebound_on_the_controls_screen_drives_the_car_and_survives_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("durnak-kit").FullName;
        try
        {
            Preferences.Open(folder);
            Scenes.LoadNow("Blank");
            Run(1);
            devices.Tap(Key.Escape);
            Run(.1f);
            var hud = Auvex_UIManager.Instance!;
            Assert.True(hud.settings!.ActiveSelf);
            Assert.Same(hud.settings.GetComponentInChildren<Dropdown>(), UISystem.Focused);
            ClickOn("CONTROLS");
            Assert.True(hud.rebindInputs!.ActiveSelf);
            var throttleKeys = Rows().First(r => r.actionReference!.Name == Auvex_InputManager.ACTION_THROTTLE);
            ClickOn(throttleKeys.Name);
            // The row must be waiting for a key at this point, or the T tapped next would be
            // ordinary input and not the new binding.
            Assert.NotNull(throttleKeys.ongoingRebind);
            devices.Tap(Key.T);
            Run(.1f);
            Assert.Equal("T", throttleKeys.bindingText!.Text);
            // The panel must still be open after the rebind, as the next Escape is meant to close
            // it. Had it closed already, that Escape would open it again.
            Assert.True(hud.settings.ActiveSelf);
            devices.Tap(Key.Escape);
            Run(.1f);
            Assert.False(hud.settings.ActiveSelf);
            devices.Press(Key.T);
            Run(3);
            Assert.True(Player.absoluteSpeed > 15, $"{Player.absoluteSpeed} km/h");
            devices.Release(Key.T);
            // The program ends with the scene still open, as closing the window or a SIGTERM ends it.
            Application.Shutdown();
            var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FileName)))!;
            // The rebinds are stored as a string that itself holds JSON, so the test searches its
            // text. A missing entry becomes an empty string and fails as a normal assertion, with
            // no null reference.
            Assert.Contains("\"path\":\"Keyboard/t\"", stored["strings"]?["rebinds"]?.GetValue<string>() ?? "");

            // Repeats the start of a program in the same process: devices, preferences and content
            // are set up again before the scene loads, so the override found below can only have
            // come from the folder.
            Runtime.Reset();
            InputSystem.Devices = devices;
            Preferences.Open(folder);
            GameContent.Register();
            Scenes.LoadNow("Blank");
            Run(.5f);
            var throttle = Auvex_InputActions.Instance!.inputActions!.FindAction("Vehicle/Throttle")!;
            Assert.Equal("Keyboard/t", throttle.Bindings[0].OverridePath);
            devices.Tap(Key.Escape);
            Run(.1f);
            ClickOn("CONTROLS");
            Assert.Equal("T", Rows().First(r => r.actionReference == throttle).bindingText!.Text);
        }
        finally
        {
            // Preferences are turned away from the folder before it is deleted, and the finally
            // block does both even when an assertion has failed.
            Preferences.Open(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Includes inactive rows, so a row can be found whether or not its panel is open.
    /// </summary>
    static IEnumerable<Auvex_UI_RebindInput> Rows() => SceneObject.FindAll<Auvex_UI_RebindInput>(includeInactive: true);
}
