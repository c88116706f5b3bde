/*
 * Rewrites and saves the same preference keys in the given folder until the time is up; a process
 * killed earlier prints no report.
 */
using System.CommandLine;
using Durnak.Platform.Storage;

namespace Durnak.Harness;

/// <summary>Saves the preferences over and over, so that a test can kill the process in the middle of a save.</summary>
static class SaveSoak
{
    public static Command Verb()
    {
        var folder = new Option<string>("--data-dir") { Required = true };
        var seconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 10 };
        var command = new Command("save-soak", "Saves preferences in a loop (for the crash-safety test)")
        {
            folder,
            seconds,
        };
        command.SetAction(result =>
        {
            Preferences.Open(result.GetValue(folder));
            var until = DateTime.UtcNow.AddSeconds(result.GetValue(seconds));
            int saves = 0;
            var filler = new string('x', 4096);
            Console.WriteLine("saving");
            while (DateTime.UtcNow < until)
            {
                // Each pass changes all 64 values, about 256 Ki characters together, so every save
                // has fresh bulk to write.
                for (int i = 0; i < 64; i++)
                    Preferences.SetString("key" + i, filler + saves);
                // The keys took the count before this increment: the first pass saves suffix 0
                // beside saves = 1.
                Preferences.SetInt("saves", ++saves);
                Preferences.Save();
            }
            return new Report().Add("saves", saves).Print();
        });
        return command;
    }
}
