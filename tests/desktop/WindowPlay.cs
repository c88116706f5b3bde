using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace Durnak.Tests.Desktop;

/// <summary>Plays the real program on the display as a person would: waits on its log, clicks, types, ends it.</summary>
static class WindowPlay
{
    /// <summary>Waits until the log holds <paramref name="line"/> <paramref name="times"/> times; returns the window.</summary>
    public static string WaitFor(Process program, string log, string line, int times)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < 60 && !program.HasExited)
        {
            if (File.Exists(log) && Count(ReadShared(log), line) >= times)
            {
                string found = Xdo("search", "--pid", program.Id.ToString(CultureInfo.InvariantCulture));
                if (found.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
                    return first;
            }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException(
            $"Waited in vain for \"{line}\": {(File.Exists(log) ? ReadShared(log) : "")}"
        );
    }

    public static int Count(string text, string line)
    {
        int n = 0;
        for (
            int at = text.IndexOf(line, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(line, at + 1, StringComparison.Ordinal)
        )
            n++;
        return n;
    }

    /// <summary>Holds the button for 150 ms: shorter clicks can fall between two frames.</summary>
    public static void Click(string window, (int X, int Y) at)
    {
        Xdo(
            "mousemove",
            "--window",
            window,
            at.X.ToString(CultureInfo.InvariantCulture),
            at.Y.ToString(CultureInfo.InvariantCulture)
        );
        Thread.Sleep(150);
        Xdo("mousedown", "1");
        Thread.Sleep(150);
        Xdo("mouseup", "1");
    }

    public static void Key(string window, string key)
    {
        Xdo("windowfocus", "--sync", window, "keydown", key);
        Thread.Sleep(120);
        Xdo("keyup", key);
        Thread.Sleep(120);
    }

    public static string ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    public static string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>SIGTERM, as a session's end or a service manager sends it; the program must be gone within 30 s.</summary>
    public static void Stop(Process program)
    {
        using var kill = Process.Start("kill", ["-TERM", program.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.True(program.WaitForExit(30_000));
    }
}
