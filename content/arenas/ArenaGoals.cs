using Durnak.GameModes;
using Durnak.GameModes.BombRun;
using Durnak.GameModes.ColorPick;
using Durnak.GameModes.Sumo;

namespace Durnak.Content.Arenas;

/// <summary>Each mode's rule in one line: on its arenas' cards in the menu, and over the view as a match starts.</summary>
public static class ArenaGoals
{
    public const string Sumo = "Be in the glowing ring as time runs out. Last car left wins.",
        ColorPick = "Stop on the called colour before the rest drops.",
        BombRun = "Pass the bomb on by bumping before it blows.",
        Face2Face = "Race through both gates and over the finish first.";

    public static string? For(GameModeBase? mode) =>
        mode switch
        {
            SumoManager => Sumo,
            ColorPickManager => ColorPick,
            BombRunManager => BombRun,
            Face2FaceManager => Face2Face,
            _ => null,
        };
}
