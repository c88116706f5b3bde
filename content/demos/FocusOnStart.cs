using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Content.Demos;

/// <summary>Gives a screen's first control the focus as the scene starts, so that the arrows and Enter work at once.</summary>
public sealed class FocusOnStart : Component
{
    public Selectable? first;

    protected override void OnStart()
    {
        if (first.Live() is { } control)
            UISystem.Focus(control);
    }
}
