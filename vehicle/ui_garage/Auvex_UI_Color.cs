using System.Numerics;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A paint swatch: a click paints the player's car in its colour.</summary>
public sealed class Auvex_UI_Color : Auvex_UIComponent
{
    public enum PickedColor
    {
        Orange = 0,
        Red = 1,
        Green = 2,
        Blue = 3,
        Black = 4,
        White = 5,
        Cyan = 6,
        Magenta = 7,
        Pink = 8,
    }

    public PickedColor _pickedColor = PickedColor.Orange;

    /// <summary>The swatch's paint; orange keeps its alpha of 1.5, as stored loadouts have it.</summary>
    public static Vector4 ColorOf(PickedColor picked) =>
        picked switch
        {
            PickedColor.Orange => new(1, 0.5f, 0, 1.5f),
            PickedColor.Red => new(1, 0, 0, 1),
            PickedColor.Green => new(0, 1, 0, 1),
            PickedColor.Blue => new(0, 0, 1, 1),
            PickedColor.Black => new(0, 0, 0, 1),
            PickedColor.White => new(1, 1, 1, 1),
            PickedColor.Cyan => new(0, 1, 1, 1),
            PickedColor.Magenta => new(1, 0, 1, 1),
            PickedColor.Pink => new(1, 0, 0.5f, 1),
            _ => Vector4.Zero,
        };

    public void OnClick() => this.PlayerCustomizer()?.PaintManager?.Paint(ColorOf(_pickedColor));
}
