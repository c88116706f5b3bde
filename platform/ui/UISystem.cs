using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// The screen UI's input: which element the pointer is over, presses, clicks and drags, and the focus that arrows,
/// Enter and the pad move. It runs in unscaled time, so menus work while the game is paused. The pointer is tested
/// after the devices are read and before the game's actions, so that a press the UI takes never reaches the game.
/// </summary>
public static partial class UISystem
{
    static readonly List<Canvas> canvases = [];
    static readonly List<Selectable> selectables = [];
    static readonly Comparison<Canvas> BySortOrder = (a, b) =>
    {
        int byOrder = a.SortOrder.CompareTo(b.SortOrder);
        return byOrder != 0 ? byOrder : a.CreationId.CompareTo(b.CreationId);
    };
    static bool installed;

    static UISystem() => Runtime.OnReset(Reset);

    /// <summary>The enabled canvases, lowest sort order first: the order they draw in.</summary>
    public static IReadOnlyList<Canvas> Canvases
    {
        get
        {
            canvases.Sort(BySortOrder);
            return canvases;
        }
    }

    internal static void Add(Canvas canvas)
    {
        Install();
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal static void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal static void Add(Selectable selectable)
    {
        Install();
        if (!selectables.Contains(selectable))
            selectables.Add(selectable);
    }

    internal static void Remove(Selectable selectable)
    {
        selectables.Remove(selectable);
        if (focused == selectable)
            focused = null;
    }

    /// <summary>Hooks the UI into the frame the first time anything needs it.</summary>
    internal static void Install()
    {
        if (installed)
            return;
        installed = true;
        InputSystem.Polled += TestPointers;
        Runtime.BeforeFrame += Dispatch;
        Runtime.LateUpdate += WorldText.FaceCameras;
    }

    static void Dispatch()
    {
        DispatchPointers();
        Navigate();
        for (int i = 0; i < selectables.Count; i++)
            selectables[i].UpdateLook();
    }

    /// <summary>The topmost graphic under a point in window pixels that takes the pointer, or null.</summary>
    public static Graphic? HitTest(Vector2 pixels)
    {
        var sorted = Canvases;
        for (int c = sorted.Count - 1; c >= 0; c--)
        {
            var canvas = sorted[c];
            var point = canvas.FromPixels(pixels);
            var graphics = canvas.Graphics;
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (g.PointerTarget && g.Box.Contains(point) && Groups.Of(g.Object).BlocksPointer)
                    return g;
            }
        }
        return null;
    }

    /// <summary>The nearest component from <paramref name="o"/> up its parents that handles <typeparamref name="T"/>.</summary>
    static Component? Handler<T>(SceneObject? o)
        where T : class
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T and Component { IsActiveAndEnabled: true } c)
                    return c;
            if (t.Object.GetComponent<Canvas>() != null)
                return null;
        }
        return null;
    }

    /// <summary>Calls a handler; an exception is logged with the object's name and the UI goes on.</summary>
    static void Send(Component? handler, PointerEvent e, Action<Component, PointerEvent> call)
    {
        if (handler.Live() is not { IsActiveAndEnabled: true } live)
            return;
        try
        {
            call(live, e);
        }
        catch (Exception x)
        {
            Log.Error(
                $"{x.GetType().Name} in {live.GetType().Name} on {live.Object.Name}: {x.Message}\n{x.StackTrace}"
            );
        }
    }

    static void Reset()
    {
        installed = false;
        canvases.Clear();
        selectables.Clear();
        pointers.Clear();
        focused = null;
        modalRoot = null;
        FocusVisible = false;
        heldDirection = Vector2.Zero;
        WorldText.Forget();
    }
}
