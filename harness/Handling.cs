using System.CommandLine;
using Durnak.Content;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Durnak.Harness;

/// <summary>
/// Scripted drives of one car template on flat asphalt and a 15° slope, driven through the keyboard and gamepad
/// as a player drives: launch and top speed, braking from 100 km/h, cornering at the limit, standing still on the
/// flat and on the slope, and full lock at 100 km/h.
/// </summary>
static partial class Handling
{
    /// <summary>The drives by name, in the order they run.</summary>
    static readonly string[] DriveNames = ["launch", "brake", "corner", "rest", "slope", "lock"];

    public static Command Verb()
    {
        var car = new Option<int>("--car") { Required = true, Description = "Template number, from 1" };
        var fps = new Option<float>("--fps")
        {
            DefaultValueFactory = _ => 60,
            Description = "Frames a second; the physics step stays as the settings make it",
        };
        var drives = new Option<string>("--drives")
        {
            DefaultValueFactory = _ => string.Join(',', DriveNames),
            Description = "Comma-separated subset of: " + string.Join(", ", DriveNames),
        };
        var command = new Command("handling", "Scripted drives of one car template on flat asphalt")
        {
            car,
            fps,
            drives,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(car),
                result.GetValue(fps),
                result.GetValue(drives)!.Split(',', StringSplitOptions.TrimEntries)
            )
        );
        return command;
    }

    static int Run(int car, float fps, string[] drives)
    {
        if (!(fps > 0) || drives.Except(DriveNames).Any())
        {
            Log.Error($"Expected --fps above 0 and drives among {string.Join(", ", DriveNames)}.");
            return new Report().Print();
        }
        return Headless.Run(
            "handling",
            report =>
            {
                if (car < 1 || car > GameContent.CarCount)
                {
                    Log.Error($"Expected --car 1..{GameContent.CarCount}.");
                    return report.Print();
                }
                var watched = new Watched();
                foreach (var drive in DriveNames.Where(drives.Contains))
                    RunDrive(drive, car, fps, report, watched);
                report.NonFinitePose = watched.NonFinite;
                return report.Print();
            }
        );
    }

    static void RunDrive(string drive, int car, float fps, Report report, Watched watched)
    {
        switch (drive)
        {
            case "launch":
                var (zeroTo100, top, wanted, dropouts) = Launch(car, fps, watched);
                report
                    .Add("zeroTo100Seconds", zeroTo100)
                    .Add("topSpeedKmh", top)
                    .Add("wantedTopSpeedKmh", wanted)
                    .Add("launchDriveDropouts", dropouts);
                break;
            case "brake":
                report.Add("brakeFrom100Metres", BrakeFrom100(car, fps, watched));
                break;
            case "corner":
                report.Add("lateralG", LateralG(car, fps, watched));
                break;
            case "rest":
                report.Add("restDriftMetres", RestDrift(car, fps, watched));
                break;
            case "slope":
                report.Add(
                    "slopeCreepMetres",
                    MathF.Max(SlopeCreep(car, fps, noseUp: true, watched), SlopeCreep(car, fps, noseUp: false, watched))
                );
                break;
            case "lock":
                report.Add("rolledOver", RollsOver(car, fps, watched));
                break;
        }
    }

    /// <summary>Warnings and errors go to the error stream, so that a run's last line stays the report.</summary>
    /// <summary>Whether any drive saw a pose or velocity that was not finite.</summary>
    sealed class Watched
    {
        public bool NonFinite;
    }
}
