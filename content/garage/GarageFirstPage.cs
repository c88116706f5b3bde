using System.Collections;
using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Garage;

/// <summary>
/// Opens the garage's first page once the car wears its stored loadout. The car applies its tuning at the end of
/// its first frame, and a page's widgets read the car's values as the page opens: opened sooner, the colour pickers
/// would show factory colours, and store them at the first touch.
/// </summary>
sealed class GarageFirstPage : Component
{
    public Auvex_UI_Customizer? tabs;
    public SceneObject[] pages = [];

    protected override void OnStart() => StartRoutine(Open());

    IEnumerator Open()
    {
        yield return Wait.EndOfFrame;
        yield return null;
        if (tabs.Live() is { } live && pages.Length > 0 && !pages.Any(p => p.ActiveSelf))
            live.OpenCustomizationPanel(pages[0]);
    }
}
