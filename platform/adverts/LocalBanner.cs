using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Platform.Adverts;

/// <summary>A strip across the top of the screen showing one card in a line; it survives scene loads until destroyed.</summary>
public sealed class LocalBanner : IBannerAdvert
{
    /// <summary>Canvas units: tall enough for large type, small beside a 1080-unit screen.</summary>
    const float Height = 96;

    const int SortOrder = 20000;

    readonly LocalAdverts provider;
    SceneObject? view;
    bool hidden,
        destroyed;
    int request;

    internal LocalBanner(LocalAdverts provider) => this.provider = provider;

    /// <summary>Raised with the reason when a request finds nothing to show.</summary>
    public event Action<string>? LoadFailed;

    public bool IsVisible => view.Live() is { ActiveSelf: true };

    public void Load()
    {
        if (destroyed)
            return;
        int asked = ++request;
        LocalAdverts.Later(
            provider.LoadSeconds,
            () =>
            {
                // A newer request or a destroy since then makes this answer stale.
                if (destroyed || asked != request)
                    return;
                if (provider.Fills)
                    Fill(provider.NextCard());
                else
                    LoadFailed?.Invoke(LocalAdverts.NoFill);
            }
        );
    }

    /// <summary>Shows a hidden banner again.</summary>
    public void Show()
    {
        hidden = false;
        view.Live()?.SetActive(true);
    }

    public void Hide()
    {
        hidden = true;
        view.Live()?.SetActive(false);
    }

    public void Destroy()
    {
        destroyed = true;
        if (view.Live() is { } shown)
            SceneObject.Destroy(shown);
        view = null;
    }

    void Fill(AdvertCard card)
    {
        if (view.Live() is { } old)
            old.DestroyNow();
        view = new SceneObject("Advert Banner");
        Scenes.DontDestroyOnLoad(view);
        view.AddComponent<Canvas>().SortOrder = SortOrder;
        var strip = new SceneObject("Strip", view.Transform);
        var rect = strip.AddComponent<UIRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(.5f, 1));
        rect.Size = new Vector2(0, Height);
        var back = strip.AddComponent<Image>();
        back.Color = card.Colour;
        var text = new SceneObject("Text", strip.Transform);
        text.AddComponent<UIRect>().Stretch(12);
        var label = text.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color) = (card.Title + ": " + card.Text, 40, Color.White);
        (label.ShadowColor, label.ShadowOffset) = (new Color(0, 0, 0, 120), new Vector2(2, -2));
        text.AddComponent<FitText>();
        view.SetActive(!hidden);
    }
}
