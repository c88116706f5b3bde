/*
 * Ties a garage button to the one stat named by upgradeClass: a click has the player customizer's
 * upgrade manager raise it, then the label is rewritten. The manager holds the level and this
 * widget keeps no copy, so the text is refreshed only on enabling and after a click.
 */
using System.Globalization;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A stat upgrade button: a click raises the stat a level, and its label shows the level.</summary>
public sealed class Auvex_UI_Upgrade : Auvex_UIComponent
{
    public enum UpgradeClass
    {
        Engine = 0,
        Handling = 1,
        Brake = 2,
        Speed = 3,
    }

    public UpgradeClass upgradeClass = UpgradeClass.Engine;
    public Label? levelText;

    protected override void OnEnable() => ShowLevel();

    public void OnClick()
    {
        if (this.PlayerCustomizer()?.UpgradeManager is not { } upgrades)
            return;
        switch (upgradeClass)
        {
            case UpgradeClass.Engine:
                upgrades.UpgradeEngine();
                break;
            case UpgradeClass.Handling:
                upgrades.UpgradeHandling();
                break;
            case UpgradeClass.Brake:
                upgrades.UpgradeBrake();
                break;
            case UpgradeClass.Speed:
                upgrades.UpgradeSpeed();
                break;
        }
        // Reads the level back from the manager instead of adding one to the label, so the text
        // matches whatever the call left there.
        ShowLevel();
    }

    void ShowLevel()
    {
        if (levelText.Live() is not { } label || this.PlayerCustomizer()?.UpgradeManager is not { } upgrades)
            return;
        // Speed is the fallback arm here, while the switch in OnClick does nothing for a value
        // outside the enum.
        int level = upgradeClass switch
        {
            UpgradeClass.Engine => upgrades.EngineLevel,
            UpgradeClass.Handling => upgrades.HandlingLevel,
            UpgradeClass.Brake => upgrades.BrakeLevel,
            _ => upgrades.SpeedLevel,
        };
        label.Text = level.ToString(CultureInfo.InvariantCulture);
    }
}
