using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Showing one of a row of parts the car carries hidden, as spoilers and sirens are.</summary>
static class Auvex_Showcase
{
    /// <summary>Hides every present part, then shows the one at <paramref name="index"/> when there is one.</summary>
    public static void ShowOnly<T>(T?[]? parts, int index)
        where T : Component
    {
        SetAll(parts, false);
        if (parts != null && (uint)index < (uint)parts.Length)
            parts[index].Live()?.Object.SetActive(true);
    }

    public static void SetAll<T>(T?[]? parts, bool active)
        where T : Component
    {
        if (parts == null)
            return;
        foreach (var part in parts)
            part.Live()?.Object.SetActive(active);
    }

    /// <summary>The last position of <paramref name="item"/> in the list; -1 when it isn't there or is none.</summary>
    public static int LastIndexOf<T>(T?[]? list, T? item)
        where T : class
    {
        if (list == null || item == null)
            return -1;
        for (int i = list.Length - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], item))
                return i;
        return -1;
    }
}
