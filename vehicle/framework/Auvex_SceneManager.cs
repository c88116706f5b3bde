using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The scene's registry of the kit: every enabled car, the player's car, the camera rig and the main
/// camera. It applies the once-a-scene settings, gathers the terrains for the wheels' ground lookup and
/// announces when the player's car changes.
/// </summary>
public sealed partial class Auvex_SceneManager : Auvex_Singleton<Auvex_SceneManager>
{
    public Auvex_CarController? activePlayerVehicle;
    public Auvex_Camera? activePlayerCamera;

    /// <summary>The player's HUD, as it last announced itself.</summary>
    public Auvex_UIManager? activePlayerCanvas;

    /// <summary>The camera that draws the main view, refreshed each frame.</summary>
    public RenderCamera? activeMainCamera;

    /// <summary>The player's car as seen in the previous frame.</summary>
    public Auvex_CarController? lastActivePlayerVehicle;

    /// <summary>Every car announced as spawned becomes the player's car; arenas switch this off.</summary>
    public bool registerLastVehicleAsPlayer = true;

    /// <summary>Every enabled car, each once.</summary>
    public List<Auvex_CarController> allVehicles = [];

    protected override void OnCreate()
    {
        Auvex_Events.OnAuvexCameraSpawned += Auvex_Events_OnAuvexCameraSpawned;
        Auvex_Events.OnAuvexSpawned += Auvex_Events_OnAuvexSpawned;
        Auvex_Events.OnAuvexAISpawned += Auvex_Events_OnAuvexAISpawned;
        Auvex_Events.OnAuvexUISpawned += Auvex_Events_OnAuvexUISpawned;
        Auvex_Events.OnAuvexDestroyed += Auvex_Events_OnAuvexDestroyed;
        Auvex_Events.OnAuvexAIDestroyed += Auvex_Events_OnAuvexDestroyed;
        if (AuvexSettings is not { } settings)
            return;
        if (settings.overrideFixedTimeStep)
            Time.FixedDelta = settings.fixedTimeStep;
        if (settings.overrideFPS)
            Time.TargetFrameRate = settings.maxFPS;
        if (settings.autoSaveLoadInputRebind)
            Auvex_RebindSaveLoad.Load();
    }

    protected override void OnStart()
    {
        StartRoutine(GetAllTerrains());
        StartRoutine(CheckMT());
    }

    protected override void OnFrame()
    {
        if (activePlayerVehicle.Live() is { } player)
        {
            if (player != lastActivePlayerVehicle)
            {
                Auvex_Events.Event_OnVehicleChanged();
                Auvex_Events.Event_OnVehicleChangedToVehicle(player);
            }
            lastActivePlayerVehicle = player;
        }
        if (FindMainCamera() is { } main)
            activeMainCamera = main;
    }

    protected override void OnDisable()
    {
        if (AuvexSettings is { autoSaveLoadInputRebind: true })
            Auvex_RebindSaveLoad.Save();
    }

    protected override void OnDestroy()
    {
        Auvex_Events.OnAuvexCameraSpawned -= Auvex_Events_OnAuvexCameraSpawned;
        Auvex_Events.OnAuvexSpawned -= Auvex_Events_OnAuvexSpawned;
        Auvex_Events.OnAuvexAISpawned -= Auvex_Events_OnAuvexAISpawned;
        Auvex_Events.OnAuvexUISpawned -= Auvex_Events_OnAuvexUISpawned;
        Auvex_Events.OnAuvexDestroyed -= Auvex_Events_OnAuvexDestroyed;
        Auvex_Events.OnAuvexAIDestroyed -= Auvex_Events_OnAuvexDestroyed;
    }

    void Auvex_Events_OnAuvexSpawned(Auvex_CarController car)
    {
        Auvex_Events_OnAuvexAISpawned(car);
        if (registerLastVehicleAsPlayer)
            RegisterPlayer(car);
    }

    void Auvex_Events_OnAuvexAISpawned(Auvex_CarController car)
    {
        if (!allVehicles.Contains(car))
            allVehicles.Add(car);
    }

    void Auvex_Events_OnAuvexUISpawned(Auvex_UIManager manager) => activePlayerCanvas = manager;

    /// <summary>The player's car stays registered; readers test it for liveness.</summary>
    void Auvex_Events_OnAuvexDestroyed(Auvex_CarController car) => allVehicles.Remove(car);

    void Auvex_Events_OnAuvexCameraSpawned(Auvex_Camera camera)
    {
        activePlayerCamera = camera;
        if (activePlayerVehicle != null)
            camera.SetTarget(activePlayerVehicle);
    }
}
