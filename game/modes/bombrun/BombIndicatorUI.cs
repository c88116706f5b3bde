using System.Globalization;
using Durnak.Platform.Scene;

namespace Durnak.GameModes.BombRun;

/// <summary>The carrier's marker: a bar that fills as the fuse burns, and the seconds left.</summary>
public sealed class BombIndicatorUI : Component
{
    /// <summary>The bar; its vertical scale is the burnt share of the fuse.</summary>
    public Transform? fillBackgroundTarget;

    /// <summary>The fuse's whole seconds left; a text in the world, on the marker itself.</summary>
    public Platform.UI.WorldText? timerText;

    /// <summary>Kept for authored markers; the bar always fills vertically.</summary>
    public bool scaleOnYAxis = true;

    int shownSeconds = int.MinValue;

    public void UpdateIndicator(float currentTime, float maxTime)
    {
        if (fillBackgroundTarget.Live() is { } fill)
            fill.LocalScale = new System.Numerics.Vector3(
                1,
                1 - Platform.Maths.Mathx.Clamp01(currentTime / MathF.Max(maxTime, 0.1f)),
                1
            );
        int seconds = (int)MathF.Ceiling(currentTime);
        // Formatted only when the shown number changes, so the marker allocates nothing in a steady frame.
        if (timerText.Live() is { } text && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            text.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }
}
