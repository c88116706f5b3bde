using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Input;

/// <summary>
/// Shows a gamepad glyph in place of a rebinding row's text when the row's binding belongs to a pad: the
/// PlayStation-style set for a DualSense pad, the Xbox-style set for any other pad, the text for everything else.
/// </summary>
public sealed partial class Auvex_GamepadIcons : Auvex_GenericComponent
{
    /// <summary>The object among the binding text's siblings that shows the glyph.</summary>
    public const string IconObjectName = "ActionBindingIcon";

    public GamepadIcons xbox = new();
    public GamepadIcons ps4 = new();

    /// <summary>Device layouts and the layouts they are made from, as far as the glyph choice needs them.</summary>
    static readonly Dictionary<string, string> BaseLayouts = new(StringComparer.Ordinal)
    {
        ["DualSenseGamepadHID"] = "DualShockGamepad",
        ["DualShock4GamepadHID"] = "DualShockGamepad",
        ["DualShockGamepad"] = "Gamepad",
        ["XInputController"] = "Gamepad",
    };

    protected override void OnEnable()
    {
        foreach (var row in GetComponentsInChildren<Auvex_UI_RebindInput>())
        {
            row.updateBindingUIEvent.AddListener(OnUpdateBindingDisplay);
            row.UpdateBindingDisplay();
        }
    }

    public void OnUpdateBindingDisplay(
        Auvex_UI_RebindInput component,
        string bindingDisplayString,
        string? deviceLayoutName,
        string? controlPath
    )
    {
        if (string.IsNullOrEmpty(deviceLayoutName) || string.IsNullOrEmpty(controlPath))
            return;
        var glyph =
            IsLayout(deviceLayoutName, "DualSenseGamepadHID") ? ps4.GetSprite(controlPath)
            : IsLayout(deviceLayoutName, "Gamepad") ? xbox.GetSprite(controlPath)
            : null;
        if (component.bindingText is not { } text || IconBeside(text) is not { } icon)
            return;
        text.Object.SetActive(glyph is null);
        if (glyph is not null)
            glyph.ShowOn(icon);
        icon.Object.SetActive(glyph is not null);
    }

    static Image? IconBeside(Label text)
    {
        if (text.Transform.Parent is not { } parent)
            return null;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Object is { Name: IconObjectName } o)
                return o.GetComponent<Image>();
        return null;
    }

    /// <summary>The layout is <paramref name="wanted"/> or is made from it.</summary>
    static bool IsLayout(string layout, string wanted)
    {
        for (string? l = layout; l is not null; l = BaseLayouts.GetValueOrDefault(l))
            if (l == wanted)
                return true;
        return false;
    }
}
