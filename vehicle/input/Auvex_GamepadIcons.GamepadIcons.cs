/*
 * Maps a pad control's path to the glyph that stands for it on one kind of pad. The component
 * keeps two of these sets, picks one by device layout and asks it for the glyph; a null answer
 * makes it show the binding as text instead.
 */
namespace Durnak.Vehicle.Input;

public sealed partial class Auvex_GamepadIcons
{
    /// <summary>One pad's glyphs, one for each control that has its own.</summary>
    [Serializable]
    public sealed class GamepadIcons
    {
        /// <summary>
        /// Each field may stay null, and GetSprite then answers as it does for an unknown path, so
        /// a partly filled set falls back to text control by control. Field names and paths differ
        /// in places: "start" reads startButton, and "leftTriggerButton" shares leftTrigger.
        /// </summary>
        public Glyph? buttonSouth,
            buttonNorth,
            buttonEast,
            buttonWest,
            startButton,
            selectButton,
            leftTrigger,
            rightTrigger,
            leftShoulder,
            rightShoulder,
            dpad,
            dpadUp,
            dpadDown,
            dpadLeft,
            dpadRight,
            leftStick,
            rightStick,
            leftStickPress,
            rightStickPress;

        /// <summary>The glyph of a control path, matched exactly; null for a path without one.</summary>
        public Glyph? GetSprite(string controlPath) =>
            controlPath switch
            {
                "buttonSouth" => buttonSouth,
                "buttonNorth" => buttonNorth,
                "buttonEast" => buttonEast,
                "buttonWest" => buttonWest,
                "start" => startButton,
                "select" => selectButton,
                "leftTrigger" or "leftTriggerButton" => leftTrigger,
                "rightTrigger" or "rightTriggerButton" => rightTrigger,
                "leftShoulder" => leftShoulder,
                "rightShoulder" => rightShoulder,
                "dpad" => dpad,
                "dpad/up" => dpadUp,
                "dpad/down" => dpadDown,
                "dpad/left" => dpadLeft,
                "dpad/right" => dpadRight,
                "leftStick" => leftStick,
                "rightStick" => rightStick,
                "leftStickPress" => leftStickPress,
                "rightStickPress" => rightStickPress,
                _ => null,
            };
    }
}
