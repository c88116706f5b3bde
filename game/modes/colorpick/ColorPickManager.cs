using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Systems;

namespace Durnak.GameModes.ColorPick;

/// <summary>
/// ColorPick: each round a colour is called and the floor recoloured; when the warning runs out only the called
/// colour's tiles stay, and whoever is elsewhere drops into the fall zone. The last car left wins.
/// </summary>
public sealed class ColorPickManager : RosterGameMode
{
    /// <summary>Delay from the match start to the first call, s.</summary>
    public const float FirstRoundDelay = 2;

    /// <summary>Retry interval while the arena has no floor, s.</summary>
    public const float NoFloorRetry = 1;

    /// <summary>Warning time lost each round, s.</summary>
    public const float WarningStepPerRound = 0.1f;

    /// <summary>Shortest warning time, s.</summary>
    public const float MinimumWarning = 1;

    /// <summary>Warning time before the tiles go, before the per-round reduction, s.</summary>
    public float showColorDelay = 3;

    /// <summary>Time the floor stays reduced to the called colour, s.</summary>
    public float restoreDelay = 2;

    /// <summary>Pause between the restore and the next round, s.</summary>
    public float interval = 1;

    /// <summary>The colour called in the running round.</summary>
    public Color currentTargetColor = Color.Clear;

    /// <summary>The latest round start, from 1.</summary>
    public int roundNumber;

    protected override string? PlayerFellText => "[ColorPickManager] PLAYER eliminated!";

    protected override string DrawText => "[ColorPickManager] EVERYONE DIED. DRAW.";

    protected override string? WinnerText(string name) => "[ColorPickManager] WINNER IS: " + name;

    protected override string PlayerWinsText => "PLAYER WINS THE COLOR PICK!";

    protected override string ComputerWinsText(string name) => "PLAYER LOST! AI " + name + " WINS.";

    protected override void OnStart() => StartMode();

    public override void StartMode()
    {
        CollectVehicles();
        roundNumber = 0;
        Invoke(nameof(StartRoundLoop), FirstRoundDelay);
        Log.Info(() => "[ColorPickManager] Mode Started with " + activeVehicles.Count + " vehicles.");
    }

    public override void EndMode()
    {
        isModeActive = false;
        CancelInvoke();
    }

    /// <summary>Warning time of the running round, s: a little shorter every round.</summary>
    public float WarningTime => MathF.Max(MinimumWarning, showColorDelay - WarningStepPerRound * roundNumber);

    public void StartRoundLoop()
    {
        if (!isModeActive)
            return;
        roundNumber++;
        if (ColorPickGround.Instance is not { } floor)
        {
            Invoke(nameof(StartRoundLoop), NoFloorRetry);
            return;
        }
        int pick = Platform.Maths.Rng.Play.Range(0, floor.colors.Length);
        currentTargetColor = floor.colors[pick];
        string name = pick < floor.colorNames.Length ? floor.colorNames[pick] : "";
        Log.Info(() => ">>> UI: GO TO COLOR: " + name);
        InfoUIManager.Instance?.ShowInfo(name, currentTargetColor);
        floor.AssignRandomColors();
        Invoke(nameof(EliminateTiles), WarningTime);
    }

    public void EliminateTiles()
    {
        if (!isModeActive)
            return;
        InfoUIManager.Instance?.HideInfo();
        ColorPickGround.Instance?.EliminateWrongColors(currentTargetColor);
        Invoke(nameof(RestoreTiles), restoreDelay);
    }

    public void RestoreTiles()
    {
        if (!isModeActive)
            return;
        ColorPickGround.Instance?.RestoreAllTiles();
        Invoke(nameof(StartRoundLoop), interval);
    }
}
