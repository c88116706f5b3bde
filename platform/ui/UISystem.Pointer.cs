/*
 * Turns mouse and finger input into pointer events for the UI's components, in two passes over the
 * shared list of pointer states. TestPointers, hooked to InputSystem.Polled, stores each pointer's
 * position, press edges and hit graphic, and reports whether the UI holds a press.
 * DispatchPointers, run before the frame, reads what that pass stored and calls the handlers for
 * hover, press, drag and release. The first pass calls no handlers, so capture is settled before
 * any component reacts.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public static partial class UISystem
{
    /// <summary>Window pixels a press must move before it counts as a drag.</summary>
    public const float DragThreshold = 6;

    /// <summary>
    /// Finger ids must differ from this, since State would otherwise give a finger and the mouse
    /// one shared entry.
    /// </summary>
    const int Mouse = -1;

    sealed class PointerState(int id)
    {
        public readonly PointerEvent Event = new() { PointerId = id };
        public readonly int Id = id;
        public Vector2 Position;
        /// <summary>
        /// Down is the level at the last poll; Began and Ended are edges that Track works out anew
        /// at each poll.
        /// </summary>
        public bool Seen,
            Down,
            Began,
            Ended,
            Dragging;
        public Graphic? Hit;
        /// <summary>
        /// The last three are chosen by Press and kept until Release, so a pointer that slides off
        /// still reports to the component it pressed.
        /// </summary>
        public Component? Hovered,
            Pressed,
            Clicked,
            Dragged;
        public bool PressedOnUI;
    }

    static readonly List<PointerState> pointers = [];

    static PointerState? Find(int id)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id)
                return pointers[i];
        return null;
    }

    static PointerState State(int id)
    {
        if (Find(id) is { } known)
            return known;
        var state = new PointerState(id);
        pointers.Add(state);
        return state;
    }

    /// <summary>Reads where every pointer is and what it hits, and keeps the game's actions off a press the UI holds.</summary>
    static void TestPointers()
    {
        var devices = InputSystem.Devices;
        // Clearing the marks lets the last loop find the pointers that the devices have stopped
        // reporting.
        foreach (var p in pointers)
            p.Seen = false;
        int fingers = devices.PointerCount;
        for (int i = 0; i < fingers; i++)
        {
            var finger = devices.GetPointer(i);
            Track(State(finger.Id), finger.Position, true, finger.Began);
        }
        // Where fingers stand in for the mouse, its buttons would report the same press a second time.
        bool mouseButton =
            fingers == 0
            && (devices.MouseButtonDown(MouseButton.Left) || devices.MouseButtonPressedThisFrame(MouseButton.Left));
        Track(State(Mouse), devices.MousePosition, mouseButton, devices.MouseButtonPressedThisFrame(MouseButton.Left));
        bool captured = false;
        foreach (var p in pointers)
        {
            // A lifted finger is tracked as up where it last stood, which turns its disappearance
            // into Ended.
            if (!p.Seen)
                Track(p, p.Position, false, false);
            captured |= p.PressedOnUI;
        }
        InputSystem.PointerCaptured = captured;
    }

    static void Track(PointerState p, Vector2 position, bool down, bool began)
    {
        p.Seen = true;
        p.Event.Delta = position - p.Position;
        p.Position = position;
        began |= down && !p.Down;
        p.Began = began;
        p.Ended = p.Down && !down || began && !down;
        // Stored only after both edges are worked out, because they compare with the previous
        // poll's value.
        p.Down = down;
        // A mouse hovers without a button, but a lifted finger points at nothing. The poll that
        // ends a press still needs a hit, as Release compares it with the click target.
        p.Hit = p.Id == Mouse || down || p.Ended ? HitTest(position) : null;
        // Decided once, where the press begins, and held through the poll that ends it; sliding on
        // or off the UI changes nothing.
        if (began)
            p.PressedOnUI = p.Hit != null;
        else if (!down && !p.Ended)
            p.PressedOnUI = false;
    }

    static void DispatchPointers()
    {
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            var e = p.Event;
            // Delta was set by Track and PressPosition by an earlier Press, so Reset must leave
            // both as they are.
            e.Reset();
            e.Position = p.Position;
            e.Button = MouseButton.Left;
            Hover(p, p.Id == Mouse || p.Down ? Handler<IPointerEnterHandler>(p.Hit?.Object) : null);
            if (p.Began)
                Press(p);
            else if (p.Down && p.Dragged != null)
                Drag(p);
            if (p.Ended)
                Release(p);
        }
        pointers.RemoveAll(static p => p.Id != Mouse && !p.Seen);
    }

    static void Hover(PointerState p, Component? now)
    {
        // A hovered component that is no longer live counts as null here, so it gets no exit call.
        if (now == p.Hovered.Live())
            return;
        SendToEach<IPointerExitHandler>(p.Hovered, p.Event, static (c, e) => ((IPointerExitHandler)c).OnPointerExit(e));
        p.Hovered = now;
        SendToEach<IPointerEnterHandler>(now, p.Event, static (c, e) => ((IPointerEnterHandler)c).OnPointerEnter(e));
    }

    /// <summary>
    /// Entering and leaving reach every handler on the hovered object, not only the first: a button and a widget
    /// beside it that lights its caption both hear the pointer arrive.
    /// </summary>
    static void SendToEach<T>(Component? handler, PointerEvent e, Action<Component, PointerEvent> call)
        where T : class
    {
        if (handler.Live() is not { } live)
            return;
        var components = live.Object.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T and Component c)
                Send(c, e, call);
    }

    /// <summary>
    /// Each target is looked up on its own and may sit on a different ancestor: a press on a button
    /// inside a draggable panel can click the button and drag the panel.
    /// </summary>
    static void Press(PointerState p)
    {
        var o = p.Hit?.Object;
        p.Event.PressPosition = p.Position;
        p.Pressed = Handler<IPointerDownHandler>(o);
        p.Clicked = Handler<IPointerClickHandler>(o);
        p.Dragged = Handler<IDragHandler>(o);
        p.Dragging = false;
        Send(p.Pressed, p.Event, static (c, e) => ((IPointerDownHandler)c).OnPointerDown(e));
        var chosen = Handler<Selectable>(o) as Selectable;
        Focus(chosen is { IsInteractable: true } ? chosen : null);
        FocusVisible = false;
    }

    static void Drag(PointerState p)
    {
        // The distance runs from the press, not the last poll. At 2 pixels a poll, 2 and 4 are
        // held back and 6 starts the drag, whose first event carries a Delta of 2.
        if (!p.Dragging && Vector2.Distance(p.Position, p.Event.PressPosition) < DragThreshold)
            return;
        p.Dragging = true;
        if (p.Event.Delta != Vector2.Zero)
            Send(p.Dragged, p.Event, static (c, e) => ((IDragHandler)c).OnDrag(e));
    }

    static void Release(PointerState p)
    {
        Send(p.Pressed, p.Event, static (c, e) => ((IPointerUpHandler)c).OnPointerUp(e));
        if (p.Dragging && p.Dragged.Live() is IEndDragHandler)
            Send(p.Dragged, p.Event, static (c, e) => ((IEndDragHandler)c).OnEndDrag(e));
        // Handlers are compared, not graphics, so pressing a button's caption and releasing on its
        // background still clicks.
        if (p.Clicked != null && Handler<IPointerClickHandler>(p.Hit?.Object) == p.Clicked)
            Send(p.Clicked, p.Event, static (c, e) => ((IPointerClickHandler)c).OnPointerClick(e));
        (p.Pressed, p.Clicked, p.Dragged, p.Dragging) = (null, null, null, false);
    }
}
