/*
 * Builds a modal card and runs its clock in unscaled time. Open creates the objects, remembers the
 * focus and makes the card the modal root; after that each frame adds to the watched time, grants
 * the reward once when it falls due, and refreshes the button and countdown. The button and the
 * cancel handler both end in Close, which only runs the caller's callback. The card stays on
 * screen until TakeDown is called, so whoever opens it must see to that too.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Platform.Adverts;

/// <summary>
/// The card of a full-screen advert over everything else, in real time. Its one button skips or closes it; Escape
/// and the pad's east button do the same. Until it is closed the keys and the pad stay on it.
/// </summary>
sealed class AdvertView : Component, ICancelHandler
{
    const int SortOrder = 30000;

    /// <summary>
    /// Real seconds; a rewardSeconds of zero or less means no reward is offered.
    /// </summary>
    float rewardSeconds,
        closeSeconds,
        watched;
    bool rewardDue;
    Action? rewarded,
        close;
    Button? button;
    Label? caption,
        countdown;
    Selectable? focusBefore;
    (int Seconds, bool RewardDue, bool Waiting) shownFor = (-1, false, false);

    public static AdvertView Open(
        AdvertCard card,
        float rewardSeconds,
        float closeSeconds,
        Action rewarded,
        Action close
    )
    {
        var root = new SceneObject("Advert");
        Scenes.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var view = root.AddComponent<AdvertView>();
        (view.rewardSeconds, view.closeSeconds, view.rewardDue) = (rewardSeconds, closeSeconds, rewardSeconds > 0);
        (view.rewarded, view.close) = (rewarded, close);
        // Read before the button takes the focus below, or TakeDown would hand it back to this
        // card's own button.
        view.focusBefore = UISystem.Focused;
        view.Build(card);
        UISystem.ModalRoot = root;
        UISystem.Focus(view.button);
        view.Refresh();
        return view;
    }

    void Build(AdvertCard card)
    {
        var shade = Part<Image>(Object, "Shade").Object.GetComponent<UIRect>()!.Stretch();
        shade.GetComponent<Image>()!.Color = new Color(10, 12, 20, 235);

        var panel = Part<Image>(Object, "Card");
        panel.GetComponent<UIRect>()!.Anchor(new Vector2(.5f), new Vector2(1200, 660));
        (panel.Color, panel.CornerRadius) = (card.Colour, 36);
        (panel.ShadowColor, panel.ShadowOffset) = (new Color(0, 0, 0, 120), new Vector2(0, -12));

        Text(
            panel.Object,
            "Tag",
            "ADVERT",
            30,
            new Vector2(0, 1),
            new Vector2(300, 50),
            new Vector2(36, -24)
        ).Alignment = TextAlignment.Left;
        Text(panel.Object, "Title", card.Title, 84, new Vector2(.5f, 1), new Vector2(1080, 110), new Vector2(0, -80))
            .Object.AddComponent<FitText>();
        var body = Text(
            panel.Object,
            "Text",
            card.Text,
            46,
            new Vector2(.5f),
            new Vector2(1060, 240),
            new Vector2(0, 20)
        );
        body.Wrap = true;
        countdown = Text(
            panel.Object,
            "Countdown",
            "",
            34,
            new Vector2(.5f, 0),
            new Vector2(800, 50),
            new Vector2(0, 170)
        );

        var back = Part<Image>(panel.Object, "Button");
        back.GetComponent<UIRect>()!.Anchor(new Vector2(.5f, 0), new Vector2(440, 110), new Vector2(0, 40));
        (back.Color, back.CornerRadius, back.BorderWidth) = (Color.White, 55, 6);
        back.BorderColor = new Color(0, 0, 0, 60);
        button = back.Object.AddComponent<Button>();
        button.Clicked += Close;
        caption = Text(back.Object, "Caption", "", 50, new Vector2(.5f), new Vector2(400, 90), default);
        caption.Color = new Color(30, 30, 40);
    }

    /// <summary>
    /// The UIRect goes on before T, and callers fetch it from the returned component to place the
    /// part.
    /// </summary>
    static T Part<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIRect>();
        return o.AddComponent<T>();
    }

    static Label Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 at)
    {
        var label = Part<Label>(parent, name);
        label.GetComponent<UIRect>()!.Anchor(anchor, box, at);
        (label.Text, label.FontSize, label.Color) = (text, size, Color.White);
        (label.ShadowColor, label.ShadowOffset) = (new Color(0, 0, 0, 110), new Vector2(3, -3));
        return label;
    }

    protected override void OnFrame()
    {
        watched += Time.UnscaledDelta;
        if (rewardDue && watched >= rewardSeconds)
        {
            // Cleared before the call, so the reward is granted once even if the callback throws.
            rewardDue = false;
            rewarded?.Invoke();
        }
        Refresh();
    }

    void Refresh()
    {
        if (caption == null || countdown == null || button == null)
            return;
        bool waiting = watched < closeSeconds;
        // Counts towards the reward first, then towards closing: with closeSeconds 1.5 and no
        // reward, 0.4 s watched leaves 1.1, shown as "Close in 2 s".
        float left = rewardDue ? rewardSeconds - watched : closeSeconds - watched;
        var now = ((int)MathF.Ceiling(left), rewardDue, waiting);
        // The texts change only with the whole second or a flag, so other frames stop here.
        if (now == shownFor)
            return;
        shownFor = now;
        button.Interactable = !waiting;
        caption.Text = rewardDue ? "Skip" : "Close";
        countdown.Text =
            rewardDue ? $"Reward in {MathF.Ceiling(left):0} s"
            : waiting ? $"Close in {MathF.Ceiling(left):0} s"
            : rewardSeconds > 0 ? "Reward granted!"
            : "";
        // Once the wait is over, gives keys and pad the button if nothing holds the focus.
        if (!waiting && UISystem.Focused == null)
            UISystem.Focus(button);
    }

    public void OnCancel()
    {
        // Cancel does not pass through the button, so it must check the wait itself.
        if (watched >= closeSeconds)
            Close();
    }

    void Close()
    {
        // Emptied before the call, so a second click or a cancel during the callback does nothing.
        var then = close;
        close = null;
        then?.Invoke();
    }

    /// <summary>Takes the card off the screen at once, and gives the focus back to where it was.</summary>
    public void TakeDown()
    {
        // Leaves the modal root alone if something else has taken it since.
        if (UISystem.ModalRoot == Object)
            UISystem.ModalRoot = null;
        Object.SetActive(false);
        SceneObject.Destroy(Object);
        // The earlier control may have been destroyed or disabled while the card was up.
        if (focusBefore.Live() is { IsActiveAndEnabled: true } before)
            UISystem.Focus(before);
    }
}
