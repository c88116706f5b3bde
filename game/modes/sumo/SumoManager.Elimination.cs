using Durnak.AI;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.GameModes.Sumo;

public sealed partial class SumoManager
{
    /// <summary>The sphere counts this much larger than it is when judging who stayed inside.</summary>
    public const float InsideMargin = 1.1f;

    readonly List<SceneObject> outsideScratch = [];

    /// <summary>Eliminates every listed car whose root lies outside the sphere, the last listed first.</summary>
    public void EliminateOutsideVehicles(System.Numerics.Vector3 sphereCenter, float sphereRadius)
    {
        outsideScratch.Clear();
        float limit = InsideMargin * sphereRadius;
        for (int i = activeVehicles.Count - 1; i >= 0; i--)
        {
            if (activeVehicles[i].Live() is not { } car)
            {
                activeVehicles.RemoveAt(i);
                continue;
            }
            float distance = System.Numerics.Vector3.Distance(car.Transform.Position, sphereCenter);
            bool inside = distance <= limit;
            Log.Info(() =>
                Format(
                    "[SumoManager] Vehicle '{0}': dist={1:F2}, radius={2:F2}, inside={3}",
                    car.Name,
                    distance,
                    limit,
                    inside
                )
            );
            if (!inside)
                outsideScratch.Add(car);
        }
        Log.Info(() =>
            Format(
                "[SumoManager] Eliminating {0}/{1} vehicles outside sphere.",
                outsideScratch.Count,
                activeVehicles.Count
            )
        );
        if (outsideScratch.Count == activeVehicles.Count)
            PlayerGoesFirst(outsideScratch);
        foreach (var car in outsideScratch)
            EliminateVehicle(car);
        outsideScratch.Clear();
    }

    /// <summary>
    /// Every car left is out at once: a draw, which nobody wins. Walked from the roster's end, the player's car (the
    /// first spawned) would go last and be ranked first under a lost title; going first, it shares the last place.
    /// </summary>
    static void PlayerGoesFirst(List<SceneObject> outside)
    {
        int player = outside.FindIndex(IsPlayerVehicle);
        if (player <= 0)
            return;
        var car = outside[player];
        outside.RemoveAt(player);
        outside.Insert(0, car);
    }

    /// <summary>Takes the car over, stops it where it is and removes it from the match.</summary>
    public void EliminateVehicle(SceneObject vehicle)
    {
        activeVehicles.Remove(vehicle);
        if (IsPlayerVehicle(vehicle))
        {
            Log.Info("[SumoManager] PLAYER eliminated! Was not inside the sphere.");
            ReportPlayerLoss(activeVehicles.Count + 1);
        }
        else
            Log.Info(() => "[SumoManager] AI '" + vehicle.Name + "' eliminated! Was not inside the sphere.");

        if (vehicle.GetComponent<Auvex_CarController>() is { } hub)
        {
            hub.externalControl = true;
            hub.Inputs?.OverrideInputs(new Auvex_Inputs { brakeInput = 1, handbrakeInput = 1 });
        }
        if (vehicle.GetComponent<SumoNavMeshAI>() is { } driver)
            driver.Enabled = false;
        if (vehicle.GetComponent<AIGameModeController>() is { } marker)
            marker.Enabled = false;
        if (vehicle.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
            body.IsKinematic = true;
        }
        SceneObject.Destroy(vehicle);
    }
}
