/*
 * Prepares input tests by installing scripted devices and registering a factory for the default
 * controls, then loading an empty scene. Both are in place before the scene loads, so anything
 * created in it finds them.
 */
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Tests.Vehicle.Input;

/// <summary>A scene with the kit's controls registered and a scripted keyboard and gamepad.</summary>
public abstract class InputFixture : GameTest
{
    protected readonly ScriptedDevices devices = new();

    protected InputFixture()
    {
        InputSystem.Devices = devices;
        Resources.Register(
            Auvex_InputActions.RESOURCE_NAME,
            () => new Auvex_InputActions { inputActions = Auvex_DefaultInputActions.Build() }
        );
        Scenes.LoadNow("Test", _ => { });
    }

    protected static Auvex_InputManager Manager => Auvex_Singleton<Auvex_InputManager>.Instance;

    protected static InputActionAsset Asset => Auvex_InputActions.Instance!.inputActions!;

    /// <summary>
    /// Advances one step of a sixtieth of a second.
    /// </summary>
    protected static void Frame() => Runtime.Frame(1 / 60f);
}
