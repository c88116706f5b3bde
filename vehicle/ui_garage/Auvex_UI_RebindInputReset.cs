using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The panel's reset button: every row's binding back to its default, in order.</summary>
public sealed class Auvex_UI_RebindInputReset : Auvex_UIComponent
{
    public Auvex_UI_RebindInput?[] rebindInputs = [];

    public void OnClick()
    {
        foreach (var row in rebindInputs)
            row?.ResetToDefault();
    }
}
