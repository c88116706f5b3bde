/*
 * Checks the parts of the garage screen that show state: tabs, value labels and the buttons that
 * choose a decal's place. Widgets are built by hand on plain scene objects and find the car
 * through the scene manager, so a demo car is spawned and registered first where one is needed.
 * Tabs and labels refresh as frames pass, which is why a short run comes before their checks.
 */
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>The garage's tabs, labels and slider read-outs.</summary>
public sealed class GarageScreenWidgetTests : GarageFixture
{
    /// <summary>
    /// SpawnDemo runs the world briefly first, so the garage has applied the loadout before the car
    /// becomes the player's.
    /// </summary>
    static Auvex_CarController Player(int number)
    {
        var car = SpawnDemo(number, Start);
        Auvex_SceneManager.Instance.RegisterPlayer(car);
        return car;
    }

    /// <summary>
    /// Buttons and panels are matched by index, so the two arrays must keep the same order and
    /// length.
    /// </summary>
    static (Auvex_UI_Customizer Tabs, Button[] Buttons, SceneObject[] Panels) Tabs()
    {
        var tabs = new SceneObject("Tabs").AddComponent<Auvex_UI_Customizer>();
        var buttons = Enumerable.Range(0, 8).Select(i => new SceneObject("Tab " + i).AddComponent<Button>()).ToArray();
        var panels = Enumerable.Range(0, 8).Select(i => new SceneObject("Panel " + i)).ToArray();
        tabs.SetTabs(panels, buttons);
        return (tabs, buttons, panels);
    }

    [Fact]
    public void A_tab_is_usable_exactly_when_the_player_car_has_its_manager_and_one_panel_is_open()
    {
        var (tabs, buttons, panels) = Tabs();
        Run(1 / 60f);
        Assert.All(buttons, b => Assert.False(b.Interactable));

        var car = Player(2);
        // Its tab is index 5, the only false in the expected row. The run of two frames lets the
        // destroy take effect and the tabs notice it.
        SceneObject.Destroy(car.Customizer!.SirenManager!.Object);
        Run(2 / 60f);
        Assert.Equal([true, true, true, true, true, false, true, true], buttons.Select(b => b.Interactable));

        tabs.OpenCustomizationPanel(panels[6]);
        Assert.Equal([6], panels.Select((p, i) => (p, i)).Where(t => t.p.ActiveSelf).Select(t => t.i));
        tabs.CloseCustomizationPanels();
        Assert.All(panels, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Labels_show_the_loadout_when_opened_and_the_new_value_when_used()
    {
        var car = Player(1);
        car.Customizer!.CustomizationManager!.SetFrontSuspensionsTargetPos(0.73f);
        Run(0.1f);

        var page = new SceneObject("Page");
        // Hidden while it is built, so the labels are wired up before the widgets are enabled and
        // opening the page is what fills them in.
        page.SetActive(false);
        var sliderObject = new SceneObject("Ride height", page.Transform);
        var slider = sliderObject.AddComponent<Slider>();
        var ride = sliderObject.AddComponent<Auvex_UI_CustomizationSlider>();
        ride.customizationClass = Auvex_UI_CustomizationSlider.CustomizationClass.SuspensionTargets_Front;
        ride.sliderValue = new SceneObject("Whole", page.Transform).AddComponent<Label>();
        var tenths = new SceneObject("Tenths", sliderObject.Transform);
        var tenthsLabel = tenths.AddComponent<Label>();
        tenths.AddComponent<Auvex_UISliderTextReader>();

        var upgrade = new SceneObject("Engine", page.Transform).AddComponent<Auvex_UI_Upgrade>();
        upgrade.levelText = new SceneObject("Level", page.Transform).AddComponent<Label>();
        // Five upgrades reach the top level, so the later click must leave both the label and the
        // car at 5.
        for (int i = 0; i < 5; i++)
            car.Customizer.UpgradeManager!.UpgradeEngine();

        page.SetActive(true);
        Run(1 / 60f);
        Assert.Equal(0.73f, slider.Value, 4);
        // The same 0.73 is rounded two ways: to a whole number, 1, and to tenths, 0.7.
        Assert.Equal("1", ride.sliderValue.Text);
        Assert.Equal("0.7", tenthsLabel.Text);
        Assert.Equal("5", upgrade.levelText.Text);

        upgrade.OnClick();
        Assert.Equal("5", upgrade.levelText.Text);
        Assert.Equal(5, car.Customizer.UpgradeManager!.EngineLevel);
        // The silent write raises no change event, so OnSlider is called by hand, and once only.
        // 0.26 then reads 0 and 0.3 while the loadout keeps the exact value.
        slider.SetValueWithoutNotify(0.26f);
        ride.OnSlider();
        Run(1 / 60f);
        Assert.Equal("0", ride.sliderValue.Text);
        Assert.Equal("0.3", tenthsLabel.Text);
        Assert.Equal(0.26f, car.Customizer.GetLoadout().customizationData.suspensionTargetFront, 4);
    }

    [Fact]
    public void A_place_button_aims_every_decal_button_hidden_ones_too()
    {
        var shown = new SceneObject("Flames").AddComponent<Auvex_UI_Decal>();
        var hiddenPage = new SceneObject("Hidden page");
        var hidden = new SceneObject("Star", hiddenPage.Transform).AddComponent<Auvex_UI_Decal>();
        // Switched off with its page, so a search over active objects alone would miss it.
        hiddenPage.SetActive(false);
        var place = new SceneObject("Right").AddComponent<Auvex_UI_DecalSetLocation>();
        place.SetLocation(3);
        place.Upgrade();
        Assert.Equal((3, 3), (shown.location, hidden.location));
        // Sets one button by itself, without going through the place button.
        shown.SetLocation(1);
        Assert.Equal(1, shown.location);
    }
}
