using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Tests.Vehicle.Framework;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>
/// An empty scene with the kit's settings and controls, the registry, scripted devices and a canvas; fingers and
/// the mouse are placed at canvas points, as a player would put them.
/// </summary>
public abstract class KitUITest : FrameworkTest
{
    protected readonly ScriptedDevices Devices = new();
    protected readonly Canvas Canvas;

    protected KitUITest()
    {
        InputSystem.Devices = Devices;
        Resources.Register(
            Auvex_InputActions.RESOURCE_NAME,
            () => new Auvex_InputActions { inputActions = Auvex_DefaultInputActions.Build() }
        );
        Registry = Auvex_Singleton<Auvex_SceneManager>.Instance;
        Registry.registerLastVehicleAsPlayer = false;
        _ = Auvex_Singleton<Auvex_InputManager>.Instance;
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    protected Auvex_SceneManager Registry { get; }

    protected static Auvex_Settings Settings => Auvex_RuntimeSettings.AuvexSettingsInstance!;

    protected static void Frame() => Runtime.Frame(1 / 60f);

    protected static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>A fixed-size element at the canvas's bottom-left corner plus <paramref name="at"/>.</summary>
    protected SceneObject Element(string name, Vector2 size, Vector2 at, SceneObject? parent = null)
    {
        var o = new SceneObject(name, (parent ?? Canvas.Object).Transform);
        o.AddComponent<UIRect>().Anchor(Vector2.Zero, size, at);
        return o;
    }

    /// <summary>A pressable image, the shape the on-screen controls sit on.</summary>
    protected T Control<T>(string name, Vector2 size, Vector2 at, SceneObject? parent = null)
        where T : Component, new()
    {
        var o = Element(name, size, at, parent);
        o.AddComponent<Image>();
        return o.AddComponent<T>();
    }

    protected Vector2 Pixels(Vector2 canvasPoint) => Canvas.ToPixels(canvasPoint);

    protected void Touch(Vector2 canvasPoint, int finger = 1) => Devices.Touch(finger, Pixels(canvasPoint));
}
