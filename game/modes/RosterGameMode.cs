using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Systems;

namespace Durnak.GameModes;

/// <summary>
/// The elimination modes' shared roster: the cars still in the match, and the win check that ends it once one
/// car or none is left. Each mode words its own outcomes.
/// </summary>
public abstract class RosterGameMode : GameModeBase
{
    /// <summary>A match is running.</summary>
    public bool isModeActive;

    /// <summary>Root objects of the cars still in the match.</summary>
    public List<SceneObject> activeVehicles = [];

    /// <summary>Logged when the player's car falls out; null logs nothing.</summary>
    protected abstract string? PlayerFellText { get; }

    protected abstract string DrawText { get; }

    /// <summary>Logged first when one car is left, whoever it is; null logs nothing.</summary>
    protected abstract string? WinnerText(string name);

    protected abstract string PlayerWinsText { get; }

    protected abstract string ComputerWinsText(string name);

    /// <summary>Opens a match with every car that carries a respawner; the initial spawn must have run.</summary>
    protected void CollectVehicles()
    {
        allowRespawn = false;
        isModeActive = true;
        activeVehicles.Clear();
        foreach (var respawner in SceneObject.FindAll<VehicleRespawner>())
            activeVehicles.Add(respawner.Object);
    }

    /// <summary>A car fell out of the match; a car no longer listed is ignored.</summary>
    public virtual void RemoveVehicle(SceneObject vehicle)
    {
        if (!activeVehicles.Contains(vehicle))
            return;
        if (isModeActive && IsPlayerVehicle(vehicle))
        {
            if (PlayerFellText is { } text)
                Log.Info(text);
            ReportPlayerLoss(activeVehicles.Count);
        }
        activeVehicles.Remove(vehicle);
        CheckWinCondition();
    }

    /// <summary>
    /// Ends the match once at most one car is listed; true when the match is over or not running. Outcomes are
    /// reported only while the match runs, so a later fall never turns a shown win into a loss.
    /// </summary>
    public virtual bool CheckWinCondition()
    {
        if (!isModeActive)
            return true;
        if (activeVehicles.Count > 1)
            return false;
        EndMode();
        if (activeVehicles.Count == 0)
        {
            Log.Info(DrawText);
            return true;
        }
        var last = activeVehicles[0];
        if (WinnerText(last.Name) is { } winner)
            Log.Info(winner);
        if (IsPlayerVehicle(last))
        {
            Log.Info(PlayerWinsText);
            GameOverManager.Instance?.ShowGameOver(true, 1);
        }
        else
            Log.Info(ComputerWinsText(last.Name));
        return true;
    }

    /// <summary>The player's loss, ranked among the cars listed before its removal.</summary>
    protected static void ReportPlayerLoss(int rank) => GameOverManager.Instance?.ShowGameOver(false, rank);

    protected void DropMissingVehicles() => activeVehicles.RemoveAll(static v => v.Live() == null);

    public override void OnVehicleReachedCheckpoint(SceneObject vehicle, int checkpointIndex) { }
}
