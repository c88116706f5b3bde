using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The recorded clips, kept in memory for as long as the asset is loaded: each finished recording is appended and
/// none is removed. Loaded from the resource of its class name; content may ship clips with it.
/// </summary>
public sealed class Auvex_Records
{
    static Auvex_Records? instance;

    static Auvex_Records() => Runtime.OnReset(static () => instance = null);

    public List<Auvex_Recorder.RecordedClip> records = [];

    /// <summary>The loaded asset, or null when no resource carries it.</summary>
    public static Auvex_Records? Instance => instance ??= Resources.Load<Auvex_Records>(nameof(Auvex_Records));
}
