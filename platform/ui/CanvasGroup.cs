using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>Fades a whole part of the UI and switches its input off; groups nested inside one another multiply.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>0..1. At 0 the part is also transparent to the pointer.</summary>
    public float Alpha = 1;

    /// <summary>Off: buttons inside take no clicks and no focus, though they still block the pointer.</summary>
    public bool Interactable = true;

    /// <summary>Off: the pointer passes through the part to whatever is below it.</summary>
    public bool BlocksPointer = true;
}

/// <summary>What the canvas groups above an object allow, taken together.</summary>
public readonly record struct Groups(float Alpha, bool Interactable, bool BlocksPointer)
{
    public static Groups Of(SceneObject o)
    {
        float alpha = 1;
        bool interactable = true,
            blocks = true;
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } g)
                {
                    alpha *= Math.Clamp(g.Alpha, 0, 1);
                    interactable &= g.Interactable;
                    blocks &= g.BlocksPointer;
                }
            if (t.Object.GetComponent<Canvas>() != null)
                break;
        }
        return new Groups(alpha, interactable, blocks && alpha > 0);
    }
}
