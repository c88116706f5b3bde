/*
 * Builds the arena-choice grid from one table that pairs each arena's name with its rule text and
 * palette. Build lays out the grid and calls MapCard once per table row; MapCard stacks the face
 * panel, the picture, two labels and the lock veil, then attaches the Button and the
 * MapSelectButton that carries the arena's number. Apart from the table and the layout constants
 * nothing is kept here, so the finished cards live only in the scene under the given parent.
 */
using System.Numerics;
using Durnak.Content.Arenas;
using Durnak.Menus;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using static Durnak.Content.Menus.MenuWidgets;

namespace Durnak.Content.Menus;

/// <summary>The eight arenas' cards, in build order: four open from the start, four behind a rewarded advert.</summary>
static class MapCards
{
    const string SumoRule = ArenaGoals.Sumo,
        ColorRule = ArenaGoals.ColorPick,
        BombRule = ArenaGoals.BombRun,
        RelayRule = ArenaGoals.Face2Face;

    /// <summary>
    /// Row order matters twice: a row's index plus one becomes its card's mapIndex, and the first
    /// OpenCount rows start unlocked. Canyon Relay at index 3 gets number 4 and is open; Night
    /// Spinner at index 4 gets 5 and is not. Moving a row therefore changes both.
    /// </summary>
    static readonly (string Name, string Rule, ArenaPalette Palette)[] arenas =
    [
        ("Sunset Ring", SumoRule, Sumo1.Palette),
        ("Candy Grid", ColorRule, ColorPick1.Palette),
        ("Stadium", BombRule, BombRun1.Palette),
        ("Canyon Relay", RelayRule, Face2Face1.Palette),
        ("Night Spinner", SumoRule, Sumo2.Palette),
        ("Terrace", ColorRule, ColorPick2.Palette),
        ("Rooftop", BombRule, BombRun2.Palette),
        ("Island Relay", RelayRule, Face2Face2.Palette),
    ];

    /// <summary>Arenas open without an advert: the first four.</summary>
    public const int OpenCount = 4;

    /// <summary>
    /// The offsets inside a card are fixed numbers that suit this height. The picture takes 12 to
    /// 192 from the top, leaving 138 below it; the rule fills 12 to 84 from the bottom and the name
    /// 84 to 140.
    /// </summary>
    static readonly Vector2 CardSize = new(400, 330);
    const float Gap = 28;

    /// <summary>A four-by-two grid centred at <paramref name="at"/>; returns the first card's button for the focus.</summary>
    public static Button Build(SceneObject parent, Vector2 at)
    {
        // Room for exactly four columns and two rows, 1684 by 688, whatever the table's length. A
        // ninth arena would land in a third row, 716 down and outside this rectangle.
        var grid = Element(
            parent,
            "Maps",
            new Vector2(0.5f),
            new Vector2(4 * CardSize.X + 3 * Gap, 2 * CardSize.Y + Gap),
            at
        );
        Button? first = null;
        for (int i = 0; i < arenas.Length; i++)
        {
            int column = i % 4,
                row = i / 4;
            // Cards hang from the grid's top-left corner, so y goes negative to move down. Index 5
            // is column 1, row 1, at (428, -358).
            var position = new Vector2(column * (CardSize.X + Gap), -row * (CardSize.Y + Gap));
            var button = MapCard(grid, i + 1, arenas[i], position);
            first ??= button;
        }
        // Not null as long as the table has at least one row.
        return first!;
    }

