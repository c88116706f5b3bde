/*
 * Supplies two ready-made icon sets, one for each pad family, as plain data: a short text mark,
 * its colours, and a round or bar shape. Both sets go through the same two helpers, so a change to
 * the dark body, the light ink or the rim reaches both pads together. Each call builds a fresh
 * set, and no state is kept between calls.
 */
using Durnak.Platform.Rendering;
using Durnak.Vehicle.Input;
using Glyph = Durnak.Vehicle.Input.Auvex_GamepadIcons.Glyph;

namespace Durnak.Content.KitUI;

/// <summary>
/// The two pads' glyphs, drawn with the UI's own shapes: face buttons as round badges in their colours, the rest as
/// rounded bars with a short mark.
/// </summary>
static class GamepadGlyphs
{
    static readonly Color Body = new(34, 36, 48);
    static readonly Color Rim = new(255, 255, 255, 200);
    static readonly Color Light = new(236, 238, 244);

    /// <summary>
    /// The ink goes in twice, so the fourth colour matches the mark's, where a bar takes the shared
    /// translucent rim instead.
    /// </summary>
    static Glyph Face(string mark, Color ink) => new(mark, Body, ink, ink, Round: true);

    static Glyph Bar(string mark) => new(mark, Body, Light, Rim, Round: false);

    public static Auvex_GamepadIcons.GamepadIcons Xbox() =>
        new()
        {
            buttonSouth = Face("A", new Color(96, 200, 80)),
            buttonEast = Face("B", new Color(232, 72, 72)),
            buttonWest = Face("X", new Color(64, 140, 240)),
            buttonNorth = Face("Y", new Color(250, 200, 40)),
            startButton = Bar("MENU"),
            selectButton = Bar("VIEW"),
            leftTrigger = Bar("LT"),
            rightTrigger = Bar("RT"),
            leftShoulder = Bar("LB"),
            rightShoulder = Bar("RB"),
            dpad = Bar("+"),
            dpadUp = Bar("+ ^"),
            dpadDown = Bar("+ v"),
            dpadLeft = Bar("+ <"),
            dpadRight = Bar("+ >"),
            leftStick = Face("LS", Light),
            rightStick = Face("RS", Light),
            leftStickPress = Face("L", Light),
            rightStickPress = Face("R", Light),
        };

    /// <summary>
    /// Fields go by position, not letter: X is south here but west in the other set. Likewise a
    /// plain L is the stick itself here, but the stick's press there. The triangle's mark is an
    /// escaped backslash, so it shows as two slanted strokes.
    /// </summary>
    public static Auvex_GamepadIcons.GamepadIcons PlayStation() =>
        new()
        {
            buttonSouth = Face("X", new Color(120, 160, 255)),
            buttonEast = Face("O", new Color(255, 96, 110)),
            buttonWest = Face("[ ]", new Color(240, 130, 210)),
            buttonNorth = Face("/\\", new Color(60, 210, 170)),
            startButton = Bar("OPTIONS"),
            selectButton = Bar("CREATE"),
            leftTrigger = Bar("L2"),
            rightTrigger = Bar("R2"),
            leftShoulder = Bar("L1"),
            rightShoulder = Bar("R1"),
            dpad = Bar("+"),
            dpadUp = Bar("+ ^"),
            dpadDown = Bar("+ v"),
            dpadLeft = Bar("+ <"),
            dpadRight = Bar("+ >"),
            leftStick = Face("L", Light),
            rightStick = Face("R", Light),
            leftStickPress = Face("L3", Light),
            rightStickPress = Face("R3", Light),
        };
}
