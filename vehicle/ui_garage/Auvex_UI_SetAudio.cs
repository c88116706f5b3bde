/*
 * Writes the drop-down's choice to the global AudioListener.Pause and reads that flag back on
 * enabling, so the control also shows a change made elsewhere.
 */
using Durnak.Platform.Audio;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The sound drop-down: option 0 plays all sound, option 1 pauses it.</summary>
public sealed class Auvex_UI_SetAudio : Auvex_UIComponent
{
    public Dropdown? dropdown;

    protected override void OnCreate()
    {
        dropdown ??= GetComponent<Dropdown>();
        if (dropdown is not null)
            dropdown.ValueChanged += _ => SetAudio(dropdown);
    }

    protected override void OnEnable() => dropdown?.SetValueWithoutNotify(AudioListener.Pause ? 1 : 0);

    /// <summary>
    /// Any option other than 1 lets the sound play.
    /// </summary>
    public void SetAudio(Dropdown changed) => AudioListener.Pause = changed.Value == 1;
}