    static Button MapCard(
        SceneObject grid,
        int buildIndex,
        (string Name, string Rule, ArenaPalette Palette) arena,
        Vector2 at
    )
    {
        var card = Element(grid, arena.Name, new Vector2(0, 1), CardSize, at);
        var face = Panel(card, Card, 30);
        Picture(card, arena.Palette);
        var name = Text(
            card,
            "Name",
            arena.Name,
            new Vector2(0.5f, 0),
            new Vector2(CardSize.X - 30, 56),
            new Vector2(0, 84),
            46,
            Ink
        );
        // An outline in the letters' own colour thickens them, which gives a bold look.
        name.OutlineWidth = 2;
        name.OutlineColor = Ink;
        var rule = Text(
            card,
            "Rule",
            arena.Rule,
            new Vector2(0.5f, 0),
            new Vector2(CardSize.X - 36, 72),
            new Vector2(0, 12),
            28,
            Muted
        );
        rule.Wrap = true;
        var button = card.AddComponent<Button>();
        // The whole card is the button, with its background panel as the target graphic.
        button.Target = face;
        var map = card.AddComponent<MapSelectButton>();
        map.mapIndex = buildIndex;
        map.isUnlockedByDefault = buildIndex <= OpenCount;
        // Open cards get a veil too; MapSelectButton receives it along with the default state.
        map.lockIcon = Lock(card);
        return button;
    }

    /// <summary>The arena at a glance: its sky over its floor, with a prop in its colour.</summary>
    static void Picture(SceneObject card, ArenaPalette palette)
    {
        var frame = Element(
            card,
            "Picture",
            new Vector2(0.5f, 1),
            new Vector2(CardSize.X - 24, 180),
            new Vector2(0, -12)
        );
        var sky = Panel(frame, palette.Middle, 22);
        sky.ShadowColor = Color.Clear;
        sky.PointerTarget = false;
        var floor = Element(frame, "Floor", new Vector2(0.5f, 0), new Vector2(CardSize.X - 24, 70), Vector2.Zero);
        var ground = Panel(floor, palette.Floor, 22);
        ground.ShadowColor = Color.Clear;
        ground.PointerTarget = false;
        for (int i = 0; i < 3; i++)
        {
            // The props grow from left to right, 46, 60 and 74 wide, centred at -110, 0 and 110.
            // Their feet are at 60 while the floor is 70 high, so they overlap its top edge and
            // appear to stand on it.
            var prop = Element(
                frame,
                "Prop",
                new Vector2(0.5f, 0),
                new Vector2(46 + 14 * i, 46 + 14 * i),
                new Vector2(-110 + 110 * i, 60)
            );
            // Starts at the palette's second colour and wraps: three colours give 1, 2, 0, and a
            // single colour is used throughout. An empty list would divide by zero.
            var blob = Panel(prop, palette.Props[(i + 1) % palette.Props.Length], 30);
            blob.ShadowColor = new Color(0, 0, 0, 60);
            blob.ShadowOffset = new Vector2(0, -4);
            blob.PointerTarget = false;
        }
    }

    /// <summary>A veil over the picture with a padlock and what opens it.</summary>
    static SceneObject Lock(SceneObject card)
    {
        // Same anchor, size and offset as the frame in Picture, so the veil covers it exactly;
        // change the two together.
        var veil = Element(card, "Lock", new Vector2(0.5f, 1), new Vector2(CardSize.X - 24, 180), new Vector2(0, -12));
        var shade = Panel(veil, new Color(20, 18, 36, 170), 22);
        shade.ShadowColor = Color.Clear;
        shade.PointerTarget = false;
        var shackle = Element(veil, "Shackle", new Vector2(0.5f), new Vector2(64, 70), new Vector2(0, 48));
        // A clear fill leaves just the 12-wide border, and a radius of half the width rounds it
        // into a loop. The loop's lower end, 13 above the centre, lies behind the body, whose top
        // is at 43.
        var ring = Panel(shackle, Color.Clear, 32);
        ring.BorderWidth = 12;
        ring.BorderColor = new Color(255, 210, 70);
        ring.ShadowColor = Color.Clear;
        ring.PointerTarget = false;
        var body = Element(veil, "Body", new Vector2(0.5f), new Vector2(96, 74), new Vector2(0, 6));
        var block = Panel(body, new Color(255, 210, 70), 14);
        block.PointerTarget = false;
        var hint = Text(
            veil,
            "Hint",
            "WATCH AN AD TO PLAY",
            new Vector2(0.5f, 0),
            new Vector2(CardSize.X - 40, 40),
            new Vector2(0, 12),
            30,
            Color.White
        );
        hint.OutlineWidth = 2;
        hint.OutlineColor = Ink;
        return veil;
    }
}
