using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// Fades a glass ball as the camera nears its surface. Close by, the curved pane fills half the view as a pale
/// wedge that hides the cars behind it; the lit ring on the floor still marks the edge there.
/// </summary>
public sealed class GlassNearFade : Component
{
    /// <summary>Distance from the surface at which the glass shows in full, m; nearer it fades to nothing.</summary>
    public float fullAt = 16;

    /// <summary>The least share of the glass that shows, so that the ball never vanishes from sight.</summary>
    public float least = 0.15f;

    public MeshRenderer? glass;

    byte fullAlpha;

    protected override void OnStart()
    {
        if (glass.Live() is { } renderer)
            fullAlpha = renderer.OwnMaterial.Color.A;
    }

    protected override void OnAfterFrame()
    {
        if (glass.Live() is not { } renderer || Camera.Main is not { } camera)
            return;
        // The ball's mesh has unit diameter, so its radius is half the object's scale.
        float radius = Transform.LossyScale.X / 2;
        float gap = MathF.Abs(Vector3.Distance(camera.Transform.Position, Transform.Position) - radius);
        float share = least + (1 - least) * Mathx.Clamp01(gap / fullAt);
        var material = renderer.OwnMaterial;
        material.Color = material.Color.WithAlpha((byte)(fullAlpha * share));
    }
}
