using Durnak.Platform.Scene;

namespace Durnak.Platform.Audio;

/// <summary>
/// The ears of the scene, on the main camera's object; without one the main camera itself listens. Also holds the
/// two global controls that every source obeys unless it opts out: the pause and the master volume.
/// </summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> enabled = [];

    static AudioListener() => Runtime.OnReset(Reset);

    /// <summary>Holds every source that does not ignore it, where it is; the game's pause menu sets it.</summary>
    public static bool Pause { get; set; }

    /// <summary>Master volume, 0..1; the settings screen drives it.</summary>
    public static float Volume
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : field;
    } = 1;

    /// <summary>The latest enabled listener, or null.</summary>
    internal static AudioListener? Active => enabled.Count > 0 ? enabled[^1] : null;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    static void Reset()
    {
        enabled.Clear();
        Pause = false;
        Volume = 1;
    }
}
