namespace Durnak.Platform.Audio;

/// <summary>How a positional sound fades between its minimum and maximum distance.</summary>
public enum RollOff
{
    /// <summary>As a real sound: the level halves with each doubling of the distance past the minimum.</summary>
    Logarithmic,

    /// <summary>Straight down to silence at the maximum distance.</summary>
    Linear,
}
