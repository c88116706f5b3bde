using System.Numerics;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Harness;

/// <summary>
/// The handling drives' ground: one asphalt floor long enough for a top-speed run, and a 15° asphalt slope off to
/// the side of the straight. The registry and the input manager are the scene's, as in any arena.
/// </summary>
static class HandlingGround
{
    /// <summary>Half the floor's side, m: a car at 300 km/h stays on it for over two minutes.</summary>
    public const float HalfFloor = 12000;

    /// <summary>Where straight-line drives start: near the south edge, facing north (+z).</summary>
    public static readonly Vector3 Start = new(0, 0.1f, -HalfFloor + 200);

    /// <summary>Degrees.</summary>
    public const float SlopeAngle = 15;

    /// <summary>Middle of the slope's surface.</summary>
    static readonly Vector3 SlopeMiddle = new(-400, 10, -HalfFloor + 200);

    const float SlopeLength = 60,
        SlopeWidth = 20;

    public static void Build(SceneRoot scene)
    {
        new SceneObject(nameof(Auvex_SceneManager)).AddComponent<Auvex_SceneManager>().registerLastVehicleAsPlayer =
            false;
        _ = Auvex_Singleton<Auvex_InputManager>.Instance;
        Solid("Floor", new Vector3(0, -0.5f, 0), Quaternion.Identity, new Vector3(2 * HalfFloor, 1, 2 * HalfFloor));
        var tilt = SlopeTilt;
        Solid(
            "Slope",
            SlopeMiddle - Vector3.Transform(Vector3.UnitY, tilt) * 0.5f,
            tilt,
            new(SlopeWidth, 1, SlopeLength)
        );
        _ = scene;
    }

    /// <summary>The slope rises toward +z.</summary>
    static Quaternion SlopeTilt => Rotations.Euler(-SlopeAngle, 0, 0);

    /// <summary>A pose on the middle of the slope: nose up the slope, or down it.</summary>
    public static (Vector3 At, Quaternion Rotation) OnSlope(bool noseUp)
    {
        var rotation = SlopeTilt * Rotations.Euler(0, noseUp ? 0 : 180, 0);
        return (SlopeMiddle + Vector3.Transform(Vector3.UnitY, rotation) * 0.1f, rotation);
    }

    static void Solid(string name, Vector3 at, Quaternion rotation, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(at, rotation);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = DefaultSettings.Asphalt;
    }
}
