using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.KitUI;

/// <summary>
/// The kit's options: drawing quality, transmission, behaviour preset, on-screen layout and sound, the controls screen,
/// and a button that closes the panel. Hidden until the options command opens it.
/// </summary>
static class OptionsPanel
{
    /// <summary>Builds the hidden panel and returns the control that takes the focus as it opens.</summary>
    public static Selectable Build(SceneObject canvas, Auvex_UIManager hud)
    {
        var card = Panel(canvas, "Options", new Vector2(.5f), new Vector2(960, 940), Vector2.Zero, Paper);
        var o = card.Object;
        hud.settings = o;
        Text(o, "Title", "OPTIONS", 80, Ink, new Vector2(.5f, 1), new Vector2(800, 100), new Vector2(0, -30));
        var quality = Choice(o, "Quality", -160, Quality.Names);
        quality.Object.AddComponent<Auvex_UI_SetQuality>().dropdown = quality;
        Choice(o, "Gearbox", -270, ["Automatic", "D / N / R / P", "Manual"]).Object.AddComponent<Auvex_UI_SetGearbox>();
        Choice(o, "Behaviour", -380, BehaviourNames()).Object.AddComponent<Auvex_UI_SetBehaviorType>();
        Choice(o, "Touch layout", -490, Enum.GetNames<Auvex_Settings.MobileController>())
            .Object.AddComponent<Auvex_UI_SetMobileController>();
        var sound = Choice(o, "Sound", -600, ["On", "Paused"]);
        sound.Object.AddComponent<Auvex_UI_SetAudio>().dropdown = sound;
        var controls = Button(o, "CONTROLS", new Vector2(.5f, 0), new Vector2(360, 110), new Vector2(-200, 60), Blue);
        hud.rebindInputsButton = controls;
        var close = Button(o, "CLOSE", new Vector2(.5f, 0), new Vector2(360, 110), new Vector2(200, 60), Green);
        close.Clicked += () => Auvex_Singleton<Auvex_InputManager>.Instance.Options();
        var rebind = RebindPanel.Build(o);
        hud.rebindInputs = rebind.Panel;
        controls.Clicked += () =>
        {
            rebind.Panel.SetActive(true);
            UISystem.Focus(rebind.First);
        };
        o.SetActive(false);
        return quality;
    }

    static IEnumerable<string> BehaviourNames()
    {
        var presets = Auvex_RuntimeSettings.AuvexSettingsInstance?.behaviorTypes ?? [];
        return presets.Length == 0 ? ["Default"] : presets.Select(p => p.behaviorName);
    }
}
