using Durnak.Content;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Durnak.Harness;

/// <summary>
/// What a verb that plays the game's content headless does around its play: a throwaway data folder, the log on
/// standard error, the content registered, any exception reported as an error, and everything reset after.
/// </summary>
static class Headless
{
    /// <param name="echo">How a log line reaches standard error, when the verb says more than its level.</param>
    public static int Run(string name, Func<Report, int> play, Action<LogLevel, string>? echo = null)
    {
        var report = new Report();
        var data = Directory.CreateTempSubdirectory("durnak-" + name);
        echo ??= Echo;
        Log.Line += echo;
        try
        {
            Preferences.Open(data.FullName);
            GameContent.Register();
            return play(report);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return report.Print();
        }
        finally
        {
            Log.Line -= echo;
            Runtime.Reset();
            try
            {
                data.Delete(recursive: true);
            }
            catch (IOException) { }
        }
    }

    static void Echo(LogLevel level, string line) => Console.Error.WriteLine($"{level}: {line}");
}
