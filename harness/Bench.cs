using System.CommandLine;
using System.Diagnostics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Harness;

/// <summary>
/// Times whole arena cars: the physics steps (the step moments and the world's step) apart from the rest of the
/// frame, on one thread, one step a frame, after a warm-up; and counts what a step allocates.
/// </summary>
static class Bench
{
    /// <summary>Steps before timing starts: cars settle on their springs and reach a steady circle.</summary>
    const int WarmUpSteps = 300;

    /// <summary>
    /// The least time the warm-up takes, s: the runtime recompiles hot code with full optimisation only after it
    /// has run a while, and timing before that measures the compiler's first draft.
    /// </summary>
    const double WarmUpSeconds = 3;

    const int TimedSteps = 3000;

    public static Command Verb()
    {
        var cars = new Option<int>("--cars") { DefaultValueFactory = _ => 8, Description = "How many cars circle" };
        var command = new Command("bench", "Times the physics step and the frame per car") { cars };
        command.SetAction(result => Run(result.GetValue(cars)));
        return command;
    }

    static int Run(int carCount)
    {
        var report = new Report();
        using var run = new BenchRun();
        if (carCount < 1)
        {
            Platform.Log.Error($"--cars must be at least 1, not {carCount}.");
            return report.Print();
        }
        var cars = BenchArena.Build(carCount);
        float frame = Time.FixedDelta;
        var warming = Stopwatch.StartNew();
        for (int i = 0; i < WarmUpSteps || warming.Elapsed.TotalSeconds < WarmUpSeconds; i++)
            Runtime.Frame(frame);

        var clock = new StepClock();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < TimedSteps; i++)
            Runtime.Frame(frame);
        long elapsed = Stopwatch.GetTimestamp() - started;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        clock.Dispose();

        double stepMicros = Micros(clock.StepTicks),
            frameMicros = Micros(elapsed) - stepMicros;
        report.NonFinitePose = !AllFinite(cars);
        WarnOfStrays(cars);
        return report
            .Add("cars", carCount)
            .Add("steps", clock.Steps)
            .Add("microsPerCarStep", stepMicros / clock.Steps / carCount)
            .Add("microsPerCarFrame", frameMicros / TimedSteps / carCount)
            .Add("bytesPerStep", (double)allocated / clock.Steps)
            .Print();
    }

    static double Micros(long ticks) => ticks * 1e6 / Stopwatch.Frequency;

    /// <summary>A car that left its own circle may have met another, and then the figures time a pile-up.</summary>
    static void WarnOfStrays(List<Auvex_CarController> cars)
    {
        foreach (var car in cars)
            if (car.GetComponent<BenchDriver>() is { Farthest: > BenchArena.Spacing } driver)
                Platform.Log.Warning($"{car.Object.Name} strayed {driver.Farthest:0} m from where it started.");
    }

    static bool AllFinite(List<Auvex_CarController> cars)
    {
        foreach (var car in cars)
        {
            var pose = car.Transform;
            if (!float.IsFinite(pose.Position.LengthSquared()) || !float.IsFinite(pose.Rotation.LengthSquared()))
                return false;
        }
        return true;
    }

    /// <summary>Adds up the time spent inside physics steps, from the moment a step begins to its last watcher.</summary>
    sealed class StepClock : IDisposable
    {
        long began;

        public StepClock()
        {
            Runtime.BeforePhysicsStep += Begin;
            Runtime.AfterPhysicsStep += End;
        }

        public long StepTicks { get; private set; }

        public int Steps { get; private set; }

        void Begin() => began = Stopwatch.GetTimestamp();

        void End()
        {
            StepTicks += Stopwatch.GetTimestamp() - began;
            Steps++;
        }

        public void Dispose()
        {
            Runtime.BeforePhysicsStep -= Begin;
            Runtime.AfterPhysicsStep -= End;
        }
    }
}
