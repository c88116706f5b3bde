using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.KitUI;

/// <summary>
/// The recorder's keys beside the cluster, mirroring the aid lamps on the other side: a dark pill names each key,
/// and a lit one covers it while the car records (red) or plays its clip back (blue).
/// </summary>
public static partial class KitHud
{
    static readonly Vector2 KeySize = new(190, 48);

    static void RecorderKeys(SceneObject canvas, Auvex_UIManager hud)
    {
        var keys = Element(
            canvas,
            "Recorder keys",
            new Vector2(.5f, 0),
            new Vector2(KeySize.X, ClusterSize.Y),
            new Vector2(ClusterSize.X / 2 + 18 + KeySize.X / 2, 24)
        );
        string record = KeyOf(Auvex_InputManager.ACTION_RECORD),
            replay = KeyOf(Auvex_InputManager.ACTION_REPLAY);
        var recordKey = Key(keys, "Record key", record + "REC", 162);
        var replayKey = Key(keys, "Replay key", replay + "REPLAY", 81);
        hud.recording = Lit(recordKey, "Recording", record + "REC", Red);
        hud.replaying = Lit(replayKey, "Replaying", replay + "REPLAY", Blue);
        Dot(hud.recording);
    }

    static SceneObject Key(SceneObject keys, string name, string caption, float y)
    {
        var pill = Panel(keys, name, Vector2.Zero, KeySize, new Vector2(0, y), new Color(0, 0, 0, 51));
        pill.CornerRadius = 24;
        pill.ShadowColor = Color.Clear;
        pill.BorderWidth = 3;
        pill.BorderColor = new Color(255, 255, 255, 120);
        var label = Caption(pill.Object, caption, 28, Orange);
        label.OutlineWidth = 2;
        label.OutlineColor = Ink;
        return pill.Object;
    }

    /// <summary>The lit state of a key, hidden until the recorder's mode shows it.</summary>
    static SceneObject Lit(SceneObject key, string name, string caption, Color colour)
    {
        var lit = Panel(key, name, new Vector2(.5f), KeySize, Vector2.Zero, colour);
        lit.CornerRadius = 24;
        lit.ShadowColor = Color.Clear;
        lit.BorderWidth = 3;
        lit.BorderColor = Color.White;
        Caption(lit.Object, caption, 30, Color.White);
        lit.Object.SetActive(false);
        return lit.Object;
    }

    /// <summary>The recording light at the pill's left end.</summary>
    static void Dot(SceneObject lit)
    {
        var dot = Panel(lit, "Dot", new Vector2(0, .5f), new Vector2(18, 18), new Vector2(14, 0), Color.White);
        dot.CornerRadius = 9;
        dot.ShadowColor = Color.Clear;
    }

    /// <summary>The keyboard key bound to a recorder action, with its separator, or nothing when none is bound.</summary>
    static string KeyOf(string action)
    {
        var found = Auvex_InputActions
            .Instance?.inputActions?.FindActionMap(Auvex_InputManager.REPLAY_MAP_NAME)
            ?.FindAction(action);
        if (found is null)
            return "";
        foreach (var binding in found.Bindings)
            if (binding.EffectivePath.StartsWith("Keyboard/", StringComparison.Ordinal))
                return binding.ToDisplayString() + "  ";
        return "";
    }
}
