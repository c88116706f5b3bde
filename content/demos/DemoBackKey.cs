using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>
/// Backspace, or Select held with the pad's east button, leaves a demo scene for the launcher; Esc stays with the
/// kit's options. Select alone is the pad's layer for the lamps and the trailer, so it can't lead back by itself.
/// </summary>
public sealed class DemoBackKey : Component
{
    readonly InputActionAsset keys = new("Demo keys");
    InputAction? back;

    protected override void OnCreate() =>
        back = keys.AddMap("Demo")
            .AddAction("Back", ActionType.Button)
            .Bind("Keyboard/backspace")
            .BindChord("Gamepad/select", "Gamepad/buttonEast");

    protected override void OnEnable()
    {
        if (back is null)
            return;
        back.Enable();
        back.Performed += OnBack;
    }

    protected override void OnDisable()
    {
        if (back is null)
            return;
        back.Performed -= OnBack;
        back.Disable();
    }

    void OnBack(InputAction.CallbackContext context)
    {
        if (Platform.Scene.Scenes.ActiveOrNull?.Name != DemoAssets.Launcher)
            GoBack();
    }

    public static void GoBack()
    {
        if (
            Auvex_DemoAIO.Instance is { } launcher
            && Auvex_DemoScenes.Instance is { } scenes
            && !Platform.Scene.Scenes.IsLoading
        )
            launcher.LoadScene(scenes.path_city_AIO);
    }
}
