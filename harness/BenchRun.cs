using Durnak.Content;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Durnak.Harness;

/// <summary>
/// What a verb that runs the game starts from: a clean runtime, the game's content, warnings and errors on the
/// error stream, and a data folder of its own that is thrown away at the end.
/// </summary>
sealed class BenchRun : IDisposable
{
    public BenchRun()
    {
        Runtime.Reset();
        DataFolder = Directory.CreateTempSubdirectory("durnak-harness-").FullName;
        Log.Line += Show;
        GameContent.Register();
        Preferences.Open(DataFolder);
    }

    public string DataFolder { get; }

    static void Show(LogLevel level, string text) =>
        Console.Error.WriteLine((level >= LogLevel.Error ? "ERR " : "WRN ") + text);

    /// <summary>Keeps the log's counts, which the report reads after this.</summary>
    public void Dispose()
    {
        Log.Line -= Show;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException) { }
    }
}
