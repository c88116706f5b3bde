/*
 * Kills a separate process while it saves over and over, then opens its folder here to check that
 * the preferences still load and hold a save count.
 */
using Durnak.Platform.Storage;
using Xunit;

namespace Durnak.Tests.Platform.Storage;

public sealed class SaveCrashTests : GameTest
{
    [Fact]
    public void Killing_the_process_during_saves_never_leaves_an_unreadable_file()
    {
        string folder = Directory.CreateTempSubdirectory("durnak-crash").FullName;
        for (int attempt = 0; attempt < 5; attempt++)
        {
            using var saver = Programs.Start(Programs.Harness, "save-soak", "--data-dir", folder, "--seconds", "20");
            // Blocks until the child reports that it is saving, so start-up time doesn't eat into
            // the delay below.
            Assert.Equal("saving", saver.StandardOutput.ReadLine());
            // Waits 300, 470, 640, 810 and 980 ms in turn, so the kills land at different moments.
            Thread.Sleep(300 + attempt * 170);
            saver.Kill();
            saver.WaitForExit();

            Preferences.Open(folder);
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
            Assert.True(Preferences.GetInt("saves") > 0);
        }
    }
}
