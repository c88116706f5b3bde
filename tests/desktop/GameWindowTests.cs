/*
 * Starts the game as a separate process and checks it by its window, output, log and exit code.
 * The driving test finds the window through xdotool, holds a key down and compares screenshots;
 * the other two tests read only what the program prints and how it ends. Tools are run through
 * RunForBytes, which throws when one fails, and Stop ends the game with a signal so that its exit
 * code can be checked. The process and data folder belong to the test object, and Dispose clears
 * up both even after a failed assertion.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace Durnak.Tests.Desktop;

/// <summary>The real program in its window, driven from outside as a player would, with keys on the display.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("durnak-window-").FullName;
    /// <summary>
    /// Null until a test starts the program; held in a field so that Dispose can end it when an
    /// assertion throws first.
    /// </summary>
    Process? game;

    [Fact]
    public void HoldingTheThrottleDrivesTheCarDownTheRoad()
    {
        game = Programs.Start(Programs.Game, "--scene", "Blank", "--quality", "low", "--data-dir", dataFolder);
        string window = WaitForWindow(game);
        // The car drops onto its springs and the camera swings in behind it; on a busy machine that takes longer.
        var parked = Picture.Of(window);
        var stillParked = parked;
        // Takes a picture a second until two in a row differ in under 1% of the road pixels, or 20
        // seconds are up. Each pass moves the newer picture into parked, so the pair is a second
        // or so apart. If the view never settles, the loop just ends and the first assertion below
        // reports it.
        for (var settling = Stopwatch.StartNew(); settling.Elapsed.TotalSeconds < 20; )
        {
            Thread.Sleep(1000);
            (parked, stillParked) = (stillParked, Picture.Of(window));
            if (parked.RoadChanged(stillParked) < 0.01)
                break;
        }
        Run("xdotool", "windowfocus", "--sync", window, "keydown", "Up");
        Thread.Sleep(2500);
        // Taken while the key is still down, so the car is under power in the picture.
        var driving = Picture.Of(window);
        Run("xdotool", "keyup", "Up");

        Assert.True(parked.RoadChanged(stillParked) < 0.01, "The view moved with no key held.");
        Assert.True(driving.RoadChanged(stillParked) > 0.1, "The road beside the car did not move past.");
        Stop(game);
        Assert.Equal(0, game.ExitCode);
        // Read after the exit, when the stream has an end to reach.
        Assert.DoesNotContain("ERR", game.StandardError.ReadToEnd());
    }

    [Fact]
    public async Task AnUnwritableDataFolderStillReachesTheMenuWithOneWarning()
    {
        // Nothing, not even the superuser, can make a folder inside /proc.
        game = Programs.Start(Programs.Game, "--data-dir", "/proc/durnak-nowhere", "--quality", "low", "--verbose");
        // Standard error is drained in the background while the loop below reads standard output.
        // Left unread, a full pipe could block the game before it reached the menu.
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var waited = Stopwatch.StartNew();
        bool reached = false;
        // ReadLine gives null once the program closes its output, so a game that dies early ends
        // the loop and fails the assertion below.
        while (!reached && waited.Elapsed.TotalSeconds < 60 && game.StandardOutput.ReadLine() is { } line)
            reached = line.Contains("Scene MainMenu loaded.", StringComparison.Ordinal);
        Assert.True(reached, "The menu never loaded.");
        Stop(game);
        Assert.Equal(0, game.ExitCode);
        var warnings = (await errors)
            .Split('\n')
            .Where(l => l.StartsWith("WRN", StringComparison.Ordinal) || l.StartsWith("ERR", StringComparison.Ordinal))
            .ToList();
        // Errors are in the list too, so a single ERR line beside the expected warning fails the
        // test.
        Assert.Single(warnings);
        Assert.Contains("can't be written", warnings[0]);
    }

    [Fact]
    public void AnUnknownSceneListsTheGamesScenes()
    {
        game = Programs.Start(Programs.Game, "--scene", "Nowhere", "--data-dir", dataFolder);
        string output = game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000));
        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains("Unknown scene \"Nowhere\". Scenes: MainMenu, Sumo1", output);
    }

    /// <summary>The program's window once it is drawing its first scene.</summary>
    string WaitForWindow(Process program)
    {
        string log = Path.Combine(dataFolder, "durnak.log");
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < 60 && !program.HasExited)
        {
            // The log is checked before xdotool is asked, because Run throws if the search fails.
            // An empty answer is only a reason to wait another 100 ms.
            if (File.Exists(log) && ReadShared(log).Contains("Quality", StringComparison.Ordinal))
            {
                string found = Run("xdotool", "search", "--pid", program.Id.ToString(CultureInfo.InvariantCulture));
                if (found.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
                    return first;
            }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("The game's window did not appear: " + program.StandardError.ReadToEnd());
    }

    static string ReadShared(string path)
    {
        // Sharing for writing as well as reading lets the log be opened while the game still has
        // it open to write.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    static string Run(string tool, params string[] arguments) =>
        System.Text.Encoding.UTF8.GetString(RunForBytes(tool, arguments));

    static byte[] RunForBytes(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = new MemoryStream();
        // Both streams are read at once: with standard output copied first and errors left
        // waiting, a tool that filled the error pipe would stall and never finish its output.
        var errors = process.StandardError.ReadToEndAsync();
        // Copied as raw bytes, since a screenshot passes through here and decoding it as text
        // would spoil the pixels.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} failed: {errors.Result}");
        return output.ToArray();
    }

    static void Stop(Process program)
    {
        // Process.Kill would end the game at once on Linux; SIGTERM can be handled, so the game
        // gets to close its window and set its own exit code.
        Run("kill", "-TERM", program.Id.ToString(CultureInfo.InvariantCulture));
        Assert.True(program.WaitForExit(30_000));
    }

    public void Dispose()
    {
        // True only when a test ended without stopping the game. It has to be gone before its data
        // folder is deleted.
        if (game is { HasExited: false })
        {
            game.Kill();
            game.WaitForExit();
        }
        game?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>A screenshot of one window, taken by the display server rather than the program.</summary>
    sealed class Picture(int width, int height, byte[] rgb)
    {
        /// <summary>A channel has to change by more than this for the pixel to count, so that dithering does not.</summary>
        const int Tolerance = 6;

        readonly int width = width,
            height = height;
        readonly byte[] rgb = rgb;

        public static Picture Of(string window)
        {
            var ppm = RunForBytes("import", "-window", window, "-depth", "8", "ppm:-");
            // "P6 <width> <height> 255" and one whitespace byte, then the pixels.
            int at = 0;
            var fields = new int[3];
            // Pass -1 reads over the "P6" mark and throws its value away; passes 0 to 2 store the
            // width, height and highest channel value.
            for (int f = -1; f < 3; f++)
            {
                while (char.IsWhiteSpace((char)ppm[at]))
                    at++;
                int value = 0;
                // Builds the number digit by digit: "1280" gives 1, 12, 128, 1280.
                for (; !char.IsWhiteSpace((char)ppm[at]); at++)
                    value = value * 10 + (ppm[at] - '0');
                if (f >= 0)
                    fields[f] = value;
            }
            // Here at is on the one whitespace byte after the last field. Just that byte is
            // skipped, because a pixel byte may itself have the value of a space.
            return new Picture(fields[0], fields[1], ppm[(at + 1)..]);
        }

        /// <summary>
        /// The share of changed pixels in the lower half of the picture beside the car (which the camera keeps in
        /// the middle), where there is nothing but road.
        /// </summary>
        public double RoadChanged(Picture other)
        {
            // Pixels are compared by index, which means nothing between pictures of different
            // sizes.
            Assert.Equal((width, height), (other.width, other.height));
            int changed = 0,
                counted = 0;
            for (int y = height / 2; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Leaves out the middle with the car. At a width of 1280, columns 385 to 895 are
                // skipped and 769 columns are counted.
                if (x > width * 3 / 10 && x < width * 7 / 10)
                    continue;
                // Three bytes a pixel, row after row: at a width of 1280, x = 10 and y = 2 start
                // at byte (2 × 1280 + 10) × 3 = 7710.
                int i = (y * width + x) * 3;
                counted++;
                if (
                    Math.Abs(rgb[i] - other.rgb[i]) > Tolerance
                    || Math.Abs(rgb[i + 1] - other.rgb[i + 1]) > Tolerance
                    || Math.Abs(rgb[i + 2] - other.rgb[i + 2]) > Tolerance
                )
                    changed++;
            }
            return (double)changed / counted;
        }
    }
}
