using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Platform.UI;

/// <summary>A filled rectangle, optionally rounded, bordered and with a drop shadow.</summary>
public sealed class Image : Graphic
{
    /// <summary>Radius of the corners in canvas units; cut down to half the shorter side.</summary>
    public float CornerRadius;

    /// <summary>Width of the border in canvas units, drawn inside the box; 0 for none.</summary>
    public float BorderWidth;

    public Color BorderColor = Color.Black;

    /// <summary>0..1: how much of the box is filled, from the left; for bars.</summary>
    public float FillAmount = 1;

    /// <summary>A shadow of the same shape drawn behind; a clear colour for none.</summary>
    public Color ShadowColor = Color.Clear;

    /// <summary>Canvas units from the box to its shadow (y up, so negative y falls below).</summary>
    public Vector2 ShadowOffset = new(0, -8);

    /// <summary>The part of the box that is filled.</summary>
    public Box FilledBox
    {
        get
        {
            var box = Box;
            float fill = Math.Clamp(FillAmount, 0, 1);
            return box with { Max = box.Max with { X = box.Min.X + box.Width * fill } };
        }
    }

    /// <summary>
    /// Degrees the image is drawn turned counter-clockwise about its rect's pivot: its object's own roll, so that a
    /// needle turns by its local Euler angle about z. Layout and pointer hits keep to the unturned box.
    /// </summary>
    public float Roll => Transform.LocalRotation.IsIdentity ? 0 : Transform.LocalEulerAngles.Z;

    /// <summary>The point of the box that the image turns about, canvas units.</summary>
    public Vector2 TurningPoint
    {
        get
        {
            var box = Box;
            return box.PointAt(GetComponent<UIRect>()?.Pivot ?? new Vector2(.5f));
        }
    }

    /// <summary>The corner radius that fits <paramref name="box"/>.</summary>
    public float RadiusFor(Box box) => Math.Clamp(CornerRadius, 0, MathF.Min(box.Width, box.Height) / 2);
}
