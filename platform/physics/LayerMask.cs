namespace Durnak.Platform.Physics;

/// <summary>The 32 named layers that colliders sit on, and masks over them.</summary>
public static class LayerMask
{
    public const int Count = 32;

    /// <summary>Rays skip colliders on this layer.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Names by layer index; an empty name is an unused layer. Content names its own layers at start.</summary>
    public static readonly string[] Names = new string[Count];

    static LayerMask()
    {
        Reset();
        Scene.Runtime.OnReset(Reset);
    }

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>The index of the named layer, or -1 for an unknown name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether a mask holds a layer.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
