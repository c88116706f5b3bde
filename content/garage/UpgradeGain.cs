using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using UpgradeClass = Durnak.Vehicle.UiGarage.Auvex_UI_Upgrade.UpgradeClass;

namespace Durnak.Content.Garage;

/// <summary>
/// What an upgrade row's level gives the player's car, which a car standing still can't show: the gain over the
/// factory value ("+9% torque"), and MAX on the button once the top level is reached.
/// </summary>
public sealed class UpgradeGain : Component
{
    public UpgradeClass stat;
    public Label? gain;
    public Label? button;

    /// <summary>What the row shows now; the texts are written only when it changes.</summary>
    (int Level, float Efficiency) shown = (-1, 0);

    protected override void OnFrame()
    {
        if (
            Auvex_SceneManager.Existing?.activePlayerVehicle.Live()?.Customizer.Live()?.UpgradeManager
            is not { } upgrades
        )
            return;
        var now = stat switch
        {
            UpgradeClass.Engine => (upgrades.EngineLevel, upgrades.Engine.efficiency),
            UpgradeClass.Handling => (upgrades.HandlingLevel, upgrades.Handling.efficiency),
            UpgradeClass.Brake => (upgrades.BrakeLevel, upgrades.Brake.efficiency),
            _ => (upgrades.SpeedLevel, upgrades.Speed.efficiency),
        };
        if (now == shown)
            return;
        shown = now;
        float percent = Auvex_UpgradeLevels.Apply(100, now.Item2, now.Item1) - 100;
        if (gain.Live() is { } g)
            g.Text =
                "+" + MathF.Round(percent).ToString(System.Globalization.CultureInfo.InvariantCulture) + "% " + What;
        if (button.Live() is { } b)
            b.Text = now.Item1 >= Auvex_UpgradeLevels.MaxLevel ? "MAX" : "UPGRADE";
    }

    string What =>
        stat switch
        {
            UpgradeClass.Engine => "torque",
            UpgradeClass.Handling => "traction help",
            UpgradeClass.Brake => "brake torque",
            _ => "top speed",
        };
}
