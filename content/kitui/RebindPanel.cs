/*
 * Builds the key and pad rebinding screen as a hidden card under the options. Build looks up each
 * driving action in the input map, and Row makes two buttons for it, each with an
 * Auvex_UI_RebindInput that starts listening when clicked. Device picks the binding a button
 * edits, and Overlay makes the waiting prompt that the rows share. The finished rows then go to
 * the reset component. The caller receives the card and the control to focus, and has to activate
 * the card to show it.
 */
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
/// The controls screen over the options: for each driving action its name, its key and its pad control, each a
/// button that waits for the next control pressed; a prompt while it waits; reset and back. Pad bindings show the
/// pad's glyph.
/// </summary>
static class RebindPanel
{
    /// <summary>
    /// Panel is inactive when returned. First is the first keys button, or the back button if no
    /// action was found, so there is a control to focus either way.
    /// </summary>
    public readonly record struct Built(SceneObject Panel, Selectable First);

    /// <summary>
    /// The names are looked up in the driving map, and their order here is the order of the rows on
    /// screen.
    /// </summary>
    static readonly string[] Actions =
    [
        Auvex_InputManager.ACTION_THROTTLE,
        Auvex_InputManager.ACTION_BRAKE,
        Auvex_InputManager.ACTION_STEER,
        Auvex_InputManager.ACTION_HANDBRAKE,
        Auvex_InputManager.ACTION_NOS,
    ];

    /// <summary>
    /// Rows are 84 high, so a pitch of 100 leaves 16 units between them.
    /// </summary>
    const float RowPitch = 100;

    public static Built Build(SceneObject options)
    {
        // Opaque, so that the options under it don't show through.
        var card = Panel(
            options,
            "Controls",
            new Vector2(.5f),
            new Vector2(1240, 900),
            Vector2.Zero,
            Paper with
            {
                A = 255,
            }
        );
        var o = card.Object;
        Text(o, "Title", "CONTROLS", 70, Ink, new Vector2(.5f, 1), new Vector2(900, 90), new Vector2(0, -24));
        Text(o, "Keys caption", "KEYS", 34, Grey, new Vector2(.5f, 1), new Vector2(360, 44), new Vector2(40, -120));
        Text(o, "Pad caption", "PAD", 34, Grey, new Vector2(.5f, 1), new Vector2(360, 44), new Vector2(420, -120));
        // Made before the rows, since each of them takes a reference to it; its place among the
        // siblings is corrected at the end.
        var (overlay, prompt) = Overlay(o);
        var rows = new List<Auvex_UI_RebindInput>();
        Selectable? first = null;
        // Null when there is no input instance, no asset or no such map. The loop then skips every
        // action, and the card holds just its captions and the reset and back buttons.
        var map = Auvex_InputActions.Instance?.inputActions?.FindActionMap(Auvex_InputManager.DRIVING_MAP_NAME);
        for (int i = 0; i < Actions.Length; i++)
        {
            if (map?.FindAction(Actions[i]) is not { } action)
                continue;
            // Counted from the action's index, not from the rows built: the first is at -190, the
            // third at -390, and a missing action leaves its row blank.
            float y = -190 - i * RowPitch;
            var name = Text(
                o,
                Actions[i],
                Actions[i].ToUpperInvariant(),
                40,
                Ink,
                new Vector2(.5f, 1),
                new Vector2(320, 80),
                new Vector2(-420, y)
            );
            name.Alignment = TextAlignment.Left;
            var keys = Row(o, action, "Keyboard", new Vector2(40, y), overlay, prompt);
            var pad = Row(o, action, "Gamepad", new Vector2(420, y), overlay, prompt);
            // Both buttons share one name label, and the keys row is the one that gets it.
            keys.actionLabel = name;
            rows.Add(keys);
            rows.Add(pad);
            first ??= keys.GetComponent<Button>();
        }
        var reset = Button(o, "RESET", new Vector2(.5f, 0), new Vector2(340, 100), new Vector2(-200, 36), Red);
        var resetter = o.AddComponent<Auvex_UI_RebindInputReset>();
        // Copies the list, so this has to follow the loop; a row added to the list later would not
        // be reset.
        resetter.rebindInputs = [.. rows];
        reset.Clicked += resetter.OnClick;
        var back = Button(o, "BACK", new Vector2(.5f, 0), new Vector2(340, 100), new Vector2(200, 36), Green);
        var icons = o.AddComponent<Auvex_GamepadIcons>();
        icons.xbox = GamepadGlyphs.Xbox();
        icons.ps4 = GamepadGlyphs.PlayStation();
        // Hides the card without destroying it, so that it can be shown again with its rows and
        // handlers intact.
        back.Clicked += () => o.SetActive(false);
        // Over the rows, so that they can't be pressed while one waits.
        overlay.Transform.SiblingIndex = o.Transform.ChildCount;
        o.SetActive(false);
        return new Built(o, first ?? back);
    }

