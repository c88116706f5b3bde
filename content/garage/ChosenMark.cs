using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Garage;

/// <summary>Rings the button of the choice that the player's car wears now: its paint, wheels, spoiler, siren or neon.</summary>
public sealed class ChosenMark : Component
{
    /// <summary>Width of the ring, px of the 1920 × 1080 layout.</summary>
    const float Ring = 6;

    static readonly Color RingColour = new(255, 214, 60);

    /// <summary>The car's current choice, read from its customizer; -1 for none or the car's own part.</summary>
    public Func<Auvex_Customizer, int>? current;

    /// <summary>The choice this button makes.</summary>
    public int choice;

    public Image? face;

    bool shown;

    /// <summary>The face's own border, given back when the choice is no longer worn.</summary>
    (float Width, Color Colour)? plain;

    protected override void OnFrame()
    {
        var customizer = Auvex_SceneManager.Existing?.activePlayerVehicle.Live()?.Customizer.Live();
        bool chosen = customizer != null && current != null && current(customizer) == choice;
        if (chosen == shown || face.Live() is not { } image)
            return;
        shown = chosen;
        plain ??= (image.BorderWidth, image.BorderColor);
        (image.BorderWidth, image.BorderColor) = chosen ? (Ring, RingColour) : plain.Value;
    }
}
