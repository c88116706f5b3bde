using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.KitUI;

/// <summary>
/// The driving HUD every arena places: a cluster at the bottom middle with the gear, the speed and its unit, the
/// RPM, the NOS and fuel bars, with the three aid lamps on its left, the indicator and beam lamps, and, in the demos, the recorder's keys on its right, on a canvas of its own below the game's panels; and, when
/// the on-screen controls are on, their layouts.
/// </summary>
public static partial class KitHud
{
    /// <summary>Canvas order: over the world, under the game's announcements and end-of-match panel.</summary>
    public const int SortOrder = 5;

    /// <param name="fuel">Whether the cluster has a fuel bar: cars without a tank would only ever show it empty.</param>
    /// <param name="recorder">Whether the recorder's keys show: only the demos' cars carry a recorder.</param>
    public static Auvex_UIManager Build(bool fuel = true, bool recorder = true)
    {
        var canvas = new SceneObject("Kit HUD");
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var hud = canvas.AddComponent<Auvex_UIManager>();
        hud.dashboard = Cluster(canvas, hud, fuel);
        if (recorder)
            RecorderKeys(canvas, hud);
        hud.mobileControllers = TouchLayouts.Build(canvas);
        return hud;
    }

    /// <summary>Canvas units of the cluster, at the bottom middle; the game's end panel stays clear above it.</summary>
    static readonly Vector2 ClusterSize = new(720, 210);

    static SceneObject Cluster(SceneObject canvas, Auvex_UIManager hud, bool fuel)
    {
        var cluster = Panel(canvas, "Dashboard", new Vector2(.5f, 0), ClusterSize, new Vector2(0, 24), Glass);
        var o = cluster.Object;
        hud.speedometer = new Auvex_UIManager.SpeedOMeter { needle = Dial(o) };
        var gear = Panel(o, "Gear", new Vector2(0, .5f), new Vector2(150, 150), new Vector2(30, 0), Orange);
        gear.CornerRadius = 75;
        hud.gearText = Caption(gear.Object, "N", 96, Color.White);
        hud.speedText = Right(
            Text(o, "Speed", "0", 112, Color.White, new Vector2(.5f), new Vector2(230, 120), new Vector2(-45, 22))
        );
        hud.speedUnitText = Right(
            Text(o, "Speed unit", "KMH", 36, Yellow, new Vector2(.5f), new Vector2(230, 44), new Vector2(-45, -60))
        );
        Text(o, "RPM caption", "RPM", 30, Grey, Vector2.One, new Vector2(80, 40), new Vector2(-170, -20)).Alignment =
            TextAlignment.Left;
        hud.RPMText = Right(
            Text(o, "RPM", "0", 44, Color.White, Vector2.One, new Vector2(140, 50), new Vector2(-24, -14))
        );
        hud.NOS = Bar(o, "NOS", new Vector2(-24, fuel ? 82 : 56), new Color(80, 200, 255));
        if (fuel)
            hud.gas = Bar(o, "FUEL", new Vector2(-24, 30), new Color(255, 190, 60));
        var lamps = Element(
            canvas,
            "Lamps",
            new Vector2(.5f, 0),
            new Vector2(116, ClusterSize.Y),
            new Vector2(-ClusterSize.X / 2 - 76, 24)
        );
        hud.ABS = Lamp(lamps, "ABS", 162);
        hud.ESP = Lamp(lamps, "ESP", 81);
        hud.TCS = Lamp(lamps, "TCS", 0);
        var lights = Element(
            canvas,
            "Light lamps",
            new Vector2(.5f, 0),
            new Vector2(116, ClusterSize.Y),
            new Vector2(ClusterSize.X / 2 + 76, 24)
        );
        hud.left = Lamp(lights, "<", 162);
        hud.headlights = Lamp(lights, "BEAM", 81);
        hud.right = Lamp(lights, ">", 0);
        return o;
    }

    /// <summary>Degrees the RPM needle stands turned from straight up at rest, toward the left.</summary>
    const float NeedleRest = 98;

    /// <summary>
    /// A ring round the gear with the RPM needle, whose tip shows beyond the gear's disc. At rest it points left
    /// and a little down; with the HUD's 0.0245° an RPM it stands straight up at 4000 and sweeps right from there.
    /// </summary>
    static SceneObject Dial(SceneObject cluster)
    {
        var ring = Panel(
            cluster,
            "RPM dial",
            new Vector2(0, .5f),
            new Vector2(200, 200),
            new Vector2(5, 0),
            Color.Clear
        );
        ring.CornerRadius = 100;
        ring.ShadowColor = Color.Clear;
        ring.BorderWidth = 4;
        ring.BorderColor = new Color(255, 255, 255, 70);
        var needle = Panel(ring.Object, "RPM needle", new Vector2(.5f), new Vector2(8, 96), Vector2.Zero, Yellow);
        needle.CornerRadius = 4;
        needle.ShadowColor = Color.Clear;
        // It turns about its foot, at the gear's centre; the disc drawn over it hides all but the tip.
        needle.GetComponent<UIRect>()!.Pivot = new Vector2(.5f, 0);
        needle.Transform.LocalRotation = Rotations.Euler(0, 0, NeedleRest);
        return needle.Object;
    }

    static Label Right(Label label)
    {
        label.Alignment = TextAlignment.Right;
        return label;
    }

    /// <summary>A bar at the cluster's right with its caption on it; the fill shows the amount.</summary>
    static Image Bar(SceneObject cluster, string caption, Vector2 at, Color colour)
    {
        var size = new Vector2(230, 28);
        var back = Panel(cluster, caption + " bar", new Vector2(1, 0), size, at, new Color(255, 255, 255, 40));
        back.CornerRadius = 14;
        back.ShadowColor = Color.Clear;
        var fill = Panel(back.Object, caption, new Vector2(0, .5f), size, Vector2.Zero, colour);
        fill.CornerRadius = 14;
        fill.ShadowColor = Color.Clear;
        var label = Text(
            back.Object,
            caption + " caption",
            caption,
            22,
            Color.White,
            new Vector2(0, .5f),
            new Vector2(120, 28),
            new Vector2(12, 0)
        );
        label.Alignment = TextAlignment.Left;
        label.OutlineWidth = 2;
        label.OutlineColor = Ink;
        return fill;
    }

    /// <summary>A pill beside the cluster that lights while its aid acts.</summary>
    static Image Lamp(SceneObject lamps, string name, float y)
    {
        var lamp = Panel(lamps, name, Vector2.Zero, new Vector2(116, 48), new Vector2(0, y), new Color(0, 0, 0, 51));
        lamp.CornerRadius = 24;
        lamp.ShadowColor = Color.Clear;
        lamp.BorderWidth = 3;
        lamp.BorderColor = new Color(255, 255, 255, 120);
        var caption = Caption(lamp.Object, name, 30, Orange);
        caption.OutlineWidth = 2;
        caption.OutlineColor = Ink;
        return lamp;
    }
}
