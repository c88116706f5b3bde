/*
 * Drives the static car API from panel buttons. SpawnAuvo creates a car and keeps it in
 * spawnedVehicle, and the other three methods act through that one reference, so they do nothing
 * until a spawn has filled it.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The API panel: spawns a car where the camera is, and registers it, hands it control and starts it through the static API.</summary>
public sealed class Auvex_UI_APITest : Auvex_UIComponent
{
    public Auvex_CarController? spawnableVehicle;
    public Auvex_CarController? spawnedVehicle;

    public void SpawnAuvo()
    {
        if (spawnableVehicle is null || AuvexSceneManager.activeMainCamera.Live() is not { } camera)
            return;
        // All three flags are off, so registration, control and the engine are left to the other
        // methods. A second spawn overwrites the reference, and those methods then reach only the
        // newer car.
        spawnedVehicle = Auvex.SpawnAuvo(
            spawnableVehicle,
            camera.Transform.Position,
            camera.Transform.Rotation,
            registerAsPlayerVehicle: false,
            isControllable: false,
            isEngineRunning: false
        );
    }

    public void Register(bool register)
    {
        if (spawnedVehicle.Live() is not { } car)
            return;
        // Deregistering passes no car, yet it still runs only while the spawned one is live.
        if (register)
            Auvex.RegisterPlayerVehicle(car, false);
        else
            Auvex.DeRegisterPlayerVehicle();
    }

    public void SetCanControl(bool value)
    {
        if (spawnedVehicle.Live() is { } car)
            car.canControl = value;
    }

    public void SetEngine(bool value)
    {
        if (spawnedVehicle.Live() is { } car)
            Auvex.SetEngine(car, value);
    }
}
