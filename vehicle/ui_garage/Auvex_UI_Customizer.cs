/*
 * Runs eight garage tabs, each a panel with its button, as two independent jobs. Opening a tab
 * closes the eight panels and then shows the requested one. Separately, each frame sets whether
 * every button can be used from the managers on the player's customizer, so a change of car shows
 * up without any event. Disabling a button does not close a panel that is already open.
 */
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

    /// <summary>Wires the eight tabs from panels and buttons given in tab order: paints, wheels, tuning, upgrades, spoilers, sirens, decals, neons.</summary>
    public void SetTabs(IReadOnlyList<SceneObject> panels, IReadOnlyList<Button> buttons)
    {
        (paints, wheels, customization, upgrades) = (panels[0], panels[1], panels[2], panels[3]);
        (spoilers, sirens, decals, neons) = (panels[4], panels[5], panels[6], panels[7]);
        (paintsButton, wheelsButton, customizationButton, upgradesButton) = (
            buttons[0],
            buttons[1],
            buttons[2],
            buttons[3]
        );
        (spoilersButton, sirensButton, decalsButton, neonsButton) = (buttons[4], buttons[5], buttons[6], buttons[7]);
    }

    /// <summary>
    /// The caller supplies the panel, and it is not checked against the eight; null simply leaves
    /// them closed.
    /// </summary>
    public void OpenCustomizationPanel(SceneObject? activeMenu)
    {
        // Closing must come first: the requested panel is normally one of the eight and would
        // otherwise be switched off again.
        CloseCustomizationPanels();
        activeMenu.Live()?.SetActive(true);
    }

    public void CloseCustomizationPanels()
    {
        // Unset panels are skipped, so a garage may offer fewer than eight tabs.
        foreach (
            var panel in (SceneObject?[])[paints, wheels, customization, upgrades, spoilers, sirens, decals, neons]
        )
            panel.Live()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // With no customizer each manager below evaluates to null, which makes all eight buttons
        // unusable.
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
