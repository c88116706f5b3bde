using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>The look a selectable shows.</summary>
public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Focused,
    Disabled,
}

/// <summary>
/// A control that the pointer and the focus can reach. Its look tints a target graphic, so a design's colour is the
/// brightest it shows: hover lifts it to full, a press darkens it, and a control that can't be used fades.
/// </summary>
public abstract class Selectable
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    /// <summary>The graphic whose tint shows the look; the first graphic on this object when unset.</summary>
    public Graphic? Target;

    public bool Interactable = true;

    /// <summary>Arrows and the pad may move the focus here; a game's HUD buttons switch it off.</summary>
    public bool Navigable = true;

    public Color NormalColor = new(208, 208, 208),
        HoverColor = Color.White,
        PressedColor = new(160, 160, 160),
        FocusedColor = Color.White,
        DisabledColor = new(150, 150, 150, 150);

    /// <summary>Seconds for the look to change, in unscaled time.</summary>
    public float FadeSeconds = .08f;

    /// <summary>Drawn around the control while it has the focus and the keys or the pad are in use.</summary>
    public Color FocusRingColor = new(255, 204, 51);

    /// <summary>Canvas units.</summary>
    public float FocusRingWidth = 6;

    bool hovered,
        pressed;
    float flashUntil = -1;
    Color shown;
    bool shownSet;

    /// <summary>Usable now: switched on, active, and in groups that allow input.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && Groups.Of(Object).Interactable;

    public bool HasFocus => UISystem.Focused == this;

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : pressed || Time.UnscaledNow < flashUntil ? SelectionState.Pressed
        : HasFocus && UISystem.FocusVisible ? SelectionState.Focused
        : hovered ? SelectionState.Hovered
        : SelectionState.Normal;

    public Graphic? Graphic => Target.Live() ?? GetComponent<Graphic>();

    Color Wanted =>
        State switch
        {
            SelectionState.Hovered => HoverColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Focused => FocusedColor,
            SelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };

    /// <summary>Shows the pressed look briefly, as a key or pad press does.</summary>
    protected void Flash() => flashUntil = Time.UnscaledNow + .12f;

    /// <summary>Moves the target's tint toward the state's look; the UI calls it once a frame.</summary>
    internal void UpdateLook()
    {
        var wanted = Wanted;
        shown =
            !shownSet || FadeSeconds <= 0
                ? wanted
                : Color.Lerp(shown, wanted, Mathx.Clamp01(Time.UnscaledDelta / FadeSeconds));
        shownSet = true;
        if (Graphic is { } g)
            g.Tint = shown;
    }

    public virtual void OnPointerEnter(PointerEvent e) => hovered = true;

    public virtual void OnPointerExit(PointerEvent e) => hovered = false;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.Button == Input.MouseButton.Left)
            pressed = true;
    }

    public virtual void OnPointerUp(PointerEvent e) => pressed = false;

    protected override void OnEnable()
    {
        shownSet = false;
        UISystem.Add(this);
    }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        UISystem.Remove(this);
    }
}
