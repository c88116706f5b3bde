/*
 * Enabling copies the stored headlight or smoke colour into the sliders. From then on each frame
 * reads the sliders back, compares the mix with the previous frame's, and hands a changed colour
 * to the customization manager.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Three sliders that mix a colour of the car's tuning; every movement is applied, and stored, at once.</summary>
public sealed class Auvex_ColorPickerBySliders : Auvex_UIComponent
{
    public enum ColorType
    {
        WheelSmoke = 0,
        Headlights = 1,
    }

    public ColorType colorType = ColorType.WheelSmoke;

    /// <summary>The mixed colour, and the one applied last.</summary>
    public Vector4 color,
        oldColor;

    public Slider? redSlider,
        greenSlider,
        blueSlider;

    protected override void OnEnable()
    {
        if (this.PlayerCustomizer()?.CustomizationManager?.customizationData is not { } record)
            return;
        color = colorType == ColorType.Headlights ? record.headlightColor : record.wheelSmokeColor;
        // Starts the comparison from the stored colour; otherwise the first frame would compare
        // with a colour left from before enabling.
        oldColor = color;
        redSlider.Live()?.SetValueWithoutNotify(color.X);
        greenSlider.Live()?.SetValueWithoutNotify(color.Y);
        blueSlider.Live()?.SetValueWithoutNotify(color.Z);
    }

    protected override void OnFrame()
    {
        // Alpha is fixed at 1 whatever was stored: sliders at 1, 0.5 and 0 give (1, 0.5, 0, 1).
        color = new Vector4(Value(redSlider), Value(greenSlider), Value(blueSlider), 1);
        if (!Auvex_Paintwork.Same(color, oldColor) && Enabled && this.PlayerCustomizer()?.CustomizationManager is { } m)
            Apply(m);
        // Runs whether or not a manager took the colour, so each change is offered in one frame
        // only.
        oldColor = color;
    }

    void Apply(Auvex_VehicleUpgrade_CustomizationManager manager)
    {
        if (colorType == ColorType.Headlights)
            manager.SetHeadlightsColor(color);
        else
            manager.SetSmokeColor(color);
    }

    /// <summary>
    /// A missing slider counts as 0, which leaves its channel dark.
    /// </summary>
    static float Value(Slider? slider) => slider.Live()?.Value ?? 0;
}
