using System.Globalization;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Shows a slider's value with one decimal, every frame.</summary>
public sealed class Auvex_UISliderTextReader : Auvex_UIComponent
{
    public Slider? slider;
    public Label? text;

    float shown = float.NaN;

    protected override void OnCreate()
    {
        slider ??= GetComponentInParent<Slider>();
        text ??= GetComponentInChildren<Label>();
    }

    protected override void OnFrame()
    {
        if (slider.Live() is not { } s || text.Live() is not { } label)
            return;
        // Formatting only on a change keeps a still slider from making text every frame.
        if (s.Value == shown)
            return;
        shown = s.Value;
        label.Text = shown.ToString("F1", CultureInfo.InvariantCulture);
    }
}