    /// <summary>The first binding of the action on that device: a composite counts by its first part.</summary>
    static InputBinding? Device(InputAction action, string device)
    {
        // For a composite, the path tested is that of the next entry, its first part. If the part
        // after a composite reads "Keyboard/a", the device "Keyboard" matches and the composite
        // itself is returned, not the part. Parts are skipped as candidates of their own. The
        // added slash makes the whole device name match, and case counts. Null means that the
        // action has no binding on that device.
        var bindings = action.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.IsPartOfComposite)
                continue;
            string path = b.IsComposite && i + 1 < bindings.Count ? bindings[i + 1].Path : b.Path;
            if (path.StartsWith(device + "/", StringComparison.Ordinal))
                return b;
        }
        return null;
    }

    static Auvex_UI_RebindInput Row(
        SceneObject card,
        InputAction action,
        string device,
        Vector2 at,
        SceneObject overlay,
        Label prompt
    )
    {
        var button = Button(card, "Row", new Vector2(.5f, 1), new Vector2(340, 84), at, Blue, fontSize: 34);
        var face = button.Object;
        face.Name = action.Name + " " + device;
        var binding = Device(action, device);
        // Fetched before the icon is added, because the icon brings a second label and the search
        // could then find that one.
        var text = face.GetComponentInChildren<Label>(true)!;
        text.Object.Name = "Binding text";
        var icon = Panel(
            face,
            Auvex_GamepadIcons.IconObjectName,
            new Vector2(.5f),
            new Vector2(130, 64),
            Vector2.Zero,
            Ink
        );
        // Leaves presses on the icon to the button beneath it.
        icon.PointerTarget = false;
        icon.ShadowColor = Color.Clear;
        var mark = Caption(icon.Object, "", 32, Color.White);
        // This name and the icon's come from Auvex_GamepadIcons constants; keep using those rather
        // than literals, so that the names agree with that class.
        mark.Object.Name = Auvex_GamepadIcons.Glyph.MarkObjectName;
        icon.Object.SetActive(false);
        var row = face.AddComponent<Auvex_UI_RebindInput>();
        row.rebindOverlay = overlay;
        row.rebindPrompt = prompt;
        row.actionReference = action;
        row.bindingText = text;
        // Empty when the action has no binding on this device; the button is still made.
        row.bindingId = binding?.Id.ToString() ?? "";
        button.Clicked += row.StartInteractiveRebind;
        return row;
    }

    static (SceneObject, Label) Overlay(SceneObject card)
    {
        var shade = Panel(card, "Waiting", new Vector2(.5f), new Vector2(900, 260), Vector2.Zero, Glass);
        // A child of the shade, so that hiding or showing the shade does the same to the prompt.
        var prompt = Caption(shade.Object, "", 48, Color.White);
        prompt.Wrap = true;
        shade.Object.SetActive(false);
        return (shade.Object, prompt);
    }
}
