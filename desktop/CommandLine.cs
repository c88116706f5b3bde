using System.CommandLine;

namespace Durnak.Desktop;

/// <summary>Turns the program's arguments into <see cref="LaunchOptions"/>.</summary>
static class CommandLine
{
    static readonly string[] QualityNames = ["low", "medium", "high"];

    /// <summary>
    /// Returns the options, or null with the exit code when the run ends here: after help, or
    /// after an error that lists what is valid.
    /// </summary>
    /// <param name="sceneNames">The registered scenes, which --scene must name.</param>
    public static (LaunchOptions? Options, int ExitCode) Parse(
        IReadOnlyList<string> args,
        IReadOnlyList<string> sceneNames,
        TextWriter output,
        TextWriter error
    )
    {
        var scene = new Option<string>("--scene") { Description = "The scene to start in", HelpName = "NAME" };
        scene.Validators.Add(result =>
        {
            string? name = result.GetValueOrDefault<string>();
            if (name is not null && !sceneNames.Contains(name))
                result.AddError(UnknownScene(name, sceneNames));
        });
        var touch = new Option<bool>("--touch")
        {
            Description =
                "Show the on-screen controls; the mouse is a finger, a right click leaves a second one down, the arrows tilt",
        };
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for preferences and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Show every log line on the console" };
        var quality = new Option<string>("--quality") { Description = "The quality level to start at" };
        quality.AcceptOnlyFromAmong(QualityNames);

        var root = new RootCommand("Durnak, an arcade driving game") { scene, touch, dataFolder, verbose, quality };
        var parsed = root.Parse(args);
        // The root has no action of its own, so any action is help, a version or an error report.
        if (parsed.Errors.Count > 0 || parsed.Action is not null)
            return (null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));

        string? level = parsed.GetValue(quality);
        return (
            new LaunchOptions(
                parsed.GetValue(scene),
                parsed.GetValue(touch),
                Path.GetFullPath(parsed.GetValue(dataFolder) ?? DataFolder.Default),
                parsed.GetValue(verbose),
                level is null ? null : Array.IndexOf(QualityNames, level)
            ),
            0
        );
    }

    static string UnknownScene(string name, IReadOnlyList<string> sceneNames) =>
        sceneNames.Count == 0
            ? $"Unknown scene \"{name}\": no scenes are registered."
            : $"Unknown scene \"{name}\". Scenes: {string.Join(", ", sceneNames)}.";
}
