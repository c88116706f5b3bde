using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// While its canvas shows, the scene's other canvases (the HUD, the hint, the buttons at the edges) and the
/// launcher's way back hide, so that nothing shows through a full screen; they come back when it closes. Its first
/// control takes the focus.
/// </summary>
public sealed class SoleCanvas : Component
{
    public Selectable? first;

    readonly List<SceneObject> hidden = [];

    protected override void OnEnable()
    {
        foreach (var canvas in SceneObject.FindAll<Canvas>())
            if (canvas.Object != Object && canvas.Object.Scene == Object.Scene)
                Hide(canvas.Object);
        if (Auvex_DemoAIO.Instance?.back.Live() is { ActiveSelf: true } back)
            Hide(back);
        if (first.Live() is { } control)
            UISystem.Focus(control);
    }

    void Hide(SceneObject o)
    {
        o.SetActive(false);
        hidden.Add(o);
    }

    protected override void OnDisable()
    {
        // Torn down with its scene rather than closed: the launcher decides about its button for the next scene.
        if (!Object.ActiveSelf)
            foreach (var o in hidden)
                o.Live()?.SetActive(true);
        hidden.Clear();
    }
}
