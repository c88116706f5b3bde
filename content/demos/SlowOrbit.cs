using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>
/// Circles its object slowly round a point, looking at it, so that a scene behind a menu is never a still picture.
/// Counted in unscaled time, so a paused scene turns on.
/// </summary>
public sealed class SlowOrbit : Component
{
    public Vector3 centre;

    /// <summary>Distance from the centre across the ground and height above it, m.</summary>
    public float distance = 14,
        height = 4.2f;

    /// <summary>Degrees a second.</summary>
    public float speed = 4;

    /// <summary>Height above the centre that the view aims at, m.</summary>
    public float aimHeight = 1.2f;

    float angle;

    protected override void OnFrame()
    {
        angle = (angle + speed * Time.UnscaledDelta) % 360;
        float radians = angle * MathF.PI / 180;
        var at = centre + new Vector3(-MathF.Sin(radians) * distance, height, -MathF.Cos(radians) * distance);
        var aim = centre + new Vector3(0, aimHeight, 0);
        Transform.SetPositionAndRotation(at, Rotations.LookRotation(aim - at, Vector3.UnitY));
    }
}
