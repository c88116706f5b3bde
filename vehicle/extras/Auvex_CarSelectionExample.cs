/*
 * Runs a showroom in which the player browses parked cars and takes one. At start the stored index
 * is read, a car is spawned inactive from each live demo template, and SpawnVehicle activates the
 * selected one and aims the turntable camera at it. NextVehicle and PreviousVehicle move the index
 * and go through SpawnVehicle again. SelectVehicle hands the shown car to the player and stores
 * the index; DeSelectVehicle takes it back to its stand.
 */
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// The car-selection showroom: every demo car stands parked and hidden on the turntable, one is shown at a time,
/// and the chosen one is driven away and remembered under "SelectedAuvexVehicle".
/// </summary>
public sealed class Auvex_CarSelectionExample : Auvex_GenericComponent
{
    public const string PreferenceKey = "SelectedAuvexVehicle";

    /// <summary>
    /// Keeps the order of the demo list but skips templates that are gone or fail to spawn, so an
    /// index here, including the stored one, need not match the demo list.
    /// </summary>
    public List<Auvex_CarController> spawnedVehicles = [];

    /// <summary>Where the shown car stands.</summary>
    public Transform? spawnPosition;

    public int selectedIndex;

    /// <summary>The driving camera; the registry's when not set.</summary>
    public Auvex_Camera? AuvoCamera;

    /// <summary>The scene opened once a car is chosen; "" for none.</summary>
    public string nextScene = "";

    /// <summary>
    /// Null when the index is out of range or the car has been destroyed, so callers test it before
    /// use.
    /// </summary>
    public Auvex_CarController? SelectedVehicle =>
        selectedIndex >= 0 && selectedIndex < spawnedVehicles.Count ? spawnedVehicles[selectedIndex].Live() : null;

    protected override void OnStart()
    {
        // The camera and the index must be set before the cars are created, which uses both.
        AuvoCamera ??= AuvexSceneManager.activePlayerCamera.Live();
        selectedIndex = Preferences.GetInt(PreferenceKey, 0);
        CreateVehicles();
    }

    void CreateVehicles()
    {
        var vehicles = Auvex_DemoVehicles.Instance?.vehicles ?? [];
        var at = spawnPosition.Live() ?? Transform;
        foreach (var template in vehicles)
        {
            if (template.Live() is null)
                continue;
            var car = Auvex.SpawnAuvo(template, at.Position, at.Rotation, false, false, false);
            if (car == null)
                continue;
            // The cars all spawn on the same spot, so each is hidden at once and only one is shown
            // later.
            car.Object.SetActive(false);
            spawnedVehicles.Add(car);
        }
        // A stored choice from a longer list, or a damaged file, shows the first car rather than none.
        if (selectedIndex < 0 || selectedIndex >= spawnedVehicles.Count)
            selectedIndex = 0;
        SpawnVehicle();
        if (Turntable() is { } turntable)
            turntable.Enabled = true;
    }

    void SpawnVehicle()
    {
        // Hides every car first, so the one shown before needs no tracking.
        foreach (var car in spawnedVehicles)
            car.Live()?.Object.SetActive(false);
        if (SelectedVehicle is { } shown)
        {
            shown.Object.SetActive(true);
            if (Turntable() is { } turntable)
                turntable.target = shown.Transform;
        }
    }

    public void NextVehicle()
    {
        if (spawnedVehicles.Count == 0)
            return;
        // Wraps round: with three cars, 2 leads to 0.
        selectedIndex = selectedIndex + 1 >= spawnedVehicles.Count ? 0 : selectedIndex + 1;
        SpawnVehicle();
    }

    public void PreviousVehicle()
    {
        if (spawnedVehicles.Count == 0)
            return;
        // Wraps the other way: with three cars, 0 leads to 2.
        selectedIndex = selectedIndex - 1 < 0 ? spawnedVehicles.Count - 1 : selectedIndex - 1;
        SpawnVehicle();
    }

    public void SelectVehicle()
    {
        if (SelectedVehicle is not { } car)
            return;
        if (AuvexSceneManager.activePlayerCamera.Live() is { } camera)
            camera.cameraMode = Auvex_Camera.CameraMode.TPS;
        Auvex.RegisterPlayerVehicle(car, true, true);
        car.StartEngine();
        car.canControl = true;
        // Written only on selection, so mere browsing is not remembered.
        Preferences.SetInt(PreferenceKey, selectedIndex);
        if (Turntable() is { } turntable)
            turntable.Enabled = false;
        // Comes last, so the choice is stored before another scene is loaded.
        if (nextScene != "")
            OpenScene();
    }

    public void DeSelectVehicle()
    {
        if (AuvexSceneManager.activePlayerCamera.Live() is { } camera)
        {
            camera.cameraMode = Auvex_Camera.CameraMode.TPS;
            camera.ResetCamera();
        }
        Auvex.DeRegisterPlayerVehicle();
        if (SelectedVehicle is { } car)
        {
            // Unhitches the trailer before the car is moved, so that the car goes back alone.
            car.OtherAddonsManager?.TrailAttacher.Live()?.attachedTrailer.Live()?.DetachTrailer();
            var at = spawnPosition.Live() ?? Transform;
            Auvex.Transport(car, at.Position, at.Rotation);
            car.KillEngine();
            car.canControl = false;
        }
        if (Turntable() is { } turntable)
            turntable.Enabled = true;
    }

    public void OpenScene() => Scenes.Load(nextScene);

    /// <summary>
    /// Null without a camera or when the camera lacks the component; the showroom then works
    /// without a turntable.
    /// </summary>
    Auvex_CameraCarSelection? Turntable() => AuvoCamera.Live()?.GetComponent<Auvex_CameraCarSelection>();
}
