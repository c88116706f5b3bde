/*
 * Gathers a match's figures from a call to AfterFrame after each frame, then writes them out in
 * Report. AfterFrame first updates each registered car's fall and stall records, then reads the
 * running mode for its round, bomb or finish figures and for Decided, which tells the caller to
 * stop. The mode step uses the falls the car step has just found, so that order matters. The
 * constructor subscribes to the game-over event and Report unsubscribes, so a watch ends with its
 * Report.
 */
using System.Numerics;
using Durnak.GameModes;
using Durnak.GameModes.BombRun;
using Durnak.GameModes.ColorPick;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Harness;

/// <summary>
/// Watches a match frame by frame: the player's end, stalls, each mode's own figures, and a hash of the final
/// state. It puts the mode's driver into the player's car and lets time run on after the game-over panel, and
/// otherwise changes nothing.
/// </summary>
sealed class MatchWatch
{
    /// <summary>A stall is a car slower than this, in km/h, while its goal is farther than <see cref="StallGoal"/>.</summary>
    const float StallSpeed = 2;
    const float StallGoal = 5;

    /// <summary>A car this far below where it started has fallen, m.</summary>
    const float FallDepth = 5;

    readonly Dictionary<SceneObject, float> stalled = [];
    readonly Dictionary<SceneObject, float> startHeight = [];
    readonly HashSet<SceneObject> fallen = [];
    int gameOverCalls;
    int playerRank;
    bool playerWon;
    float longestStall;
    string longestStallCar = "";
    int cars;
    /// <summary>
    /// Largest roster seen so far; it tells a roster that has shrunk from one not yet filled.
    /// </summary>
    int mostInRoster;
    /// <summary>
    /// Stays -1 until round 2 is first seen, then is set once and kept.
    /// </summary>
    int firstRoundSurvivors = -1;
    int fallsBeforeFirstRoundEnd;
    SceneObject? lastCarrier;
    int bombPasses;
    int fuses;
    readonly MatchDamage damage = new();

    public MatchWatch() => GameOverManager.Shown += OnGameOver;

    public bool Decided { get; private set; }

    void OnGameOver(bool won, int rank)
    {
        gameOverCalls++;
        playerWon = won;
        playerRank = rank;
        // The match goes on without the player, to its last car.
        Time.Scale = 1;
    }

    public void AfterFrame(float frame)
    {
        var registry = SceneObject.FindFirst<Auvex_SceneManager>();
        if (registry == null)
            return;
        PlayerDriver.GiveModeDriver();
        damage.Watch();
        cars = Math.Max(cars, registry.allVehicles.Count);
        foreach (var car in registry.allVehicles)
            if (car.Live() is { } live)
                WatchCar(live, frame);
        WatchMode();
    }

    void WatchCar(Auvex_CarController car, float frame)
    {
        var o = car.Object;
        // The first sight of a car only sets its reference height; one first seen at 10 m counts
        // as fallen once below 5 m, and stays counted.
        if (!startHeight.ContainsKey(o))
            startHeight[o] = car.Transform.Position.Y;
        else if (car.Transform.Position.Y < startHeight[o] - FallDepth)
            fallen.Add(o);
        // A car without a known goal, such as one parked where its mode wants it, can't stall,
        // however long it stands.
        bool stalling =
            car.IsActiveAndEnabled
            && InPlay(car)
            && car.absoluteSpeed < StallSpeed
            && MatchGoals.GoalOf(o) is { } goal
            && Vector3.Distance(goal, car.Transform.Position) > StallGoal;
        // At 60 frames a second, 90 stalling frames in a row make 1.5 s; a single frame without a
        // stall starts the count again at 0.
        float time = stalling ? stalled.GetValueOrDefault(o) + frame : 0;
        stalled[o] = time;
        if (time > longestStall)
            (longestStall, longestStallCar) = (time, o.Name);
    }

    /// <summary>
    /// A car still in play: one the mode has neither eliminated nor stopped at its finish (the player's car is
    /// stopped there with its engine off, and it stands for the rest of the match).
    /// </summary>
    static bool InPlay(Auvex_CarController car) =>
        car.canControl
        && (GameModeBase.Instance is not RosterGameMode roster || roster.activeVehicles.Contains(car.Object));

