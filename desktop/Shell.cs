/*
 * Run takes the program from its launch options to an exit code: 0 once the host's loop ends, 1
 * when an exception stops it. It tests the data folder before logging starts, because the log,
 * like the preferences, is given that folder or null. The window opens before the quality is
 * chosen, since the choice needs the device's name. The host is disposed before audio and window
 * close.
 */
using Durnak.Desktop.Rendering;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;

namespace Durnak.Desktop;

/// <summary>Starts the program from its options: log, preferences, window, first scene, then the loop.</summary>
static class Shell
{
    public static int Run(LaunchOptions options)
    {
        string? dataFolder = Usable(options.DataFolder, out string? problem);
        Logging.Start(dataFolder, options.Verbose);
        try
        {
            // The problem was found before there was a log to write it to, so it is reported here.
            if (problem != null)
                Log.Warning(
                    $"The data folder {options.DataFolder} can't be written ({problem}); settings and unlocks won't be kept this time."
                );
            Preferences.Open(dataFolder);
            string device = GameWindow.Open(options.Verbose);
            // A level given in the options wins; otherwise a software renderer gets 0 and any
            // other device the last index, so 3 if there were four names.
            Quality.Level = options.Quality ?? (Gl.IsSoftware(device) ? 0 : Quality.Names.Length - 1);
            Log.Info($"Quality {Quality.Names[Quality.Level]}.");
            Content.KitUI.TouchLayouts.Enabled = options.Touch;
            AudioOutput.Open();
            using (var host = new Host(options.Touch))
            {
                Scenes.Loaded += static scene => Log.Info(() => $"Scene {scene.Name} loaded.");
                LoadFirstScene(options.Scene);
                host.Run();
                Application.Shutdown();
            }
            AudioOutput.Close();
            GameWindow.Close();
            return 0;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Console.Error.WriteLine($"Durnak stopped: {e.Message}");
            return 1;
        }
        finally
        {
            Logging.Stop();
        }
    }

    /// <summary>The data folder, made if need be; null when it can't be made or written, and the game keeps nothing.</summary>
    static string? Usable(string folder, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            // Creating a folder that already exists succeeds even where writing is denied, so only
            // a real write shows that it can be used.
            string probe = Path.Combine(folder, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>With no scenes registered the window shows an empty sky.</summary>
    static void LoadFirstScene(string? name)
    {
        if (name != null)
            Scenes.LoadNow(name);
        else if (Scenes.Count > 0)
            Scenes.LoadNow(Scenes.NameOf(0));
    }
}
