using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// Finds a part on the direct children of a transform only: a vehicle's parts sit one level below its
/// root (or below its add-on hub), so neither the transform itself nor deeper objects are searched.
/// </summary>
public static class Auvex_TryGetComponentInChildren
{
    public static T? Get<T>(Transform transform)
        where T : class
    {
        for (int i = 0; i < transform.ChildCount; i++)
            if (transform.GetChild(i).Object.GetComponent<T>() is { } found)
                return found;
        return null;
    }
}
