using System.Globalization;
using Durnak.Platform;
using Durnak.Platform.Audio;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Systems;

/// <summary>
/// The end-of-match panel: won or lost with the player's rank, over a frozen arena; its buttons restart the arena
/// or return to the main menu with time running again.
/// </summary>
public sealed class GameOverManager : Component
{
    /// <summary>Build index of the main menu.</summary>
    public const int MainMenuScene = 0;

    static GameOverManager? instance;

    static GameOverManager() =>
        Runtime.OnReset(static () =>
        {
            instance = null;
            Shown = null;
        });

    /// <summary>The panel; hidden until the match is over.</summary>
    public SceneObject? gameOverPanel;

    public Label? titleText;

    public Label? rankText;

    public string winText = "You Won!";

    public string loseText = "You Lost!";

    public Color winColor = new(0, 255, 0);

    public Color loseColor = new(255, 0, 0);

    public static GameOverManager? Instance => instance.Live();

    /// <summary>Raised with the outcome each time the panel is shown; tests and the harness count it.</summary>
    public static event Action<bool, int>? Shown;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(ref instance, this))
            return;
        gameOverPanel.Live()?.SetActive(false);
    }

    /// <summary>Freezes the arena under the panel; a later call shows its own outcome.</summary>
    public void ShowGameOver(bool isWon, int rank)
    {
        if (gameOverPanel.Live() is not { } panel)
        {
            Log.Warning("[GameOverManager] GameOverPanel is not assigned!");
            return;
        }
        Time.Scale = 0;
        AudioListener.Pause = true;
        panel.SetActive(true);
        Shown?.Invoke(isWon, rank);
        if (titleText.Live() is { } title)
        {
            title.Text = isWon ? winText : loseText;
            title.Color = isWon ? winColor : loseColor;
        }
        if (rankText.Live() is { } rankLine)
            rankLine.Text = rank.ToString(CultureInfo.InvariantCulture);
        Log.Info(() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "[GameOverManager] Game Over Triggered. Won: {0}, Rank: {1}",
                isWon ? "True" : "False",
                rank
            )
        );
    }

    /// <summary>Plays the arena again from the start.</summary>
    public void RestartGame() => ArenaExit.Leave(Scenes.Active.BuildIndex);

    public void GoToMainMenu() => ArenaExit.Leave(MainMenuScene);
}
