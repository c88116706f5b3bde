using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public static partial class UISystem
{
    /// <summary>Seconds a held direction waits before it repeats, then between repeats; unscaled.</summary>
    const float RepeatDelay = .4f,
        RepeatEvery = .12f;

    /// <summary>How far a stick must lean to move the focus.</summary>
    const float StickLean = .5f;

    static Selectable? focused;
    static Vector2 heldDirection;
    static float repeatAt;

    /// <summary>The control that Enter and the pad's south button act on, or null.</summary>
    public static Selectable? Focused
    {
        get
        {
            if (focused.Live() is not { IsActiveAndEnabled: true })
                focused = null;
            return focused;
        }
    }

    /// <summary>The focus was last moved by keys or the pad, so it is shown; a press of the pointer hides it again.</summary>
    public static bool FocusVisible { get; private set; }

    /// <summary>
    /// While set, the keys and the pad move the focus only among controls below this object: an open list or a
    /// dialog keeps it. It lifts by itself once the object is gone.
    /// </summary>
    public static SceneObject? ModalRoot
    {
        get
        {
            if (modalRoot.Live() is not { ActiveInHierarchy: true })
                modalRoot = null;
            return modalRoot;
        }
        set
        {
            Install();
            modalRoot = value;
        }
    }

    static SceneObject? modalRoot;

    /// <summary>
    /// Gives <paramref name="selectable"/> the focus (null takes it away); menus call it as they open. Shown, the
    /// focus is drawn at once instead of after the first key, as a screen that a player meets first wants.
    /// </summary>
    public static void Focus(Selectable? selectable, bool shown = false)
    {
        Install();
        focused = selectable;
        if (shown)
            FocusVisible = true;
    }

    /// <summary>Arrows, the pad and the left stick move the focus; Enter and the south button submit it.</summary>
    static void Navigate()
    {
        var devices = InputSystem.Devices;
        var direction = Direction(devices, out bool fresh);
        if (direction == Vector2.Zero)
            heldDirection = Vector2.Zero;
        else if (direction != heldDirection || fresh)
        {
            heldDirection = direction;
            repeatAt = Time.UnscaledNow + RepeatDelay;
            Step(direction);
        }
        else if (Time.UnscaledNow >= repeatAt)
        {
            repeatAt = Time.UnscaledNow + RepeatEvery;
            Step(direction);
        }
        bool submit =
            devices.KeyPressedThisFrame(Key.Enter) || devices.GamepadButtonPressedThisFrame(GamepadButton.ButtonSouth);
        bool cancel =
            devices.KeyPressedThisFrame(Key.Escape) || devices.GamepadButtonPressedThisFrame(GamepadButton.ButtonEast);
        if (cancel && Focused is { } current)
            Cancel(current);
        if (submit && Focused is { } target && target.IsInteractable)
        {
            FocusVisible = true;
            var components = target.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ISubmitHandler and Component { IsActiveAndEnabled: true } handler)
                    SendSubmit(handler);
        }
    }

    /// <summary>The nearest cancel handler from the focused control up its parents hears it.</summary>
    static void Cancel(Selectable from)
    {
        if (Handler<ICancelHandler>(from.Object) is not { } handler)
            return;
        try
        {
            ((ICancelHandler)handler).OnCancel();
        }
        catch (Exception x)
        {
            Log.Error(
                $"{x.GetType().Name} in {handler.GetType().Name} on {handler.Object.Name}: {x.Message}\n{x.StackTrace}"
            );
        }
    }

    static void SendSubmit(Component handler)
    {
        try
        {
            ((ISubmitHandler)handler).OnSubmit();
        }
        catch (Exception x)
        {
            Log.Error(
                $"{x.GetType().Name} in {handler.GetType().Name} on {handler.Object.Name}: {x.Message}\n{x.StackTrace}"
            );
        }
    }

    /// <summary>One of the four directions, or zero; <paramref name="fresh"/> when a key or button went down this frame.</summary>
    static Vector2 Direction(IDeviceSource d, out bool fresh)
    {
        bool anew = false;
        bool Held(Key key)
        {
            anew |= d.KeyPressedThisFrame(key);
            return d.KeyDown(key) || d.KeyPressedThisFrame(key);
        }
        bool Pad(GamepadButton b)
        {
            anew |= d.GamepadButtonPressedThisFrame(b);
            return d.GamepadButtonDown(b) || d.GamepadButtonPressedThisFrame(b);
        }
        fresh = false;
        var stick = new Vector2(d.GamepadAxisValue(GamepadAxis.LeftStickX), d.GamepadAxisValue(GamepadAxis.LeftStickY));
        var direction =
            Held(Key.UpArrow) || Pad(GamepadButton.DpadUp) || stick.Y > StickLean && stick.Y >= MathF.Abs(stick.X)
                ? Vector2.UnitY
            : Held(Key.DownArrow)
            || Pad(GamepadButton.DpadDown)
            || -stick.Y > StickLean && -stick.Y >= MathF.Abs(stick.X)
                ? -Vector2.UnitY
            : Held(Key.LeftArrow) || Pad(GamepadButton.DpadLeft) || -stick.X > StickLean ? -Vector2.UnitX
            : Held(Key.RightArrow) || Pad(GamepadButton.DpadRight) || stick.X > StickLean ? Vector2.UnitX
            : Vector2.Zero;
        fresh = anew;
        return direction;
    }

    /// <summary>Moves the focus to the nearest control that way, favouring those straight ahead.</summary>
    static void Step(Vector2 direction)
    {
        if (Focused is not { } from)
        {
            if (FirstNavigable() is { } first)
            {
                focused = first;
                FocusVisible = true;
            }
            return;
        }
        FocusVisible = true;
        if (from is IMoveHandler mover && Moved(mover, direction))
            return;
        var origin = CentreOf(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (s == from || !CanFocus(s))
                continue;
            var d = CentreOf(s) - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 0)
                continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2 * across;
            if (score < bestScore)
                (best, bestScore) = (s, score);
        }
        if (best != null)
            focused = best;
    }

    static bool Moved(IMoveHandler mover, Vector2 direction)
    {
        try
        {
            return mover.OnMove(direction);
        }
        catch (Exception x)
        {
            Log.Error($"{x.GetType().Name} in {mover.GetType().Name}: {x.Message}\n{x.StackTrace}");
            return false;
        }
    }

    /// <summary>The top-left navigable control on the topmost canvas that has one.</summary>
    static Selectable? FirstNavigable()
    {
        var sorted = Canvases;
        for (int c = sorted.Count - 1; c >= 0; c--)
        {
            Selectable? best = null;
            var bestAt = Vector2.Zero;
            for (int i = 0; i < selectables.Count; i++)
            {
                var s = selectables[i];
                if (!CanFocus(s) || s.GetComponentInParent<Canvas>() != sorted[c])
                    continue;
                var at = CentreOf(s);
                if (best == null || at.Y > bestAt.Y + 1 || MathF.Abs(at.Y - bestAt.Y) <= 1 && at.X < bestAt.X)
                    (best, bestAt) = (s, at);
            }
            if (best != null)
                return best;
        }
        return null;
    }

    static bool CanFocus(Selectable s) =>
        s.Navigable && s.IsInteractable && Groups.Of(s.Object).Alpha > 0 && InsideModal(s.Object);

    static bool InsideModal(SceneObject o)
    {
        if (ModalRoot is not { } root)
            return true;
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object == root)
                return true;
        return false;
    }

    /// <summary>Centre in window pixels, so that controls on different canvases compare.</summary>
    static Vector2 CentreOf(Selectable s)
    {
        var canvas = s.GetComponentInParent<Canvas>();
        var centre = UIRect.BoxOf(s.Object).Center;
        return canvas != null ? canvas.ToPixels(centre) : centre;
    }
}
