using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>
/// A device source driven by code, for tests and the headless host: a keyboard, a mouse, one gamepad, fingers and
/// an accelerometer. Changes made between two polls show in the frame after the next poll, as a window's event
/// queue would deliver them; a tap goes down and up between polls.
/// </summary>
public sealed class ScriptedDevices : IDeviceSource
{
    const int KeySlots = 512;
    const int ButtonSlots = 32;
    const int AxisSlots = 8;
    const int MouseSlots = 3;

    readonly bool[] keysDown = new bool[KeySlots],
        keysWentDown = new bool[KeySlots],
        keysPressed = new bool[KeySlots];
    readonly bool[] buttonsDown = new bool[ButtonSlots],
        buttonsWentDown = new bool[ButtonSlots],
        buttonsPressed = new bool[ButtonSlots];
    readonly bool[] mouseDown = new bool[MouseSlots],
        mouseWentDown = new bool[MouseSlots],
        mousePressed = new bool[MouseSlots];
    readonly float[] axes = new float[AxisSlots];
    readonly List<Pointer> pointers = [];
    readonly HashSet<int> polledPointers = [];
    Vector2 pendingDelta;
    Vector2 pendingWheel;

    public void Press(Key key) => Down(keysDown, keysWentDown, (int)key);

    public void Release(Key key) => keysDown[(int)key] = false;

    /// <summary>Down and up again before the next poll: shorter than a frame.</summary>
    public void Tap(Key key) => Tap(keysDown, keysWentDown, (int)key);

    public void Press(PadButton button) => Down(buttonsDown, buttonsWentDown, (int)button);

    public void Release(PadButton button) => buttonsDown[(int)button] = false;

    public void Tap(PadButton button) => Tap(buttonsDown, buttonsWentDown, (int)button);

    public void Press(MouseButton button) => Down(mouseDown, mouseWentDown, (int)button);

    public void Release(MouseButton button) => mouseDown[(int)button] = false;

    public void SetAxis(PadAxis axis, float value) => axes[(int)axis] = value;

    public void MoveMouse(Vector2 delta)
    {
        MousePosition += delta;
        pendingDelta += delta;
    }

    public void Wheel(Vector2 notches) => pendingWheel += notches;

    /// <summary>Puts a finger down or moves it; <see cref="Lift"/> takes it away.</summary>
    public void Touch(int id, Vector2 position)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id)
            {
                pointers[i] = pointers[i] with { Position = position };
                return;
            }
        pointers.Add(new Pointer(id, position, true));
    }

    public void Lift(int id) => pointers.RemoveAll(p => p.Id == id);

    public void Poll()
    {
        Latch(keysWentDown, keysPressed);
        Latch(buttonsWentDown, buttonsPressed);
        Latch(mouseWentDown, mousePressed);
        MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        MouseWheel = pendingWheel;
        pendingWheel = Vector2.Zero;
        // A finger has begun only in the first frame that sees it.
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Began && polledPointers.Contains(pointers[i].Id))
                pointers[i] = pointers[i] with { Began = false };
        polledPointers.Clear();
        foreach (var pointer in pointers)
            polledPointers.Add(pointer.Id);
    }

    static void Down(bool[] down, bool[] wentDown, int slot)
    {
        if (!down[slot])
            wentDown[slot] = true;
        down[slot] = true;
    }

    static void Tap(bool[] down, bool[] wentDown, int slot)
    {
        wentDown[slot] = true;
        down[slot] = false;
    }

    static void Latch(bool[] wentDown, bool[] pressed)
    {
        Array.Copy(wentDown, pressed, wentDown.Length);
        Array.Clear(wentDown);
    }

    public bool KeyDown(Key key) => keysDown[(int)key];

    public bool KeyPressedThisFrame(Key key) => keysPressed[(int)key];

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 MouseWheel { get; private set; }

    public bool MouseDown(MouseButton button) => mouseDown[(int)button];

    public bool MousePressedThisFrame(MouseButton button) => mousePressed[(int)button];

    /// <summary>The scripted pad is pad 0.</summary>
    public bool PadConnected { get; set; } = true;

    public bool GamepadConnected(int pad) => pad == 0 && PadConnected;

    public float GamepadAxis(int pad, PadAxis axis) => GamepadConnected(pad) ? axes[(int)axis] : 0;

    public bool GamepadDown(int pad, PadButton button) => GamepadConnected(pad) && buttonsDown[(int)button];

    public bool GamepadPressedThisFrame(int pad, PadButton button) =>
        GamepadConnected(pad) && buttonsPressed[(int)button];

    public int PointerCount => pointers.Count;

    public Pointer GetPointer(int index) => pointers[index];

    public bool HasAccelerometer { get; set; }

    public Vector3 Acceleration { get; set; }
}
