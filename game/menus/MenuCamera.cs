using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Menus;

/// <summary>Circles the menu's backdrop slowly, in unscaled time, always looking at its middle.</summary>
public sealed class MenuCamera : Component
{
    public Vector3 centre;

    /// <summary>Horizontal distance from the centre, m.</summary>
    public float radius = 30;

    /// <summary>Height above the centre, m.</summary>
    public float height = 9;

    /// <summary>Degrees a second.</summary>
    public float speed = 6;

    protected override void OnStart() => Place();

    protected override void OnFrame() => Place();

    void Place()
    {
        float angle = Time.UnscaledNow * speed * MathF.PI / 180;
        Transform.Position = centre + new Vector3(MathF.Sin(angle) * radius, height, -MathF.Cos(angle) * radius);
        Transform.LookAt(centre + new Vector3(0, 2, 0));
    }
}
