using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The kit's entry point for scripts outside the vehicle: thin forwards to the scene registry
/// (found or created on use) and to a car's hub and parts. Missing cars and parts are ignored.
/// </summary>
public static class Auvex
{
    static Auvex_SceneManager Registry => Auvex_Singleton<Auvex_SceneManager>.Instance;

    /// <summary>A new car from a template, active, with its control flag and engine as asked.</summary>
    public static Auvex_CarController? SpawnAuvo(
        Auvex_CarController vehiclePrefab,
        Vector3 position,
        Quaternion rotation,
        bool registerAsPlayerVehicle,
        bool isControllable,
        bool isEngineRunning
    )
    {
        var spawned = SceneObject.Instantiate(vehiclePrefab.Object, position, rotation);
        spawned.SetActive(true);
        if (spawned.GetComponent<Auvex_CarController>() is not { } car)
            return null;
        car.canControl = isControllable;
        if (registerAsPlayerVehicle)
            Registry.RegisterPlayer(car);
        car.SetEngine(isEngineRunning);
        return car;
    }

    /// <summary>Makes the car the player's and the camera's target; its control flag stays as it is.</summary>
    public static void RegisterPlayerVehicle(Auvex_CarController vehicle) => Registry.RegisterPlayer(vehicle);

    public static void RegisterPlayerVehicle(Auvex_CarController vehicle, bool isControllable) =>
        Registry.RegisterPlayer(vehicle, isControllable);

    public static void RegisterPlayerVehicle(Auvex_CarController vehicle, bool isControllable, bool engineState) =>
        Registry.RegisterPlayer(vehicle, isControllable, engineState);

    public static void DeRegisterPlayerVehicle() => Registry.DeRegisterPlayer();

    public static void SetControl(Auvex_CarController? vehicle, bool isControllable)
    {
        if (vehicle.Live() is { } car)
            car.canControl = isControllable;
    }

    public static void SetExternalControl(Auvex_CarController? vehicle, bool isExternal)
    {
        if (vehicle.Live() is { } car)
            car.externalControl = isExternal;
    }

    public static void SetEngine(Auvex_CarController? vehicle, bool engineState) =>
        vehicle.Live()?.SetEngine(engineState);

    public static void SetMobileController(Auvex_Settings.MobileController mobileController)
    {
        Registry.SetMobileController(mobileController);
        Log.Info(() => "Mobile Controller has been changed to " + mobileController);
    }

    public static void SetAutomaticGear(Auvex_CarController? vehicle, bool state) =>
        SetAutomaticGear(
            vehicle,
            state ? Auvex_Gearbox.TransmissionType.Automatic : Auvex_Gearbox.TransmissionType.Manual
        );

    public static void SetAutomaticGear(Auvex_CarController? vehicle, Auvex_Gearbox.TransmissionType transmissionType)
    {
        if (vehicle.Live()?.Gearbox is { } gearbox)
            gearbox.transmissionType = transmissionType;
    }

    /// <summary>Forces the preset on every car.</summary>
    public static void SetBehavior(int behaviorIndex)
    {
        Registry.SetBehavior(behaviorIndex);
        Log.Info(
            "Behavior has been changed to " + behaviorIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Leaves the selection as it is when no preset has the name.</summary>
    public static void SetBehavior(string behaviorName)
    {
        int index = GetBehaviorIndexByName(behaviorName);
        if (index >= 0)
            SetBehavior(index);
        else
            Log.Warning("Behavior preset '" + behaviorName + "' not found.");
    }

    /// <summary>The first preset of the stored asset with the name, case ignored; −1 for none.</summary>
    public static int GetBehaviorIndexByName(string? behaviorName)
    {
        if (string.IsNullOrEmpty(behaviorName) || Auvex_Settings.Instance?.behaviorTypes is not { } presets)
            return -1;
        for (int i = 0; i < presets.Length; i++)
            if (string.Equals(presets[i]?.behaviorName, behaviorName, StringComparison.OrdinalIgnoreCase))
                return i;
        return -1;
    }

    public static Auvex_Settings.BehaviorType? GetBehaviorByName(string? behaviorName)
    {
        int index = GetBehaviorIndexByName(behaviorName);
        return index >= 0 && Auvex_Settings.Instance?.behaviorTypes is { } presets && index < presets.Length
            ? presets[index]
            : null;
    }

    public static void ChangeCamera() => Registry.ChangeCamera();

    public static void Transport(Vector3 position, Quaternion rotation) => Registry.Transport(position, rotation);

    public static void Transport(Auvex_CarController? vehicle, Vector3 position, Quaternion rotation) =>
        Registry.Transport(vehicle, position, rotation);

    public static void Transport(
        Auvex_CarController? vehicle,
        Vector3 position,
        Quaternion rotation,
        bool resetVelocity
    ) => Registry.Transport(vehicle, position, rotation, resetVelocity);

    /// <summary>Starts a recording, or finishes and keeps the one under way.</summary>
    public static void StartStopRecord(Auvex_CarController? vehicle) => RecorderOf(vehicle)?.Record();

    /// <summary>Plays the car's last clip, or ends the playback under way.</summary>
    public static void StartStopReplay(Auvex_CarController? vehicle) => RecorderOf(vehicle)?.Play();

    public static void StartStopReplay(Auvex_CarController? vehicle, Auvex_Recorder.RecordedClip? recordedClip) =>
        RecorderOf(vehicle)?.Play(recordedClip);

    public static void StopRecordReplay(Auvex_CarController? vehicle) => RecorderOf(vehicle)?.Stop();

    static Auvex_Recorder? RecorderOf(Auvex_CarController? vehicle) =>
        vehicle.Live()?.OtherAddonsManager.Live()?.Recorder.Live();

    /// <summary>Asks the car's damage part to restore it; the repair follows on the part's next frame.</summary>
    public static void Repair(Auvex_CarController? carController)
    {
        if (carController.Live()?.Damage is { } damage)
            damage.repairNow = true;
    }

    /// <summary>Repairs the player's car, when there is one.</summary>
    public static void Repair() => Repair(Registry.activePlayerVehicle);

    /// <summary>Wipes every ground's tyre marks.</summary>
    public static void CleanSkidmarks() => Auvex_SkidmarksManager.InScene.CleanSkidmarks();

    /// <summary>Wipes the tyre marks of one ground index.</summary>
    public static void CleanSkidmarks(int index) => Auvex_SkidmarksManager.InScene.CleanSkidmarks(index);
}
