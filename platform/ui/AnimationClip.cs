using Durnak.Platform.Maths;

namespace Durnak.Platform.UI;

/// <summary>
/// A short, keyframed change of a UI element, over seconds from 0 to <see cref="Seconds"/>: its opacity, and its
/// offset in canvas units from where it rests. A curve left unset leaves that property alone.
/// </summary>
public sealed class AnimationClip
{
    public string Name = "";

    public float Seconds = 1;

    /// <summary>Starts again at the end; otherwise the clip holds its last frame.</summary>
    public bool Loop;

    /// <summary>0..1, written into the element's canvas group.</summary>
    public Curve? Alpha;

    /// <summary>Canvas units added to the element's resting anchored position.</summary>
    public Curve? OffsetX,
        OffsetY;

    /// <summary>Fades in over <paramref name="seconds"/> while rising <paramref name="rise"/> units into place.</summary>
    public static AnimationClip PopIn(float seconds = .25f, float rise = 40) =>
        new()
        {
            Name = "PopIn",
            Seconds = seconds,
            Alpha = Curve.EaseInOut(0, 0, seconds, 1),
            OffsetY = Curve.EaseInOut(0, -rise, seconds, 0),
        };

    /// <summary>Breathes between full and <paramref name="low"/> opacity, for a marker that wants to be noticed.</summary>
    public static AnimationClip Pulse(float seconds = 1, float low = .4f) =>
        new()
        {
            Name = "Pulse",
            Seconds = seconds,
            Loop = true,
            Alpha = Curve.Smooth((0, 1), (seconds / 2, low), (seconds, 1)),
        };
}
