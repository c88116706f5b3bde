using System.Diagnostics;
using System.Reflection;
using Durnak.Desktop.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Harness;

/// <summary>
/// What a process holds between scene loads: memory after a full collection, its working set, the subscribers of
/// every static event of the game's assemblies, the roots kept across loads, and the window's graphics resources.
/// </summary>
sealed class SoakFigures
{
    const double MiB = 1024 * 1024;

    static readonly FieldInfo[] events = StaticEvents();

    long managedBytes;
    long workingSetBytes;
    int persistentRoots;
    int meshes = -1;
    int textures = -1;
    readonly int[] subscribers = new int[events.Length];

    public static SoakFigures Take(Renderer? renderer)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var figures = new SoakFigures
        {
            managedBytes = GC.GetTotalMemory(forceFullCollection: true),
            persistentRoots = Scenes.PersistentRoots.Count,
        };
        using (var process = Process.GetCurrentProcess())
            figures.workingSetBytes = process.WorkingSet64;
        if (renderer != null)
            (figures.meshes, figures.textures) = (renderer.UploadedMeshes, renderer.UploadedTextures);
        for (int i = 0; i < events.Length; i++)
            figures.subscribers[i] = (events[i].GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
        return figures;
    }

    /// <summary>One line a round on the error stream, so that a slow climb shows apart from a step.</summary>
    public void Trace(int round) =>
        Console.Error.WriteLine(
            string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"round {round}: managed {managedBytes / 1024.0:0} KiB, working set {workingSetBytes / MiB:0.0} MiB, {subscribers.Sum()} subscribers"
            ) + (meshes >= 0 ? $", {meshes} meshes, {textures} textures" : "")
        );

    /// <summary>This round's figures and their growth since <paramref name="warm"/>; each grown event is named.</summary>
    public void AddGrowth(Report report, SoakFigures warm)
    {
        report
            .Add("managedMiB", managedBytes / MiB)
            .Add("managedGrowthKiB", (managedBytes - warm.managedBytes) / 1024.0)
            .Add("workingSetMiB", workingSetBytes / MiB)
            .Add("workingSetGrowthMiB", (workingSetBytes - warm.workingSetBytes) / MiB)
            .Add("subscribers", subscribers.Sum())
            .Add("subscriberGrowth", subscribers.Sum() - warm.subscribers.Sum())
            .Add("persistentRootGrowth", persistentRoots - warm.persistentRoots);
        if (meshes >= 0)
            report
                .Add("meshes", meshes)
                .Add("meshGrowth", meshes - warm.meshes)
                .Add("textures", textures)
                .Add("textureGrowth", textures - warm.textures);
        for (int i = 0; i < events.Length; i++)
            if (subscribers[i] != warm.subscribers[i])
                Console.Error.WriteLine(
                    $"{events[i].DeclaringType!.FullName}.{events[i].Name}: {warm.subscribers[i]} → {subscribers[i]} subscribers"
                );
    }

    /// <summary>The delegate fields behind the static events of the game's own assemblies.</summary>
    static FieldInfo[] StaticEvents()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // Loading the game's assemblies first, so that none is missed for not having been touched yet.
        var own = typeof(Renderer)
            .Assembly.GetReferencedAssemblies()
            .Where(a => a.Name!.StartsWith("Durnak", StringComparison.Ordinal))
            .Select(Assembly.Load)
            .Append(typeof(Renderer).Assembly)
            .Distinct();
        return
        [
            .. own.SelectMany(a => a.GetTypes())
                .Where(t => !t.ContainsGenericParameters)
                .SelectMany(t => t.GetEvents(Static).Select(e => t.GetField(e.Name, Static)))
                .OfType<FieldInfo>()
                .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType)),
        ];
    }
}
