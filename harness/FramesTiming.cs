using System.Diagnostics;
using Durnak.Desktop;

namespace Durnak.Harness;

/// <summary>
/// Wall time of each frame (drawing and showing it included), the process's processor time over all its threads
/// (the software renderer draws on several), its peak memory, and how long the program took to show its first
/// frame. The first frame uploads meshes and builds shaders, so it counts only towards the last.
/// </summary>
sealed class FrameTiming(int frames)
{
    readonly double[] milliseconds = new double[frames];
    int count;
    double firstFrameSeconds;
    TimeSpan processorBefore;

    public void Frame(Host host)
    {
        long began = Stopwatch.GetTimestamp();
        host.RunFrame();
        double took = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (host.Frames == 1)
        {
            firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
            return;
        }
        milliseconds[count++] = took;
    }

    public void AddTo(Report report)
    {
        using var process = Process.GetCurrentProcess();
        double processor = (process.TotalProcessorTime - processorBefore).TotalMilliseconds;
        var timed = milliseconds.AsSpan(0, count);
        timed.Sort();
        report
            .Add("frames", count + 1)
            .Add("medianMs", Percentile(timed, 0.5))
            .Add("p99Ms", Percentile(timed, 0.99))
            .Add("cpuMsPerFrame", count > 0 ? processor / count : double.NaN)
            .Add("peakMiB", process.PeakWorkingSet64 / (1024.0 * 1024))
            .Add("firstFrameSeconds", firstFrameSeconds);
    }

    /// <summary>The nearest-rank percentile of sorted values; not a number when there are none.</summary>
    static double Percentile(ReadOnlySpan<double> sorted, double share) =>
        sorted.Length == 0
            ? double.NaN
            : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
