using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Vehicle.Input;

public sealed partial class Auvex_GamepadIcons
{
    /// <summary>
    /// A glyph drawn from the UI's own shapes: a badge (round for face buttons, a rounded bar for the rest), its
    /// rim, and a short mark in the middle, written into the icon's image and its "Mark" label.
    /// </summary>
    [Serializable]
    public sealed record Glyph(string Mark, Color Face, Color Ink, Color Rim, bool Round)
    {
        public const string MarkObjectName = "Mark";

        public void ShowOn(Image icon)
        {
            icon.Color = Face;
            icon.BorderColor = Rim;
            icon.BorderWidth = 5;
            icon.CornerRadius = Round ? 1000 : 18;
            if (icon.Transform.Find(MarkObjectName)?.Object.GetComponent<Label>() is { } mark)
            {
                mark.Text = Mark;
                mark.Color = Ink;
            }
        }
    }
}
