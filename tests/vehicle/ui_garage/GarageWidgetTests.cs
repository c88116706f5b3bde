/*
 * Runs one table of garage widgets through two questions: does using the widget change the player
 * car's loadout, and does it do nothing, silently, when a link on the way to its manager is
 * missing. That way leads from the scene manager to the player vehicle, its customizer and the
 * manager. Each table entry builds its widget and returns the action that uses it, so a test can
 * step a frame in between. Loadouts are compared as JSON text and log lines are collected by the
 * fixture.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Garage;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class GarageWidgetTests : GarageFixture
{
    /// <summary>A widget made on a screen object, how it is used, and the manager it needs.</summary>
    sealed record Case(Func<SceneObject, Action> Use, Func<Auvex_Customizer, Component?> Needs);

    /// <summary>
    /// With runs as soon as Use is called, and the method taken from its result is the action to
    /// run later. The values must differ from what demo car 3 already carries, or the test that
    /// expects a change fails. A new widget needs only an entry here to be covered by both tests.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["colour"] = new(
            o => With<Auvex_UI_Color>(o, w => w._pickedColor = Auvex_UI_Color.PickedColor.Magenta).OnClick,
            c => c.PaintManager
        ),
        ["upgrade"] = new(
            o => With<Auvex_UI_Upgrade>(o, w => w.upgradeClass = Auvex_UI_Upgrade.UpgradeClass.Brake).OnClick,
            c => c.UpgradeManager
        ),
        ["wheel"] = new(o => With<Auvex_UI_Wheel>(o, w => w.wheelIndex = 2).OnClick, c => c.WheelManager),
        ["spoiler"] = new(o => With<Auvex_UI_Spoiler>(o, w => w.index = 1).OnClick, c => c.SpoilerManager),
        ["siren"] = new(o => With<Auvex_UI_Siren>(o, w => w.index = 0).Upgrade, c => c.SirenManager),
        ["decal"] = new(
            o => With<Auvex_UI_Decal>(o, w => (w.location, w.material) = (1, CarDecals.Decals[2])).Upgrade,
            c => c.DecalManager
        ),
        ["neon"] = new(o => With<Auvex_UI_Neon>(o, w => w.material = CarDecals.Neons[3]).Upgrade, c => c.NeonManager),
        ["slider"] = new(Slide, c => c.CustomizationManager),
        ["picker"] = new(Pick, c => c.CustomizationManager),
        ["delete"] = new(o => o.AddComponent<Auvex_UI_DeleteCustomization>().OnClick, c => c),
    };

    /// <summary>
    /// Only the names are passed as test data; the delegates are looked up inside the test, so each
    /// case gets a readable name of its own.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    static T With<T>(SceneObject o, Action<T> set)
        where T : Component, new()
    {
        var widget = o.AddComponent<T>();
        set(widget);
        return widget;
    }

    /// <summary>
    /// The range is widened first so that -3 lies inside it. The silent write followed by OnSlider
    /// applies the value exactly once.
    /// </summary>
    static Action Slide(SceneObject o)
    {
        var slider = o.AddComponent<Slider>();
        (slider.MinValue, slider.MaxValue) = (-8, 8);
        var widget = o.AddComponent<Auvex_UI_CustomizationSlider>();
        widget.customizationClass = Auvex_UI_CustomizationSlider.CustomizationClass.Cambers_Rear;
        return () =>
        {
            slider.SetValueWithoutNotify(-3);
            widget.OnSlider();
        };
    }

    /// <summary>
    /// Nothing is called on the picker: the sliders move silently, and the picker has to notice by
    /// itself within the two frames.
    /// </summary>
    static Action Pick(SceneObject o)
    {
        Slider Channel(string name) => new SceneObject(name, o.Transform).AddComponent<Slider>();
        var picker = o.AddComponent<Auvex_ColorPickerBySliders>();
        picker.colorType = Auvex_ColorPickerBySliders.ColorType.Headlights;
        (picker.redSlider, picker.greenSlider, picker.blueSlider) = (Channel("R"), Channel("G"), Channel("B"));
        return () =>
        {
            picker.redSlider.SetValueWithoutNotify(0.2f);
            picker.blueSlider.SetValueWithoutNotify(0.4f);
            Run(2 / 60f);
        };
    }

    /// <summary>
    /// The whole loadout as one string, so a change to any written field shows, not just the one
    /// the widget is meant for.
    /// </summary>
    static string Loadout(Auvex_CarController car) => Auvex_LoadoutJson.Write(car.Customizer!.GetLoadout());

    Auvex_CarController PlayerCar()
    {
        var car = SpawnDemo(3, Start);
        // Something to undo, so that deleting shows.
        car.Customizer!.PaintManager!.Paint(new Vector4(0, 1, 0, 1));
        Auvex_SceneManager.Instance.RegisterPlayer(car);
        Run(0.1f);
        // Drops what spawning and registering logged, so a later check for no lines concerns the
        // widget alone.
        Lines.Clear();
        return car;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_widget_acts_on_the_player_car(string name)
    {
        var car = PlayerCar();
        var use = Cases[name].Use(new SceneObject("Widget"));
        Run(1 / 60f);
        string before = Loadout(car);
        use();
        Assert.NotEqual(before, Loadout(car));
        Assert.Empty(Lines);
    }

    /// <summary>
    /// Every widget with every link: 10 names times 4 links make 40 cases.
    /// </summary>
    public static TheoryData<string, string> Chains =>
        [.. Cases.Keys.SelectMany(n => new[] { "registry", "player", "customizer", "manager" }.Select(l => (n, l)))];

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_missing_link_leaves_everything_as_it_was_and_says_nothing(string name, string link)
    {
        // The loadout compared at the end is always this car's, even when another car has become
        // the player.
        var car = PlayerCar();
        var played = car;
        switch (link)
        {
            case "registry":
                SceneObject.Destroy(Auvex_SceneManager.Instance.Object);
                break;
            case "player":
                Auvex_SceneManager.Instance.activePlayerVehicle = null;
                break;
            case "customizer":
                // The plain content car has no customizer, as asserted below. It stands 8 units to
                // the side so that the two cars do not overlap.
                played = SceneObject
                    .Instantiate(
                        Resources.Load<SceneObject>(GameContent.CarPath(3))!,
                        Start + new Vector3(8, 0, 0),
                        Quaternion.Identity
                    )
                    .GetComponent<Auvex_CarController>()!;
                Auvex_SceneManager.Instance.RegisterPlayer(played);
                Assert.Null(played.Customizer);
                break;
            case "manager":
                // For the delete button the needed component is the customizer itself, which the
                // case above covers, so this combination ends early.
                if (Cases[name].Needs(car.Customizer!) is { } manager && manager is not Auvex_Customizer)
                    SceneObject.Destroy(manager.Object);
                else
                    return; // deleting needs only the customizer
                break;
        }
        // Made after the link is cut, so the widget's start-up also has to cope with the gap.
        var use = Cases[name].Use(new SceneObject("Widget"));
        Run(1 / 60f);
        // Shows that the widget's start-up did not bring a new registry into being.
        if (link == "registry")
            Assert.Null(Auvex_SceneManager.Existing);
        // Taken after the start-up frame, so the comparison covers the use alone.
        string before = Loadout(car);
        Lines.Clear();
        use();
        Assert.Equal(before, Loadout(car));
        Assert.Empty(Lines);
    }
}
