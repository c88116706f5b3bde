using Durnak.Content;
using Durnak.Desktop;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Desktop;

/// <summary>The size-capped log in the data folder, as the game writes it while whole relays are driven.</summary>
public sealed class LogFileTests : GameTest
{
    const string Before = "A line written before the relays.";

    [Fact]
    public void Three_Face2Face_relays_leave_what_was_logged_before_them_in_the_log()
    {
        string folder = Directory.CreateTempSubdirectory("durnak-log-").FullName;
        try
        {
            GameContent.Register();
            Logging.Start(folder, verbose: false);
            Log.Info(Before);
            for (int relay = 0; relay < 3; relay++)
            {
                Scenes.LoadNow("Face2Face1");
                // A relay takes the cars under 90 s; the player's car is left where it starts.
                Run(90, 1 / 30f);
            }
            Logging.Stop();
            // Still in its first file: a log that rolls every few relays soon drops the start of a session.
            var files = Directory.GetFiles(folder, "durnak*.log");
            Assert.Equal([Logging.FileName], files.Select(Path.GetFileName));
            string log = File.ReadAllText(files[0]);
            Assert.Contains(Before, log, StringComparison.Ordinal);
            Assert.Contains("AI Target dynamically set to: ", log, StringComparison.Ordinal);
        }
        finally
        {
            Logging.Stop();
            Log.Attach(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
