using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Scene;

namespace Durnak.GameModes.BombRun;

/// <summary>
/// BombRun: one car carries a bomb with a burning fuse and passes it on by touching another car. Whoever holds
/// it when the fuse runs out is knocked out, and a new carrier gets a fresh bomb. The last car left wins.
/// </summary>
public sealed partial class BombRunManager : RosterGameMode
{
    /// <summary>Delay from the start step to the match start, s.</summary>
    public const float StartDelay = 1;

    /// <summary>Time with no bomb between an explosion and the next carrier, s.</summary>
    public const float NextBombDelay = 2;

    static BombRunManager? instance;

    static BombRunManager() => Runtime.OnReset(static () => instance = null);

    /// <summary>The fuse of one bomb, s.</summary>
    public float bombTimerDuration = 30;

    /// <summary>Time after a pass or a draw during which a car can neither pass nor take the bomb, s.</summary>
    public float passCooldown = 2;

    /// <summary>The carrier's marker, holding a <see cref="BombIndicatorUI"/>.</summary>
    public SceneObject? bombIndicatorPrefab;

    /// <summary>Where the marker floats, relative to the carrier in world axes, m.</summary>
    public Vector3 indicatorOffset = new(0, 3, 0);

    /// <summary>The carrier's root object.</summary>
    public SceneObject? currentBombCarrier;

    /// <summary>Fuse time left, s.</summary>
    public float currentBombTimer;

    public SceneObject? indicatorInstance;

    public BombIndicatorUI? indicatorUIComponent;

    /// <summary>Pass cooldown left per car, s; entries stay at or slightly below 0 once run out.</summary>
    public Dictionary<SceneObject, float> vehicleCooldowns = [];

    readonly List<SceneObject> cooldownKeys = [];

    /// <summary>The arena's BombRun manager.</summary>
    public static new BombRunManager? Instance => instance.Live();

    protected override string? PlayerFellText => null;

    protected override string DrawText => "[BombRunManager] HERKES ÖLDÜ. BERABERE.";

    protected override string? WinnerText(string name) => "[BombRunManager] KAZANAN: " + name;

    protected override string PlayerWinsText => "OYUNCU KAZANDI!";

    protected override string ComputerWinsText(string name) => "OYUNCU KAYBETTİ! AI " + name + " KAZANDI.";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDuplicate && Instance == null)
            instance = this;
    }

    protected override void OnStart() => Invoke(nameof(InitMode), StartDelay);

    public void InitMode() => StartMode();

    public override void StartMode()
    {
        CollectVehicles();
        foreach (var car in activeVehicles)
            if (car.GetComponent<BombCollisionHandler>() == null)
                car.AddComponent<BombCollisionHandler>();
        Log.Info(() => "[BombRunManager] Mod Başladı, araç sayısı: " + activeVehicles.Count);
        AssignBombToRandomVehicle();
    }

    public override void EndMode()
    {
        isModeActive = false;
        if (indicatorInstance.Live() is { } indicator)
            SceneObject.Destroy(indicator);
        indicatorInstance = null;
    }

    protected override void OnFrame()
    {
        if (!isModeActive || currentBombCarrier.Live() == null)
            return;
        float dt = Time.Delta;
        currentBombTimer -= dt;
        UpdateBombIndicator();
        if (currentBombTimer <= 0)
            EliminateBombCarrier();
        cooldownKeys.Clear();
        cooldownKeys.AddRange(vehicleCooldowns.Keys);
        foreach (var car in cooldownKeys)
            if (vehicleCooldowns[car] > 0)
                vehicleCooldowns[car] -= dt;
        cooldownKeys.Clear();
    }

    public bool IsVehicleOnCooldown(SceneObject? vehicle) =>
        vehicle != null && vehicleCooldowns.TryGetValue(vehicle, out float left) && left > 0;
}
