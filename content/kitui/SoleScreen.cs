using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.KitUI;

/// <summary>
/// A full screen that shows alone: while it is open, the scene's other canvases (the hint, the buttons at the
/// edges), the launcher's way back and, on a shared canvas, the screen's neighbours (the HUD's dials and buttons)
/// hide, so that nothing shows through it; they come back when it closes. Its first control takes the focus.
/// </summary>
public sealed class SoleScreen : Component
{
    public Selectable? first;

    readonly List<SceneObject> hidden = [];

    protected override void OnEnable()
    {
        var own = GetComponentInParent<Canvas>(includeInactive: true)?.Object;
        foreach (var canvas in SceneObject.FindAll<Canvas>())
            if (canvas.Object != own && canvas.Object.Scene == Object.Scene)
                Hide(canvas.Object);
        if (Transform.Parent is { } parent)
            for (int i = 0; i < parent.ChildCount; i++)
                if (parent.GetChild(i).Object != Object)
                    Hide(parent.GetChild(i).Object);
        if (Auvex_DemoAIO.Instance?.back.Live() is { } back)
            Hide(back);
        if (first.Live() is { } control)
            UISystem.Focus(control);
    }

    void Hide(SceneObject o)
    {
        if (!o.ActiveSelf)
            return;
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
