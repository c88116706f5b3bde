using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Writes the kit's credits line: name and version, maker, author.</summary>
public sealed class Auvex_UI_CreditsText : Auvex_UIComponent
{
    public Label? text;

    protected override void OnEnable()
    {
        text ??= GetComponent<Label>();
        if (text is not null)
            text.Text = "Auvex Vehicle Kit " + Auvex_Version.version + "\nMade for Durnak\nby the Durnak team";
    }
}
