using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Systems;

namespace Durnak.GameModes.ColorPick;

/// <summary>The floor of tiles: recoloured at random each round, reduced to one colour, then restored.</summary>
public sealed class ColorPickGround : Component
{
    static ColorPickGround? instance;

    static ColorPickGround() => Runtime.OnReset(static () => instance = null);

    /// <summary>The palette.</summary>
    public Color[] colors =
    [
        new(255, 0, 0),
        new(0, 0, 255),
        new(0, 255, 0),
        new(255, 255, 0),
        new(255, 165, 0),
        new(128, 0, 128),
        new(255, 192, 203),
    ];

    /// <summary>The name of each palette entry, in the same order.</summary>
    public string[] colorNames = ["RED", "BLUE", "GREEN", "YELLOW", "ORANGE", "PURPLE", "PINK"];

    /// <summary>The renderer of each direct child, in child order.</summary>
    public List<MeshRenderer> tileRenderers = [];

    public static ColorPickGround? Instance => instance.Live();

    /// <summary>Between an elimination and the next restore.</summary>
    public bool tilesEliminated { get; private set; }

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this);

    protected override void OnStart()
    {
        tileRenderers.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).Object.GetComponent<MeshRenderer>() is { } tile)
            {
                // Each tile's colour is its own.
                tile.Material = tile.Material?.Clone() ?? new Material("Tile", Color.White);
                tileRenderers.Add(tile);
            }
    }

    /// <summary>Every tile gets a colour of its own drawing, so a colour may be missing from the floor.</summary>
    public void AssignRandomColors()
    {
        foreach (var tile in tileRenderers)
        {
            tile.Material!.Color = colors[Rng.Play.Range(0, colors.Length)];
            tile.Object.SetActive(true);
        }
    }

    /// <summary>Only the tiles of the called colour stay; the others stop being drawn and colliding.</summary>
    public void EliminateWrongColors(Color target)
    {
        foreach (var tile in tileRenderers)
            tile.Object.SetActive(SameColor(ColorOf(tile), target));
        tilesEliminated = true;
    }

    public void RestoreAllTiles()
    {
        foreach (var tile in tileRenderers)
            tile.Object.SetActive(true);
        tilesEliminated = false;
    }

    /// <summary>The tiles of a colour, shown or not.</summary>
    public List<Transform> GetTilesOfColor(Color color)
    {
        var found = new List<Transform>();
        foreach (var tile in tileRenderers)
            if (SameColor(ColorOf(tile), color))
                found.Add(tile.Transform);
        return found;
    }

    static Color ColorOf(MeshRenderer tile) => tile.Material?.Color ?? Color.White;

    public static bool SameColor(Color a, Color b) =>
        System.Numerics.Vector4.DistanceSquared(a.ToVector(), b.ToVector()) < 1e-10f;
}
