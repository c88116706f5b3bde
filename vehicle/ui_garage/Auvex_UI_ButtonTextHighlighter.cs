/*
 * Moves the caption's colour part of the way toward a target on each frame; the pointer handlers
 * only set the hovering flag that picks the target. Enabling and disabling both go through Rest,
 * which drops the hover and restores the default colour at once, so a menu closed under the
 * pointer does not reopen highlighted.
 */
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Eases a menu button's caption toward a highlight colour while the pointer is over it, and back after.</summary>
public sealed class Auvex_UI_ButtonTextHighlighter : Auvex_UIComponent, IPointerEnterHandler, IPointerExitHandler
{
    public Label? text;
    public Animator? animator;

    public Color defaultTextColor = new(255, 255, 255, 255);
    public Color targetTextColor = new(0, 0, 0, 255);

    public bool hovering;

    /// <summary>Share of the remaining difference closed per second.</summary>
    public float speed = 10;

    protected override void OnCreate()
    {
        text = GetComponentInChildren<Label>();
        animator = GetComponentInChildren<Animator>();
        // The label's own colour replaces the field's value, so the resting colour is chosen on
        // the label.
        if (text is not null)
            defaultTextColor = text.Color;
    }

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    public void OnPointerEnter(PointerEvent e)
    {
        hovering = true;
        animator?.Play(0);
    }

    public void OnPointerExit(PointerEvent e) => hovering = false;

    protected override void OnFrame()
    {
        if (text is null)
            return;
        // At speed 10 a frame of 0.02 s closes 0.2 of the gap; the clamp keeps a frame longer than
        // 0.1 s from overshooting the target.
        float share = Mathx.Clamp01(Time.Delta * speed);
        text.Color = Color.Lerp(text.Color, hovering ? targetTextColor : defaultTextColor, share);
    }

    void Rest()
    {
        hovering = false;
        if (text is not null)
            text.Color = defaultTextColor;
    }
}
