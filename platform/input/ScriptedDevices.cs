/*
 * Holds input state that calling code sets by hand and serves it through the same members a real
 * device source has. Held keys and buttons, axes, pointers and the mouse position are read live,
 * so they change at once, even before a poll. Press edges and mouse movement gather in the
 * went-down arrays and the pending delta until Poll publishes them. Poll must therefore run once
 * per frame, after the scripted changes and before the frame reads its input.
 */
using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>
/// A device source driven by code, for tests and the headless host. Changes made between two polls show in the
/// frame after the next poll, as a window's event queue would deliver them; a tap goes down and up between polls.
/// </summary>
public sealed class ScriptedDevices : IDeviceSource
{
    /// <summary>
    /// The arrays are indexed by the enum's integer value, so the values must run from 0 without
    /// gaps, or an index falls outside the array.
    /// </summary>
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;
    static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;

    readonly bool[] keysDown = new bool[KeyCount];
    /// <summary>
    /// Gathers presses since the last poll; keysPressed is the published copy that stays fixed
    /// until the next poll.
    /// </summary>
    readonly bool[] keysWentDown = new bool[KeyCount];
    readonly bool[] keysPressed = new bool[KeyCount];
    readonly bool[] buttonsDown = new bool[ButtonCount];
    readonly bool[] buttonsWentDown = new bool[ButtonCount];
    readonly bool[] buttonsPressed = new bool[ButtonCount];
    readonly bool[] mouseDown = new bool[MouseButtonCount];
    readonly bool[] mouseWentDown = new bool[MouseButtonCount];
    readonly bool[] mousePressed = new bool[MouseButtonCount];
    readonly float[] axes = new float[AxisCount];
    readonly List<Pointer> pointers = [];
    Vector2 pendingDelta;

    public void Press(Key key)
    {
        // Only a change from up to down counts as a press, so pressing a key that is already held
        // gives no second edge.
        if (!keysDown[(int)key])
            keysWentDown[(int)key] = true;
        keysDown[(int)key] = true;
    }

    public void Release(Key key) => keysDown[(int)key] = false;

    /// <summary>Down and up again before the next poll: shorter than a frame.</summary>
    public void Tap(Key key)
    {
        // Set without looking at the held state, so a tap registers even on a held key, and the
        // key is up afterwards. After the next poll the key reads as pressed this frame but not as
        // down.
        keysWentDown[(int)key] = true;
        keysDown[(int)key] = false;
    }

    public void Press(GamepadButton button)
    {
        if (!buttonsDown[(int)button])
            buttonsWentDown[(int)button] = true;
        buttonsDown[(int)button] = true;
    }

    public void Release(GamepadButton button) => buttonsDown[(int)button] = false;

    public void Tap(GamepadButton button)
    {
        buttonsWentDown[(int)button] = true;
        buttonsDown[(int)button] = false;
    }

    public void Press(MouseButton button)
    {
        if (!mouseDown[(int)button])
            mouseWentDown[(int)button] = true;
        mouseDown[(int)button] = true;
    }

    public void Release(MouseButton button) => mouseDown[(int)button] = false;

    public void SetAxis(GamepadAxis axis, float value) => axes[(int)axis] = value;

    public void MoveMouse(Vector2 delta)
    {
        // The position moves at once while the delta adds up until the poll: two moves of 3 and 4
        // give one delta of 7. Setting MousePosition directly adds no delta.
        MousePosition += delta;
        pendingDelta += delta;
    }

    /// <summary>Puts a finger down or moves it; <see cref="Lift"/> takes it away.</summary>
    public void Touch(int id, Vector2 position)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id)
            {
                // Only the position changes, so a finger that lands and moves before a poll still
                // counts as having begun.
                pointers[i] = pointers[i] with { Position = position };
                return;
            }
        pointers.Add(new Pointer(id, position, true));
    }

    /// <summary>
    /// Removal shifts later pointers to lower indices, so follow a finger by its id and not by its
    /// index.
    /// </summary>
    public void Lift(int id) => pointers.RemoveAll(p => p.Id == id);

    public void Poll()
    {
        // Copy first, then clear: each edge is published by one poll and gone after the following
        // one.
        Array.Copy(keysWentDown, keysPressed, KeyCount);
        Array.Clear(keysWentDown);
        Array.Copy(buttonsWentDown, buttonsPressed, ButtonCount);
        Array.Clear(buttonsWentDown);
        Array.Copy(mouseWentDown, mousePressed, MouseButtonCount);
        Array.Clear(mouseWentDown);
        MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        // Compares with the ids seen at the previous poll, so the set is refilled only after this
        // loop. A new finger keeps Began through its first poll and loses it at the second.
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Began && polledPointers.Contains(pointers[i].Id))
                pointers[i] = pointers[i] with { Began = false };
        polledPointers.Clear();
        foreach (var pointer in pointers)
            polledPointers.Add(pointer.Id);
    }

    readonly HashSet<int> polledPointers = [];

    public bool KeyDown(Key key) => keysDown[(int)key];

    public bool KeyPressedThisFrame(Key key) => keysPressed[(int)key];

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 MouseScroll => Vector2.Zero;

    public bool MouseButtonDown(MouseButton button) => mouseDown[(int)button];

    public bool MouseButtonPressedThisFrame(MouseButton button) => mousePressed[(int)button];

    public bool GamepadConnected { get; set; } = true;

    /// <summary>
    /// Disconnecting masks the stored state without erasing it; values set meanwhile appear on
    /// reconnecting.
    /// </summary>
    public float GamepadAxisValue(GamepadAxis axis) => GamepadConnected ? axes[(int)axis] : 0;

    public bool GamepadButtonDown(GamepadButton button) => GamepadConnected && buttonsDown[(int)button];

    public bool GamepadButtonPressedThisFrame(GamepadButton button) => GamepadConnected && buttonsPressed[(int)button];

    public int PointerCount => pointers.Count;

    public Pointer GetPointer(int index) => pointers[index];

    public bool HasAccelerometer { get; set; }

    public Vector3 Acceleration { get; set; }
}
