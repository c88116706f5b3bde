using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public sealed partial class Dropdown
{
    /// <summary>Canvas units between the control and its list, and around the options inside it.</summary>
    const float Gap = 8,
        Padding = 10;

    /// <summary>The open list sits this many sort orders above its control's canvas.</summary>
    const int ListSortOffset = 1000;

    SceneObject? list;
    readonly List<Button> items = [];

    public bool IsExpanded => list.Live() != null;

    /// <summary>The open list's option buttons, in the options' order; empty while closed.</summary>
    public IReadOnlyList<Button> Items => items;

    /// <summary>Opens the list over everything else, with the focus on the chosen option.</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable || options.Count == 0)
            return;
        var own = GetComponentInParent<Canvas>();
        list = new SceneObject(Object.Name + " List");
        var canvas = list.AddComponent<Canvas>();
        canvas.SortOrder = (own?.SortOrder ?? 0) + ListSortOffset;
        if (own != null)
            (canvas.ReferenceWidth, canvas.ReferenceHeight) = (own.ReferenceWidth, own.ReferenceHeight);
        list.AddComponent<DropdownList>().Owner = this;

        // Beside the list, a press closes it; the faint shade shows that the rest is out of reach meanwhile.
        var blocker = new SceneObject("Blocker", list.Transform);
        blocker.AddComponent<UIRect>().Stretch();
        blocker.AddComponent<Image>().Color = new Color(0, 0, 0, 60);
        blocker.AddComponent<DropdownBlocker>().Owner = this;

        var panel = new SceneObject("Options", list.Transform);
        var box = Place(UIRect.BoxOf(Object), canvas.Size);
        panel.AddComponent<UIRect>().Anchor(Vector2.Zero, box.Size, box.Min);
        var back = panel.AddComponent<Image>();
        (back.Color, back.CornerRadius) = (ListColor, CornerRadius);
        back.ShadowColor = new Color(0, 0, 0, 90);

        items.Clear();
        for (int i = 0; i < options.Count; i++)
            items.Add(Item(panel, i));
        UISystem.ModalRoot = list;
        UISystem.Focus(items[Value]);
    }

    /// <summary>Closes the list without changing the choice; the focus goes back to the control.</summary>
    public void Hide()
    {
        if (list.Live() is not { } open)
        {
            list = null;
            return;
        }
        bool focusInside = UISystem.Focused is { } f && f.Transform.IsChildOf(open.Transform);
        if (UISystem.ModalRoot == open)
            UISystem.ModalRoot = null;
        items.Clear();
        list = null;
        SceneObject.Destroy(open);
        open.SetActive(false);
        if (focusInside || UISystem.Focused == null)
            UISystem.Focus(IsActiveAndEnabled ? this : null);
    }

    /// <summary>Below the control when the list fits there, else above it, else wherever it stays on the canvas.</summary>
    Box Place(Box control, Vector2 canvasSize)
    {
        var size = new Vector2(control.Width, options.Count * ItemHeight + 2 * Padding);
        float y = control.Min.Y - Gap - size.Y;
        if (y < 0)
            y = control.Max.Y + Gap + size.Y <= canvasSize.Y ? control.Max.Y + Gap : canvasSize.Y - size.Y;
        var min = new Vector2(Math.Clamp(control.Min.X, 0, MathF.Max(0, canvasSize.X - size.X)), MathF.Max(0, y));
        return new Box(min, min + size);
    }

    Button Item(SceneObject panel, int index)
    {
        var row = new SceneObject(options[index], panel.Transform);
        var rect = row.AddComponent<UIRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(.5f, 1));
        (rect.Size, rect.AnchoredPosition) = (
            new Vector2(-2 * Padding, ItemHeight - 4),
            new(0, -Padding - index * ItemHeight)
        );
        var chosen = index == Value;
        var image = row.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (chosen ? ChosenColor : ItemColor, CornerRadius * .6f);
        var button = row.AddComponent<Button>();
        button.Clicked += () => Choose(index);

        var text = new SceneObject("Text", row.Transform);
        text.AddComponent<UIRect>().Stretch(12);
        var label = text.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color) = (
            options[index],
            ItemFontSize,
            chosen ? ChosenTextColor : ItemTextColor
        );
        return button;
    }

    void Choose(int index)
    {
        Hide();
        Value = index;
    }
}

/// <summary>The open list's root: Escape or the pad's east button closes it, and so does a resized window, which
/// would leave it beside its control.</summary>
sealed class DropdownList : Component, ICancelHandler
{
    public Dropdown? Owner;

    (int Width, int Height) screen = (Screen.Width, Screen.Height);

    public void OnCancel() => Owner.Live()?.Hide();

    protected override void OnFrame()
    {
        if (screen != (Screen.Width, Screen.Height))
            Owner.Live()?.Hide();
    }
}

/// <summary>The shade behind an open list: a click on it closes the list.</summary>
sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner;

    public void OnPointerClick(PointerEvent e) => Owner.Live()?.Hide();
}
