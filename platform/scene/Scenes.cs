using Durnak.Platform.Physics;

namespace Durnak.Platform.Scene;

/// <summary>A loaded scene: its root objects and its physics world.</summary>
public sealed class SceneRoot
{
    internal readonly List<SceneObject> roots = [];

    internal SceneRoot(string name, int buildIndex, bool persistent = false)
    {
        Name = name;
        BuildIndex = buildIndex;
        Physics = persistent ? null! : new PhysicsWorld();
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public PhysicsWorld Physics { get; }

    /// <summary>While a scene's builder runs, new objects wait: their moments run once the whole scene exists.</summary>
    public bool Building { get; internal set; }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o))
            roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    public override string ToString() => Name;
}

/// <summary>
/// An asynchronous scene load: progress climbs to 0.9, then the scene switches at the end of a frame once
/// activation is allowed. A load always ends, so that whatever waits on it moves on: done, or failed when its
/// index was not in the build list or a later load took its place.
/// </summary>
public sealed class SceneLoad
{
    Action<SceneLoad>? completed;

    internal SceneLoad(int index) => Index = index;

    public int Index { get; }

    public float Progress { get; internal set; }

    /// <summary>Over, one way or the other; see <see cref="Failed"/>.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Ended without switching to its scene.</summary>
    public bool Failed { get; private set; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>Raised once when the load ends; a handler added after that runs at once.</summary>
    public event Action<SceneLoad>? Completed
    {
        add
        {
            if (IsDone)
                value?.Invoke(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish()
    {
        Progress = 1;
        End();
    }

    internal void Fail()
    {
        Failed = true;
        End();
    }

    void End()
    {
        IsDone = true;
        var then = completed;
        completed = null;
        then?.Invoke(this);
    }
}

/// <summary>The build list of scenes and the active one. Loads take effect at the end of the frame.</summary>
public static class Scenes
{
    static readonly List<(string Name, Action<SceneRoot> Build)> build = [];
    static SceneRoot? active;
    static SceneRoot persistent = new("Persistent", -1, persistent: true);
    static int pending = -1;
    static SceneLoad? loading;

    public static event Action<SceneRoot>? Loaded;

    public static SceneRoot Active => active ?? throw new InvalidOperationException("No scene is loaded.");

    public static SceneRoot? ActiveOrNull => active;

    public static int Count => build.Count;

    /// <summary>The asynchronous load under way, or null.</summary>
    public static SceneLoad? Loading => loading;

    /// <summary>A scene load, either kind, waits to happen.</summary>
    public static bool IsLoading => loading != null || pending >= 0;

    /// <summary>Adds a scene to the build list, or replaces the builder of one with the same name.</summary>
    public static void Register(string name, Action<SceneRoot> builder)
    {
        int at = IndexOf(name);
        if (at >= 0)
            build[at] = (name, builder);
        else
            build.Add((name, builder));
    }

    /// <summary>Takes a scene off the build list, so that a test's scene doesn't outlive it; later indexes move down.</summary>
    public static void Unregister(string name)
    {
        int at = IndexOf(name);
        if (at >= 0)
            build.RemoveAt(at);
    }

    public static string NameOf(int index) => index >= 0 && index < build.Count ? build[index].Name : "";

    public static int IndexOf(string name) => build.FindIndex(s => s.Name == name);

    public static IEnumerable<string> Names => build.Select(s => s.Name);

    /// <summary>Switches scenes at the end of the frame; the latest request of either kind wins.</summary>
    public static void Load(int index)
    {
        if (index < 0 || index >= build.Count)
        {
            Log.Error($"Scene with build index {index} couldn't be loaded: the build list has {build.Count} scenes.");
            return;
        }
        Supersede();
        pending = index;
    }

    public static void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
        else
            Load(index);
    }

    /// <summary>
    /// Loads a scene over a few frames. Asking again for the scene that is loading gives the same load; asking for
    /// another one, or calling <see cref="Load(int)"/>, makes the earlier load fail.
    /// </summary>
    public static SceneLoad LoadAsync(int index)
    {
        if (loading is { } under && under.Index == index)
            return under;
        var load = new SceneLoad(index);
        if (index < 0 || index >= build.Count)
        {
            Log.Error($"Scene with build index {index} couldn't be loaded: the build list has {build.Count} scenes.");
            load.Fail();
            return load;
        }
        Supersede();
        pending = -1;
        loading = load;
        return load;
    }

    static void Supersede()
    {
        var earlier = loading;
        loading = null;
        earlier?.Fail();
    }

    /// <summary>Switches scenes at once; hosts and tests use it outside a frame.</summary>
    public static SceneRoot LoadNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"Unknown scene '{name}'. Known: {string.Join(", ", Names)}.");
        Switch(index);
        return Active;
    }

    /// <summary>Builds a scene that is not in the build list, at once; for tests and tools.</summary>
    public static SceneRoot LoadNow(string name, Action<SceneRoot> builder) => Switch(-1, name, builder);

    public static void DontDestroyOnLoad(SceneObject o)
    {
        var root = o.Transform.Root.Object;
        if (root.scene == persistent)
            return;
        root.scene?.RemoveRoot(root);
        SetScene(root, persistent);
        persistent.AddRoot(root);
    }

    static void SetScene(SceneObject o, SceneRoot scene)
    {
        o.scene = scene;
        foreach (var child in o.Transform.Children)
            SetScene(child.Object, scene);
    }

    /// <summary>The roots kept across scene loads, for walks that must not allocate.</summary>
    public static IReadOnlyList<SceneObject> PersistentRoots => persistent.roots;

    public static IEnumerable<SceneObject> AllRoots()
    {
        for (int i = 0; i < persistent.roots.Count; i++)
            yield return persistent.roots[i];
        if (active == null)
            yield break;
        for (int i = 0; i < active.roots.Count; i++)
            yield return active.roots[i];
    }

    internal static void Forget(SceneObject o)
    {
        o.scene?.RemoveRoot(o);
    }

    internal static void RunPendingLoad()
    {
        if (loading is { } load)
        {
            load.Progress = Math.Min(0.9f, load.Progress + 0.45f);
            if (load.Progress >= 0.9f && load.AllowActivation)
            {
                loading = null;
                Switch(load.Index);
                load.Finish();
            }
        }
        if (pending < 0)
            return;
        int index = pending;
        pending = -1;
        Switch(index);
    }

    static SceneRoot Switch(int index) => Switch(index, build[index].Name, build[index].Build);

    static SceneRoot Switch(int index, string name, Action<SceneRoot> builder)
    {
        if (active != null)
        {
            foreach (var root in active.roots.ToArray())
                root.DestroyNow();
            active.Physics.Dispose();
        }
        var scene = new SceneRoot(name, index) { Building = true };
        active = scene;
        try
        {
            builder(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{name}' failed to build: {e}");
        }
        scene.Building = false;
        SceneObject.ActivateTogether(scene.roots.ToArray());
        Loaded?.Invoke(scene);
        return scene;
    }

    /// <summary>
    /// Destroys the active scene and the objects kept across loads, as the program ends: each object is disabled
    /// and destroyed as on a scene change, so whatever keeps its state when it goes does so.
    /// </summary>
    public static void Close()
    {
        if (active != null)
        {
            foreach (var root in active.roots.ToArray())
                root.DestroyNow();
            active.Physics.Dispose();
            active = null;
        }
        foreach (var root in persistent.roots.ToArray())
            root.DestroyNow();
        pending = -1;
        loading = null;
    }

    internal static void Reset()
    {
        Close();
        persistent = new SceneRoot("Persistent", -1, persistent: true);
        Loaded = null;
    }
}
