using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;

namespace Durnak.Content.Arenas;

/// <summary>
/// The arena's screen: the kit's driving HUD, the announcement line across the top (the round's countdown, the called colour) and the
/// end-of-match panel with the player's rank and its two buttons.
/// </summary>
public static class ArenaHud
{
    static readonly Color Ink = new(24, 22, 40);
    static readonly Color Card = new(250, 248, 244, 236);

    /// <summary>The HUD, with what the pause menu must know of it.</summary>
    public static ArenaScreen Build()
    {
        // The arena's cars carry no fuel tank and no recorder.
        var kit = KitHud.Build(fuel: false, recorder: false);
        var hud = new SceneObject("HUD");
        hud.AddComponent<Canvas>().SortOrder = 10;
        InfoLine(hud);
        Goal(hud);
        return new ArenaScreen(Panel(hud), kit.Object);
    }

    static void InfoLine(SceneObject hud)
    {
        var o = new SceneObject("Info", hud.Transform);
        o.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 1), new Vector2(1600, 150), new Vector2(0, -70));
        var line = o.AddComponent<Label>();
        line.FontSize = 110;
        line.OutlineWidth = 7;
        line.OutlineColor = Ink;
        line.ShadowColor = new Color(0, 0, 0, 90);
        line.ShadowOffset = new Vector2(5, -6);
        hud.AddComponent<InfoUIManager>().infoText = line;
    }

    /// <summary>The mode's rule under the announcement line as the match starts, fading once read.</summary>
    static void Goal(SceneObject hud)
    {
        var label = Demos.FadingHint.Pill(hud, "Goal", new Vector2(1240, 72), new Vector2(0, -235), 40, 28, 5);
        label.Transform.Parent!.Object.AddComponent<GoalLine>().label = label;
    }

    static SceneObject Panel(SceneObject hud)
    {
        var panel = new SceneObject("Game over", hud.Transform);
        panel.AddComponent<UIRect>().Anchor(new Vector2(0.5f), new Vector2(760, 560));
        var card = panel.AddComponent<Image>();
        card.Color = Card;
        card.CornerRadius = 36;
        card.ShadowColor = new Color(0, 0, 0, 110);
        var title = Text(panel, "Title", new Vector2(0, 170), 112, Ink);
        title.OutlineWidth = 5;
        title.OutlineColor = Ink;
        Text(panel, "Rank caption", new Vector2(0, 60), 40, new Color(110, 106, 130)).Text = "RANK";
        var rank = Text(panel, "Rank", new Vector2(0, -20), 120, Ink);
        var manager = hud.AddComponent<GameOverManager>();
        manager.gameOverPanel = panel;
        manager.titleText = title;
        manager.rankText = rank;
        Button(panel, "Restart", new Vector2(-175, -190), new Color(70, 190, 110)).Clicked += manager.RestartGame;
        Button(panel, "Main menu", new Vector2(175, -190), new Color(80, 130, 230)).Clicked += manager.GoToMainMenu;
        return panel;
    }

    static Label Text(SceneObject parent, string name, Vector2 at, float size, Color colour)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIRect>().Anchor(new Vector2(0.5f), new Vector2(700, size * 1.2f), at);
        var label = o.AddComponent<Label>();
        label.FontSize = size;
        label.Color = colour;
        return label;
    }

    static Button Button(SceneObject parent, string caption, Vector2 at, Color colour)
    {
        var o = new SceneObject(caption, parent.Transform);
        o.AddComponent<UIRect>().Anchor(new Vector2(0.5f), new Vector2(310, 110), at);
        var face = o.AddComponent<Image>();
        face.Color = colour;
        face.CornerRadius = 26;
        face.ShadowColor = new Color(0, 0, 0, 80);
        face.ShadowOffset = new Vector2(0, -6);
        var text = Text(o, "Caption", Vector2.Zero, 50, Color.White);
        text.Text = caption;
        text.Object.GetComponent<UIRect>()!.Size = new Vector2(300, 70);
        var button = o.AddComponent<Button>();
        button.Target = face;
        return button;
    }
}

/// <param name="GameOver">The end-of-match panel; nothing may pause or resume the game behind it.</param>
/// <param name="Gameplay">The driving HUD and on-screen controls, hidden while the game is paused.</param>
public readonly record struct ArenaScreen(SceneObject GameOver, SceneObject Gameplay);
