namespace Durnak.Platform.Scene;

/// <summary>Assets by path ("Cars/Car1", "Auvex_Settings"): content registers how to make each; the first load makes it.</summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> makers = [];
    static readonly Dictionary<string, object> made = [];

    public static void Register(string path, Func<object> make)
    {
        makers[path] = make;
        made.Remove(path);
    }

    /// <summary>Forgets how to make the asset at a path, so that a test's assets don't outlive it.</summary>
    public static void Unregister(string path)
    {
        makers.Remove(path);
        made.Remove(path);
    }

    public static bool Has(string path) => makers.ContainsKey(path);

    public static IEnumerable<string> Paths => makers.Keys;

    /// <summary>The asset at a path, or null when none is registered there or it is of another type.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (!made.TryGetValue(path, out var asset))
        {
            if (!makers.TryGetValue(path, out var make))
                return null;
            made[path] = asset = make();
        }
        return asset as T;
    }

    internal static void ClearCache() => made.Clear();
}
