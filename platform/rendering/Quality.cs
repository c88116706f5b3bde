namespace Durnak.Platform.Rendering;

/// <summary>The three drawing quality levels: Low (no GPU needed), Medium and High.</summary>
public static class Quality
{
    public static readonly string[] Names = ["Low", "Medium", "High"];
    static int level = 2;

    public static event Action<int>? Changed;

    /// <summary>
    /// Share of its particles that a system lets out at this level: without a graphics card the screen's pixels are
    /// the cost of a frame, and a cloud of smoke covers many.
    /// </summary>
    public static float ParticleShare => level == 0 ? 0.5f : 1;

    public static int Level
    {
        get => level;
        set
        {
            int clamped = Math.Clamp(value, 0, Names.Length - 1);
            if (clamped == level)
                return;
            level = clamped;
            Changed?.Invoke(level);
        }
    }

    internal static void Reset()
    {
        level = 2;
        Changed = null;
    }
}
