using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Environment;

/// <summary>The BombRun play area, a disc around its object, where the computer drivers roam.</summary>
public sealed class BombRunRoamArea : Component
{
    static BombRunRoamArea? instance;

    static BombRunRoamArea() => Runtime.OnReset(static () => instance = null);

    /// <summary>Radius of the area, m.</summary>
    public float roamRadius = 150;

    /// <summary>The area made last.</summary>
    public static BombRunRoamArea? Instance => instance.Live();

    protected override void OnCreate() => instance = this;

    /// <summary>A point drawn uniformly over the disc, at the area's height.</summary>
    public Vector3 GetRandomPointInside()
    {
        var u = Rng.Play.InsideUnitCircle;
        return Transform.Position + new Vector3(roamRadius * u.X, 0, roamRadius * u.Y);
    }
}