    void WatchMode()
    {
        switch (GameModeBase.Instance)
        {
            case SumoManager sumo:
                WatchRoster(sumo);
                if (sumo.currentRound >= 2 && firstRoundSurvivors < 0)
                    firstRoundSurvivors = sumo.activeVehicles.Count;
                // The survivors are set just above, so on the frame that round 2 appears this is
                // skipped and the count keeps the previous frame's value.
                if (firstRoundSurvivors < 0)
                    fallsBeforeFirstRoundEnd = fallen.Count;
                break;
            case ColorPickManager colorPick:
                WatchRoster(colorPick);
                if (colorPick.roundNumber >= 2 && firstRoundSurvivors < 0)
                    firstRoundSurvivors = colorPick.activeVehicles.Count;
                break;
            case BombRunManager bombRun:
                WatchRoster(bombRun);
                var carrier = bombRun.currentBombCarrier.Live();
                if (carrier != lastCarrier)
                {
                    // A change counts as a pass if the old carrier is still in the roster and
                    // there is a new one, and as a fuse if the old carrier has left the roster.
                    // Going from no carrier to one, or from a carrier still in play to none,
                    // counts as neither.
                    if (lastCarrier != null && carrier != null && bombRun.activeVehicles.Contains(lastCarrier))
                        bombPasses++;
                    else if (lastCarrier != null && !bombRun.activeVehicles.Contains(lastCarrier))
                        fuses++;
                    lastCarrier = carrier;
                }
                break;
            case Face2FaceManager face2Face:
                // Before any progress is recorded, 0 finished of 0 would pass the second test,
                // hence the first.
                Decided =
                    face2Face.vehicleProgress.Count > 0
                    && face2Face.vehiclesFinished >= face2Face.vehicleProgress.Count;
                break;
        }
    }

    void WatchRoster(RosterGameMode roster)
    {
        mostInRoster = Math.Max(mostInRoster, roster.activeVehicles.Count);
        // A roster still filling must not look like a finished match: 0 or 1 cars decide nothing
        // until at least 2 have been seen.
        Decided = mostInRoster >= 2 && roster.activeVehicles.Count <= 1;
    }

    public void Report(Report report, double wallSeconds)
    {
        // The event is static: left subscribed, this watch would stay alive and go on setting the
        // time scale in a later match.
        GameOverManager.Shown -= OnGameOver;
        report
            .Add("finished", Decided)
            .Add("gameSeconds", Time.Now)
            .Add("wallSeconds", wallSeconds)
            .Add("cars", cars)
            .Add("playerRank", playerRank)
            .Add("playerWon", playerWon)
            .Add("gameOverCalls", gameOverCalls)
            .Add("longestStallSeconds", longestStall)
            .Add("longestStallCar", longestStallCar)
            .Add("stateHash", StateHash());
        damage.Report(report);
        switch (GameModeBase.Instance)
        {
            case SumoManager sumo:
                // A match that ended within its first round has no stored count, so the cars left
                // now are reported.
                report.Add(
                    "firstRoundSurvivors",
                    firstRoundSurvivors >= 0 ? firstRoundSurvivors : sumo.activeVehicles.Count
                );
                report.Add("falls", fallsBeforeFirstRoundEnd);
                break;
            case ColorPickManager colorPick:
                report.Add(
                    "firstRoundSurvivors",
                    firstRoundSurvivors >= 0 ? firstRoundSurvivors : colorPick.activeVehicles.Count
                );
                break;
            case BombRunManager:
                // With no fuses the ratio is the pass count itself, which avoids a division by
                // zero; 5 passes over 2 fuses give 2.5.
                report
                    .Add("bombPasses", bombPasses)
                    .Add("fuses", fuses)
                    .Add("passesPerFuse", fuses > 0 ? (float)bombPasses / fuses : bombPasses);
                break;
            case Face2FaceManager face2Face:
                report.Add("finishers", face2Face.vehiclesFinished);
                break;
        }
        foreach (var root in Scenes.AllRoots())
        foreach (var car in root.GetComponentsInChildren<Auvex_CarController>())
            if (!car.Transform.Position.IsFinite())
                report.NonFinitePose = true;
    }

    /// <summary>Every car's pose to the millimetre and the game clock, folded into one number.</summary>
    static string StateHash()
    {
        // The 64-bit FNV-1a constants, applied to whole values rather than single bytes.
        // Multiplying after each XOR makes the result depend on the order in which the cars are
        // visited.
        ulong hash = 14695981039346656037UL;
        void Mix(long value)
        {
            hash ^= (ulong)value;
            hash *= 1099511628211UL;
        }
        Mix(Time.FrameCount);
        foreach (var root in Scenes.AllRoots())
        foreach (var car in root.GetComponentsInChildren<Auvex_CarController>())
        {
            var p = car.Transform.Position;
            // Rounding to whole millimetres hides smaller differences: 1.2341 m and 1.2344 m both
            // mix in 1234.
            Mix((long)MathF.Round(p.X * 1000));
            Mix((long)MathF.Round(p.Y * 1000));
            Mix((long)MathF.Round(p.Z * 1000));
        }
        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }
}
