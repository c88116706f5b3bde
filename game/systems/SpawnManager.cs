using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;

namespace Durnak.Systems;

/// <summary>
/// The only place where an arena's cars come into being: the player's car at a player point and one computer car
/// at each AI point as the arena starts, and in a relay the next model in place of the last. Starts before any mode,
/// so the modes find the cars.
/// </summary>
[Order(SpawnOrder)]
public sealed partial class SpawnManager : Component
{
    /// <summary>Start order: ahead of every mode manager.</summary>
    public const int SpawnOrder = -1000;

    /// <summary>The template path prefix; the number follows in decimal.</summary>
    public const string TemplatePath = "Cars/Car";

    /// <summary>Preference holding the player's template number.</summary>
    public const string SelectedCarKey = "SelectedCar";

    /// <summary>Template numbers that computer cars draw from outside the relay.</summary>
    public const int ComputerCarCount = 5;

    static SpawnManager? instance;

    static SpawnManager() => Runtime.OnReset(static () => instance = null);

    /// <summary>Candidate poses for the player's car.</summary>
    public Transform[] playerSpawnPoints = [];

    /// <summary>One pose per computer car, in order.</summary>
    public Transform[] aiSpawnPoints = [];

    public static SpawnManager? Instance => instance.Live();

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this);

    protected override void OnStart()
    {
        // Cars announce themselves to the registry as they are made, so it must exist first.
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        SpawnInitialVehicles();
    }

    public static string PathOf(int number) =>
        TemplatePath + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static SceneObject? LoadTemplate(int number) => Resources.Load<SceneObject>(PathOf(number));

    /// <summary>One metre above the point, turned only about the vertical.</summary>
    public static (Vector3 Position, Quaternion Rotation) SpawnPose(Transform point) =>
        (point.Position + Vector3.UnitY, YawOnly(point.Rotation));

    /// <summary>The rotation's vertical part, normalised; identity when it has none.</summary>
    public static Quaternion YawOnly(Quaternion rotation)
    {
        var yaw = new Quaternion(0, rotation.Y, 0, rotation.W);
        float length = yaw.Length();
        return length < 1e-6f ? Quaternion.Identity : Quaternion.Normalize(yaw);
    }

    static SceneObject Spawn(SceneObject template, Transform point)
    {
        var (position, rotation) = SpawnPose(point);
        return SceneObject.Instantiate(template, position, rotation);
    }

    static Rng Random => Rng.Play;
}
