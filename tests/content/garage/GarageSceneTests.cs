/*
 * Works the garage scene through its own widgets and reads the outcome from the car's parts. Start
 * brings the program up over a temporary data folder, and StartAgain resets the runtime and calls
 * Start again over that same folder, so whatever survives must have come from disk.
 * UseEveryControl changes the loadout, and Looks turns the car's state into one string that can be
 * compared before and after a restart or a reset. Further tests cover the colour pickers, the
 * camera's swing between pages and the smoke preview.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Content.Garage;

/// <summary>
/// The garage scene as a player uses it: every control pressed on the real screen, the program started again over
/// the same data folder, and the reset control.
/// </summary>
public sealed class GarageSceneTests : GameTest, IDisposable
{
    /// <summary>
    /// Made once per test instance, so it outlives StartAgain and is removed only in Dispose.
    /// </summary>
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("durnak-garage-scene");
    readonly ScriptedDevices devices = new();
    readonly List<string> lines = [];

    public GarageSceneTests() => Start();

    /// <summary>
    /// Used for the first run and for restarts. The store is opened before the scene loads, so the
    /// garage comes up with the saved values within reach. Log lines of both runs gather in the
    /// same list.
    /// </summary>
    void Start()
    {
        GameContent.Register();
        Preferences.Open(data.FullName);
        InputSystem.Devices = devices;
        Log.Line += (_, text) => lines.Add(text);
        Scenes.LoadNow("Customization");
        Run(0.5f);
    }

    /// <summary>A new run of the program over the same folder; <paramref name="clean"/> is false for a hard kill.</summary>
    void StartAgain(bool clean)
    {
        // Without this explicit save, only what the delayed write has already put on disk can come
        // back, which is why UseEveryControl ends by waiting longer than SaveSoonInterval.
        if (clean)
            Assert.True(Preferences.Save());
        Runtime.Reset();
        Start();
    }

    /// <summary>
    /// Looked up at each use, because a restart loads the scene anew and a kept reference would
    /// still point at the earlier car.
    /// </summary>
    static Auvex_CarController Car => Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live()!;

    /// <summary>
    /// Inactive objects are searched too, so a widget is found even if its panel is closed. First
    /// throws when nothing matches, which fails the test at that point.
    /// </summary>
    static T Widget<T>(Func<T, bool> which)
        where T : Component => SceneObject.FindAll<T>(includeInactive: true).First(which);

    static void Press(Component widget) => widget.GetComponent<Button>()!.Click();

    /// <summary>
    /// Gives the slider itself; setting its Value stands for the player moving it.
    /// </summary>
    static Slider TuningSlider(Auvex_UI_CustomizationSlider.CustomizationClass kind) =>
        Widget<Auvex_UI_CustomizationSlider>(w => w.customizationClass == kind).slider!;

    static void OpenTab(string name) => SceneObject.FindAll<Button>(true).First(b => b.Name == name).Click();

    /// <summary>Every control of every panel, each moved off the factory value.</summary>
    void UseEveryControl()
    {
        OpenTab("PAINT");
        Press(Widget<Auvex_UI_Color>(w => w._pickedColor == Auvex_UI_Color.PickedColor.Cyan));
        OpenTab("HEADLIGHTS");
        var headlights = Widget<Auvex_ColorPickerBySliders>(w =>
            w.colorType == Auvex_ColorPickerBySliders.ColorType.Headlights
        );
        (headlights.redSlider!.Value, headlights.greenSlider!.Value, headlights.blueSlider!.Value) = (0.2f, 0.4f, 1);
        Run(2 / 60f);
        OpenTab("TYRE SMOKE");
        var smoke = Widget<Auvex_ColorPickerBySliders>(w =>
            w.colorType == Auvex_ColorPickerBySliders.ColorType.WheelSmoke
        );
        (smoke.redSlider!.Value, smoke.greenSlider!.Value, smoke.blueSlider!.Value) = (1, 0.1f, 0.3f);
        Run(2 / 60f);
        OpenTab("WHEELS");
        Press(Widget<Auvex_UI_Wheel>(w => w.wheelIndex == 1));
        OpenTab("TUNING");
        TuningSlider(Auvex_UI_CustomizationSlider.CustomizationClass.Cambers_Front).Value = -5;
        TuningSlider(Auvex_UI_CustomizationSlider.CustomizationClass.Cambers_Rear).Value = 4;
        TuningSlider(Auvex_UI_CustomizationSlider.CustomizationClass.SuspensionTargets_Front).Value = 0.8f;
        TuningSlider(Auvex_UI_CustomizationSlider.CustomizationClass.SuspensionTargets_Rear).Value = 0.15f;
        TuningSlider(Auvex_UI_CustomizationSlider.CustomizationClass.SuspensionSprings_Front).Value = 70000;
        TuningSlider(Auvex_UI_CustomizationSlider.CustomizationClass.SuspensionSprings_Rear).Value = 25000;
        OpenTab("UPGRADES");
        // A button is pressed once per level wanted, so Engine is pressed five times.
        foreach (var (kind, times) in Levels)
            for (int i = 0; i < times; i++)
                Press(Widget<Auvex_UI_Upgrade>(w => w.upgradeClass == kind));
        OpenTab("SPOILERS");
        Press(Widget<Auvex_UI_Spoiler>(w => w.index == 2));
        OpenTab("SIRENS");
        Press(Widget<Auvex_UI_Siren>(w => w.index == 0));
        OpenTab("DECALS");
        // The location is pressed before the decal, as the decal button itself names no place. Two
        // places get different decals, so one choice cannot pass for the other.
        Press(Widget<Auvex_UI_DecalSetLocation>(w => w.location == 2));
        Press(Widget<Auvex_UI_Decal>(w => w.material == CarDecalsOf(1)));
        Press(Widget<Auvex_UI_DecalSetLocation>(w => w.location == 1));
        Press(Widget<Auvex_UI_Decal>(w => w.material == CarDecalsOf(3)));
        OpenTab("NEON");
        Press(Widget<Auvex_UI_Neon>(w => w.material == Durnak.Content.Garage.CarDecals.Neons[2]));
        // The store writes at most every half second; a player is slower than that between the last choice and a kill.
        Run(Preferences.SaveSoonInterval + 0.1f);
    }

    static Durnak.Platform.Rendering.Material CarDecalsOf(int i) => Durnak.Content.Garage.CarDecals.Decals[i];

    /// <summary>
    /// The counts all differ, so levels swapped between two classes would change the string that
    /// Looks builds.
    /// </summary>
    static readonly (Auvex_UI_Upgrade.UpgradeClass Kind, int Times)[] Levels =
    [
        (Auvex_UI_Upgrade.UpgradeClass.Engine, 5),
        (Auvex_UI_Upgrade.UpgradeClass.Handling, 2),
        (Auvex_UI_Upgrade.UpgradeClass.Brake, 3),
        (Auvex_UI_Upgrade.UpgradeClass.Speed, 1),
    ];

    /// <summary>What the car shows and how it is tuned, read from its parts rather than from the loadout.</summary>
    static string Looks()
    {
        // Axle values are read from the left wheel only, and lamp and smoke colours from the first
        // of their kind. A fault confined to another wheel or lamp would not show here.
        var car = Car;
        var c = car.Customizer!;
        var front = car.FrontAxle!.leftWheelCollider!;
        var rear = car.RearAxle!.leftWheelCollider!;
        var lamp = car.Lights!.Headlights[0].GetLightColor();
        var smoke = car.Particles!.wheelParticles![0].allWheelParticles[0]!.WheelParticles!.StartColor.ToVector();
        // One digit per part, 1 when it is active in the scene and 0 when it is hidden or null:
        // three spoilers with only the last one shown give 001.
        string Shown(IEnumerable<Component?> parts) =>
            string.Join("", parts.Select(p => p?.Object.ActiveInHierarchy == true ? "1" : "0"));
        // Numbers are rounded as they are written, so a tiny float difference after loading does
        // not count as a change: a target of 0.8 reads 0.80. Being one string, a failed comparison
        // shows which entry differs.
        return string.Join(
            "; ",
            $"paint {c.PaintManager!.paints![0]!.instanceMaterials!.Last()!.GetColor(Durnak.Platform.Rendering.Material.BaseColorProperty):F2}",
            $"wheels {c.WheelManager!.wheelIndex}",
            $"levels {c.UpgradeManager!.EngineLevel}{c.UpgradeManager.HandlingLevel}{c.UpgradeManager.BrakeLevel}{c.UpgradeManager.SpeedLevel}",
            $"torque {car.Engine!.maximumTorqueAsNM:F0}",
            $"spoilers {Shown(c.SpoilerManager!.spoilers!)}",
            $"sirens {Shown(c.SirenManager!.sirens!)}",
            $"decals {Shown([c.DecalManager!.decalFront, c.DecalManager.decalBack, c.DecalManager.decalLeft, c.DecalManager.decalRight])}",
            $"decal back {(c.DecalManager.decalBack!.Object.ActiveInHierarchy ? c.DecalManager.decalBack.decalRenderer?.Material?.Name : "")}",
            $"neon {c.NeonManager!.index}",
            $"camber {front.camber:F0}/{rear.camber:F0}",
            $"target {front.WheelCollider!.SuspensionSpring.TargetPosition:F2}/{rear.WheelCollider!.SuspensionSpring.TargetPosition:F2}",
            $"springs {front.WheelCollider.SuspensionSpring.Spring:F0}/{rear.WheelCollider.SuspensionSpring.Spring:F0}",
            $"headlights {lamp:F2}",
            $"smoke {smoke:F2}"
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_whole_loadout_is_back_after_the_program_is_started_again(bool clean)
    {
        // The factory look is kept to prove that the controls did something; if they had no
        // effect, the comparison after the restart would pass without testing anything.
        string factory = Looks();
        UseEveryControl();
        string chosen = Looks();
        Assert.NotEqual(factory, chosen);

        StartAgain(clean);
        Assert.Equal(chosen, Looks());
        Assert.Empty(lines);
    }

    [Fact]
    public void The_colour_pickers_show_the_stored_colours_once_the_program_is_started_again()
    {
        UseEveryControl();
        StartAgain(clean: true);
        Run(2 / 60f);

        var headlights = Widget<Auvex_ColorPickerBySliders>(w =>
            w.colorType == Auvex_ColorPickerBySliders.ColorType.Headlights
        );
        // Compared with the very values UseEveryControl set and with no tolerance, so the colour
        // must come through the store unrounded. The headlight picker is read without opening its
        // tab first.
        Assert.Equal(new Vector3(0.2f, 0.4f, 1), Sliders(headlights));
        OpenTab("TYRE SMOKE");
        var smoke = Widget<Auvex_ColorPickerBySliders>(w =>
            w.colorType == Auvex_ColorPickerBySliders.ColorType.WheelSmoke
        );
        Assert.Equal(new Vector3(1, 0.1f, 0.3f), Sliders(smoke));
    }

    static Vector3 Sliders(Auvex_ColorPickerBySliders p) =>
        new(p.redSlider!.Value, p.greenSlider!.Value, p.blueSlider!.Value);

    [Fact]
    public void Reset_returns_the_factory_car_and_it_stays_so_after_a_restart()
    {
        string factory = Looks();
        UseEveryControl();
        SceneObject.FindAll<Button>(true).First(b => b.Name == "RESET CAR").Click();
        // Lets the delayed write reach the disk, since the restart below does not save.
        Run(Preferences.SaveSoonInterval + 0.1f);
        Assert.Equal(factory, Looks());

        StartAgain(clean: false);
        Assert.Equal(factory, Looks());
    }

    [Fact]
    public void A_page_swings_the_camera_to_where_its_change_shows_until_the_player_drags()
    {
        var eye = SceneObject.FindFirst<Durnak.Vehicle.Camera.Auvex_ShowroomCamera>()!;
        // Cosine of the angle between the car's forward direction and the line to the camera: 1 is
        // straight ahead, 0 is abreast or overhead, -1 is straight behind. Above 0.9 means within
        // about 26° of head on, and below -0.6 within about 53° of dead astern.
        float Ahead() =>
            Vector3.Dot(Vector3.Normalize(eye.Transform.Position - Car.Transform.Position), Car.Transform.Forward);

        OpenTab("TUNING");
        Run(3);
        Assert.True(Ahead() > 0.9f, "the tuning page looks at the wheels head on: " + Ahead());
        OpenTab("SPOILERS");
        Run(3);
        Assert.True(Ahead() < -0.6f, "the spoilers are seen from behind: " + Ahead());

        OpenTab("TUNING");
        // Short beside the 3 s given to a full swing from the spoilers, so the drag comes while
        // the camera is still on its way.
        Run(0.2f);
        eye.OnDrag(new Vector2(200, 0));
        // Read after the drag, so the drag's own turn is included. Any change during the next
        // second would mean the page's swing had carried on against the player.
        float dragged = eye.orbitX;
        Run(1);
        Assert.Equal(dragged, eye.orbitX);
    }

    [Fact]
    public void The_smoke_page_puffs_smoke_in_the_mixed_colour_from_the_rear_wheels_of_a_car_standing_still()
    {
        var rear = Car.Particles!.wheelParticles!.Where(w =>
            w.wheelCollider == Car.RearAxle!.leftWheelCollider || w.wheelCollider == Car.RearAxle.rightWheelCollider
        );
        // Counts the live particles of all emitters on the two rear wheels. It must be 0 before
        // the tab opens, so that later smoke can only come from the page.
        int Puffs() => rear.Sum(w => w.allWheelParticles.Sum(p => p!.WheelParticles!.ParticleCount));
        Assert.Equal(0, Puffs());

        OpenTab("TYRE SMOKE");
        var smoke = Widget<Auvex_ColorPickerBySliders>(w =>
            w.colorType == Auvex_ColorPickerBySliders.ColorType.WheelSmoke
        );
        // Only green is moved; the check at the end reads Y, the green part of a particle's start
        // colour, and expects 0 to two decimals.
        smoke.greenSlider!.Value = 0;
        Run(0.5f);
        Assert.True(Puffs() > 0);
        var puff = rear.SelectMany(w => w.allWheelParticles).First(p => p!.WheelParticles!.ParticleCount > 0)!;
        Assert.Equal(0, puff.WheelParticles!.Particles[^1].StartColor.Y, 2);
    }

    /// <summary>
    /// Hides the base method. Naming IDisposable again on the class makes a call through the
    /// interface land here, so the folder is deleted as well. The base clean-up runs first, before
    /// the data folder goes.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        data.Delete(recursive: true);
    }
}
