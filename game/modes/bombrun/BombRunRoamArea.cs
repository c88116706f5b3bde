// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Environment;

public class BombRunRoamArea : Component
{
    public static BombRunRoamArea? Instance;

    /// <summary>Radius of the play area, metres.</summary>
    public float roamRadius = 150;

    protected override void OnCreate() => Instance = this;
}
