using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.GameModes.BombRun;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Content.Arenas;

/// <summary>
/// The marker over the bomb's carrier: a black bomb with a lit fuse, and beside it an upright bar whose red fill
/// rises as the fuse burns, and on the bomb the fuse's seconds left. The whole marker turns to face the camera; its look rides above a computer carrier's
/// name and comes down to the roof of the player's own car.
/// </summary>
public static class BombIndicatorTemplate
{
    /// <summary>Height of the fuse bar, m.</summary>
    const float BarHeight = 1.2f;

    public static SceneObject Build()
    {
        var marker = SceneObject.Template("Bomb marker");
        var look = ArenaShapes.Ball(
            new MeshBuilder(),
            Vector3.Zero,
            0.6f,
            8,
            12,
            new Surface(new Color(30, 30, 36), 0, 1.2f)
        );
        look.Cylinder(
            new Vector3(0, 0.5f, 0),
            new Vector3(0.15f, 0.95f, 0),
            0.12f,
            6,
            Surface.Matte(new Color(140, 120, 90))
        );
        look.Lamp(new Vector3(0.17f, 1.02f, 0), new Vector3(0.13f), Surface.Lamp(new Color(255, 180, 60)));
        // The bar's frame, open at the front so that the fill shows through.
        var frame = Surface.Matte(new Color(250, 250, 250));
        float left = 1.0f,
            right = 1.4f;
        look.Box(
            new Vector3((left + right) / 2, -BarHeight / 2 - 0.05f, 0),
            new Vector3((right - left) / 2 + 0.05f, 0.05f, 0.08f),
            frame
        );
        look.Box(
            new Vector3((left + right) / 2, BarHeight / 2 + 0.05f, 0),
            new Vector3((right - left) / 2 + 0.05f, 0.05f, 0.08f),
            frame
        );
        look.Box(new Vector3(left - 0.05f, 0, 0), new Vector3(0.05f, BarHeight / 2 + 0.1f, 0.08f), frame);
        look.Box(new Vector3(right + 0.05f, 0, 0), new Vector3(0.05f, BarHeight / 2 + 0.1f, 0.08f), frame);
        look.Box(
            new Vector3((left + right) / 2, 0, 0.06f),
            new Vector3((right - left) / 2, BarHeight / 2, 0.01f),
            Surface.Matte(new Color(40, 40, 50))
        );
        var shown = new SceneObject("Look", marker.Transform);
        shown.AddComponent<MeshRenderer>().Mesh = look.ToMesh("Bomb marker");
        marker.AddComponent<BombIndicatorLift>().look = shown.Transform;

        // The fill hangs from the bar's foot, so scaling it upwards grows it from the bottom.
        var fill = new SceneObject("Fill", shown.Transform);
        fill.Transform.LocalPosition = new Vector3((left + right) / 2, -BarHeight / 2, 0);
        var bar = new MeshBuilder().Box(
            new Vector3(0, BarHeight / 2, 0),
            new Vector3((right - left) / 2 - 0.02f, BarHeight / 2, 0.05f),
            Surface.Lamp(new Color(255, 70, 50))
        );
        var fillRenderer = fill.AddComponent<MeshRenderer>();
        fillRenderer.Mesh = bar.ToMesh("Fuse");
        fillRenderer.CastShadows = false;
        var indicator = marker.AddComponent<BombIndicatorUI>();
        indicator.fillBackgroundTarget = fill.Transform;
        indicator.timerText = Seconds(shown.Transform);
        return marker;
    }

    /// <summary>
    /// The seconds, white on the black bomb and as tall as half of it, just in front of its face; the marker turns
    /// square to the camera, so the face is always the side the player sees.
    /// </summary>
    static WorldText Seconds(Transform look)
    {
        var o = new SceneObject("Seconds", look);
        o.Transform.LocalPosition = new Vector3(0, -0.04f, -0.62f);
        var text = o.AddComponent<WorldText>();
        text.Text = "30";
        text.FontSize = 6.5f;
        text.Color = Color.White;
        text.OutlineColor = new Color(20, 20, 24);
        text.OutlineWidth = 0.35f;
        // Over the rivals' names, which float under a computer carrier's marker.
        text.SortOrder = 110;
        return text;
    }
}
