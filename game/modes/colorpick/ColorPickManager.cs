// Placeholder until its owner lands.
using Durnak.Platform.Rendering;

namespace Durnak.GameModes.ColorPick;

public class ColorPickManager : GameModeBase
{
    public bool isModeActive;
    public Color currentTargetColor;
}
