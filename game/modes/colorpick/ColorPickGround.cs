// Placeholder until its owner lands.
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.GameModes.ColorPick;

public class ColorPickGround : Component
{
    public static ColorPickGround? Instance;

    public bool tilesEliminated { get; private set; }

    public List<Transform> GetTilesOfColor(Color color) => [];

    protected override void OnCreate() => Instance = this;
}
