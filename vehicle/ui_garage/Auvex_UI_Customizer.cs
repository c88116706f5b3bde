using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The garage's tabs: one panel open at a time, and each tab usable only when the player's car has its manager.</summary>
public sealed class Auvex_UI_Customizer : Auvex_UIComponent
{
    public SceneObject? paints,
        wheels,
        customization,
        upgrades,
        spoilers,
        sirens,
        decals,
        neons;

    public Button? paintsButton,
        wheelsButton,
        customizationButton,
        upgradesButton,
        spoilersButton,
        sirensButton,
        decalsButton,
        neonsButton;

    public void OpenCustomizationPanel(SceneObject? activeMenu)
    {
        CloseCustomizationPanels();
        activeMenu.Live()?.SetActive(true);
    }

    public void CloseCustomizationPanels()
    {
        foreach (
            var panel in (SceneObject?[])[paints, wheels, customization, upgrades, spoilers, sirens, decals, neons]
        )
            panel.Live()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        var customizer = this.PlayerCustomizer();
        Allow(paintsButton, customizer?.PaintManager != null);
        Allow(wheelsButton, customizer?.WheelManager != null);
        Allow(customizationButton, customizer?.CustomizationManager != null);
        Allow(upgradesButton, customizer?.UpgradeManager != null);
        Allow(spoilersButton, customizer?.SpoilerManager != null);
        Allow(sirensButton, customizer?.SirenManager != null);
        Allow(decalsButton, customizer?.DecalManager != null);
        Allow(neonsButton, customizer?.NeonManager != null);
    }

    static void Allow(Button? button, bool usable)
    {
        if (button.Live() is { } live)
            live.Interactable = usable;
    }
}
