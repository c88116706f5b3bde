using Durnak.GameModes;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Content.Arenas;

/// <summary>Writes the running mode's rule into the arena's goal line once the mode exists; no mode, no line.</summary>
public sealed class GoalLine : Component
{
    public Label? label;

    protected override void OnStart()
    {
        if (ArenaGoals.For(GameModeBase.Instance) is { } goal && label.Live() is { } line)
            line.Text = goal;
        else
            Object.SetActive(false);
    }
}
