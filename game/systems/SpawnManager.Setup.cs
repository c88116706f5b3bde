using System.Numerics;
using Durnak.AI;
using Durnak.GameModes;
using Durnak.GameModes.BombRun;
using Durnak.GameModes.ColorPick;
using Durnak.GameModes.Sumo;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;

namespace Durnak.Systems;

public sealed partial class SpawnManager
{
    /// <summary>The name of the nickname's text object, which the player's car hides.</summary>
    const string NicknameChild = "FloatingNickname";

    /// <summary>
    /// Equips a car just made: a computer car gets its marker, nickname and the mode's driver; the player's car
    /// loses its nickname and becomes the camera's target and the registered player; every car gets a respawner
    /// with its first safe point.
    /// </summary>
    public void SetupSpawnedVehicle(
        SceneObject newVehicle,
        bool isAI,
        Vector3? overrideSafePos = null,
        Quaternion? overrideSafeRot = null
    )
    {
        if (isAI)
            EquipComputerCar(newVehicle);
        else
            EquipPlayerCar(newVehicle);
        var respawner = newVehicle.GetComponent<VehicleRespawner>() ?? newVehicle.AddComponent<VehicleRespawner>();
        respawner.lastSafePosition = overrideSafePos ?? newVehicle.Transform.Position;
        respawner.lastSafeRotation = overrideSafeRot ?? newVehicle.Transform.Rotation;
        respawner.hasSafePointBeenSet = true;
    }

    static void EquipComputerCar(SceneObject car)
    {
        if (car.GetComponent<AIGameModeController>() == null)
            car.AddComponent<AIGameModeController>();
        if (car.GetComponent<FloatingNickname>() == null)
            car.AddComponent<FloatingNickname>();
        if (DriverFor(GameModeBase.Instance) is { } driver && !HasComponentOf(car, driver))
            car.AddComponent(driver);
    }

    static void EquipPlayerCar(SceneObject car)
    {
        if (car.GetComponent<FloatingNickname>() is { } nickname)
            nickname.Enabled = false;
        for (int i = 0; i < car.Transform.ChildCount; i++)
            if (car.Transform.GetChild(i).Object is { Name: NicknameChild } child)
            {
                child.SetActive(false);
                break;
            }
        if (SceneObject.FindFirst<Auvex_Camera>() is not { } rig)
            return;
        if (car.GetComponent<Auvex_CarController>() is not { } hub)
            return;
        rig.SetTarget(hub);
        Auvex.RegisterPlayerVehicle(hub);
    }

    /// <summary>The computer driver of the running mode; none without a mode manager.</summary>
    public static Type? DriverFor(GameModeBase? mode) =>
        mode switch
        {
            Face2FaceManager => typeof(Face2FaceNavMeshAI),
            ColorPickManager => typeof(ColorPickNavMeshAI),
            SumoManager => typeof(SumoNavMeshAI),
            BombRunManager => typeof(BombRunNavMeshAI),
            _ => null,
        };

    static bool HasComponentOf(SceneObject car, Type type)
    {
        foreach (var component in car.Components)
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return true;
        return false;
    }

    /// <summary>
    /// Replaces a car by template <paramref name="nextVehicleIndex"/>, keeping its pose, motion, safe point and
    /// whether a person or the computer drives it; null when the template is missing (the old car stays).
    /// </summary>
    public SceneObject? SwitchVehicle(SceneObject? oldVehicle, int nextVehicleIndex)
    {
        if (oldVehicle.Live() is not { } old)
            return null;
        bool isAI = old.GetComponent<AIGameModeController>() != null;
        string path = PathOf(nextVehicleIndex);
        Log.Info(() => "[SpawnManager] Attempting to load " + path + " from the resources folder.");
        if (LoadTemplate(nextVehicleIndex) is not { } template)
        {
            Log.Error(
                "[SpawnManager] FAILED! Could not find "
                    + path
                    + " in the resources folder: the project must register a car template for number "
                    + nextVehicleIndex
                    + " there."
            );
            return null;
        }
        Log.Info(() => "[SpawnManager] SUCCESS! Loaded " + template.Name);

        var position = old.Transform.Position + Vector3.UnitY;
        var rotation = YawOnly(old.Transform.Rotation);
        var body = old.GetComponent<Rigidbody>();
        var velocity = body?.Velocity ?? Vector3.Zero;
        var angularVelocity = body?.AngularVelocity ?? Vector3.Zero;
        var respawner = old.GetComponent<VehicleRespawner>();
        var safePosition = respawner?.lastSafePosition ?? position;
        var safeRotation = respawner?.lastSafeRotation ?? rotation;

        SceneObject.Destroy(old);
        var car = SceneObject.Instantiate(template, position, rotation);
        if (car.GetComponent<Rigidbody>() is { } newBody)
        {
            newBody.Velocity = velocity;
            newBody.AngularVelocity = angularVelocity;
        }
        SetupSpawnedVehicle(car, isAI, safePosition, safeRotation);
        return car;
    }
}
