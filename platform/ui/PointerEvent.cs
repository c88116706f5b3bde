using System.Numerics;
using Durnak.Platform.Input;

namespace Durnak.Platform.UI;

/// <summary>What a pointer did, handed to the UI's handlers; one instance a pointer, reused frame after frame.</summary>
public sealed class PointerEvent
{
    /// <summary>−1 for the mouse, otherwise the finger's id.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Window pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    public MouseButton Button { get; internal set; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Down and up on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Each frame that a press which began on this element moves, once it has moved past a few pixels.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Enter on the keyboard or the gamepad's south button while the element has the focus.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>An arrow, the d-pad or the stick while the element has the focus: true when it used the move itself
/// (a slider taking left and right), so that the focus stays.</summary>
public interface IMoveHandler
{
    bool OnMove(System.Numerics.Vector2 direction);
}

/// <summary>Escape or the pad's east button while the focus is on this element or below it.</summary>
public interface ICancelHandler
{
    void OnCancel();
}
