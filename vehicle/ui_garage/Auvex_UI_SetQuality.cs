/*
 * Uses the drop-down's index as the quality level in both directions, so the options must stand in
 * the order of the levels.
 */
using Durnak.Platform.Rendering;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The quality drop-down: shows the current level and sets the chosen one.</summary>
public sealed class Auvex_UI_SetQuality : Auvex_UIComponent
{
    public Dropdown? dropdown;

    protected override void OnCreate()
    {
        dropdown ??= GetComponent<Dropdown>();
        if (dropdown is not null)
            dropdown.ValueChanged += _ => SetQualityLevel(dropdown);
    }

    /// <summary>
    /// Without notify, so enabling the panel does not set the level again.
    /// </summary>
    protected override void OnEnable() => dropdown?.SetValueWithoutNotify(Quality.Level);

    public void SetQualityLevel(Dropdown changed) => Quality.Level = changed.Value;
}
