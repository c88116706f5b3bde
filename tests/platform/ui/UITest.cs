using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Tests.Platform.UI;

/// <summary>A scene with a canvas, scripted devices and a way to click at canvas points, as a player would.</summary>
public abstract class UITest : GameTest, IDisposable
{
    protected readonly ScriptedDevices Devices = new();
    readonly (int Width, int Height) screen = (Screen.Width, Screen.Height);

    protected UITest()
    {
        InputSystem.Devices = Devices;
        Scenes.LoadNow("UI", _ => { });
    }

    protected static void Frame() => Runtime.Frame(1 / 60f);

    protected static Canvas NewCanvas(int sortOrder = 0)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    protected static T Element<T>(
        Component parent,
        string name,
        Vector2 anchor,
        Vector2 size,
        Vector2 position = default
    )
        where T : Component, new()
    {
        var o = new SceneObject(name, parent.Transform);
        var rect = o.AddComponent<UIRect>().Anchor(anchor, size, position);
        return rect as T ?? o.AddComponent<T>();
    }

    protected static Button NewButton(Component parent, string name, Vector2 position, Vector2? size = null)
    {
        var image = Element<Image>(parent, name, new Vector2(.5f), size ?? new Vector2(300, 100), position);
        image.CornerRadius = 24;
        return image.Object.AddComponent<Button>();
    }

    /// <summary>Moves the mouse to a canvas point, holds the left button for a few frames and lets go.</summary>
    protected void Click(Canvas canvas, Vector2 canvasPoint, int heldFrames = 3)
    {
        PointAt(canvas, canvasPoint);
        Devices.Press(MouseButton.Left);
        for (int i = 0; i < heldFrames; i++)
            Frame();
        Devices.Release(MouseButton.Left);
        Frame();
    }

    protected void PointAt(Canvas canvas, Vector2 canvasPoint) =>
        Devices.MoveMouse(canvas.ToPixels(canvasPoint) - Devices.MousePosition);

    protected static void SetScreen(int width, int height) => (Screen.Width, Screen.Height) = (width, height);

    /// <summary>The window's size is the host's, not the runtime's, so it is put back by hand.</summary>
    public new void Dispose()
    {
        (Screen.Width, Screen.Height) = screen;
        base.Dispose();
    }
}
