using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Scene;

namespace Durnak.GameModes.Sumo;

/// <summary>
/// Sumo: timed rounds, each with a sphere a little smaller than the last at one of the arena's spots; at time-up
/// every car outside it is eliminated, and falls eliminate at once. The last car left wins.
/// </summary>
public sealed partial class SumoManager : RosterGameMode
{
    /// <summary>Candidate sphere centres.</summary>
    public Transform[] spherePositions = [];

    /// <summary>The sphere: a <see cref="SumoSphere"/>, a trigger sphere and a renderer.</summary>
    public SceneObject? spherePrefab;

    /// <summary>Length of a round, s.</summary>
    public float roundDuration = 20;

    /// <summary>Pause between the eliminations and the next round, s.</summary>
    public float restartDelay = 3;

    /// <summary>Scale factor lost each round.</summary>
    public float shrinkStepPerRound = 0.15f;

    /// <summary>Smallest scale factor.</summary>
    public float minScale = 0.25f;

    /// <summary>Delay from the match start to the first round, s.</summary>
    public float startDelay = 3;

    /// <summary>The one sphere of the match, made at the first round and reused.</summary>
    public SceneObject? activeSphere;

    /// <summary>The running round, from 1; 0 before the first.</summary>
    public int currentRound;

    /// <summary>Seconds left in the round, counted down in whole seconds.</summary>
    public float remainingTime;

    public Vector3 currentSpherePosition;

    /// <summary>World radius of this round's sphere, m.</summary>
    public float currentSphereRadius;

    /// <summary>The template's scale, at scale factor 1.</summary>
    public Vector3 defaultSphereScale = new(10);

    public Routine? roundCoroutine;

    public SumoSphere? sumoSphere;

    protected override string? PlayerFellText => "[SumoManager] PLAYER removed (fell out of map)!";

    protected override string DrawText => "[SumoManager] EVERYONE ELIMINATED. DRAW.";

    protected override string? WinnerText(string name) => null;

    protected override string PlayerWinsText => "[SumoManager] PLAYER WINS THE SUMO!";

    protected override string ComputerWinsText(string name) => "[SumoManager] PLAYER LOST! AI '" + name + "' WINS.";

    protected override void OnStart() => StartMode();

    public override void StartMode()
    {
        CollectVehicles();
        currentRound = 0;
        defaultSphereScale = spherePrefab?.Transform.LocalScale ?? new Vector3(10);
        Invoke(nameof(BeginNextRound), startDelay);
        Log.Info(() => Format("[SumoManager] Mode started with {0} vehicles.", activeVehicles.Count));
    }

    public override void EndMode()
    {
        isModeActive = false;
        CancelInvoke();
        StopRoutine(roundCoroutine);
        roundCoroutine = null;
        activeSphere.Live()?.SetActive(false);
        Log.Info("[SumoManager] Mode ended.");
    }

    /// <summary>Drops cars that are gone before counting.</summary>
    public override bool CheckWinCondition()
    {
        if (!isModeActive)
            return true;
        DropMissingVehicles();
        return base.CheckWinCondition();
    }

    public bool IsSphereActive() => activeSphere.Live() is { ActiveInHierarchy: true };

    public bool IsVehicleInsideSphere(SceneObject? vehicle) => sumoSphere.Live()?.IsVehicleInside(vehicle) == true;

    public Vector3 GetActiveSpherePosition() => IsSphereActive() ? activeSphere!.Transform.Position : Vector3.Zero;

    /// <summary>World radius of a sphere, m: by its trigger, else its drawn bounds, else its scale.</summary>
    public float CalculateSphereWorldRadius(SceneObject? sphere)
    {
        if (sphere.Live() is not { } s)
            return 5;
        float scale = LargestComponent(s.Transform.LossyScale);
        if (s.GetComponent<Platform.Physics.SphereCollider>() is { } collider)
            return collider.Radius * scale;
        if (s.GetComponent<Platform.Rendering.MeshRenderer>() is { } renderer)
            return renderer.Bounds.Extents.Length();
        return scale * 0.5f;
    }

    static float LargestComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    static string Format(string format, params object[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
}
