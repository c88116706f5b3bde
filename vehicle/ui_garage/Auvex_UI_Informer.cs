using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// A popup for the kit's short messages ("ABS on", a gear change). A new message replaces the one showing and gets
/// the full time again; the time runs on scaled time, so a paused game keeps the popup up.
/// </summary>
public sealed class Auvex_UI_Informer : Auvex_UIComponent
{
    static Auvex_UI_Informer? instance;

    static Auvex_UI_Informer() => Runtime.OnReset(static () => instance = null);

    public Label? informerText;

    /// <summary>Only its object is shown and hidden.</summary>
    public CanvasGroup? cGroup;

    /// <summary>Seconds a message stays.</summary>
    public float timer = 3;

    /// <summary>Seconds left.</summary>
    public float time;

    /// <summary>The cached informer, else the first in the scene; never made.</summary>
    public static Auvex_UI_Informer? Instance =>
        instance.Live() ?? (instance = SceneObject.FindFirst<Auvex_UI_Informer>());

    protected override void OnEnable() => Auvex_Events.OnAuvexUIInformer += Display;

    protected override void OnDisable() => Auvex_Events.OnAuvexUIInformer -= Display;

    public void Display(string info)
    {
        if (informerText is null || cGroup is null)
            return;
        time = timer;
        cGroup.Object.SetActive(true);
        informerText.GetComponent<Animator>()?.Play(0);
        informerText.Text = info;
    }

    protected override void OnFrame()
    {
        time = MathF.Max(time - Time.Delta, 0);
        if (time == 0 && cGroup is { Object.ActiveSelf: true })
            cGroup.Object.SetActive(false);
    }
}
