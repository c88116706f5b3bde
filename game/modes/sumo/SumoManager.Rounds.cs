/*
 * Runs the sumo rounds as a loop. BeginNextRound lists the cars, places and shrinks the sphere,
 * then starts RoundTimerRoutine, which counts down, eliminates whoever is outside and, unless the
 * match is decided, calls BeginNextRound again after a pause. The sphere object is reused between
 * rounds, switched off at time-up and on again when placed.
 */
using System.Collections;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.GameModes.Sumo;

public sealed partial class SumoManager
{
    /// <summary>The countdown's colour.</summary>
    static readonly Color CountdownColor = new(255, 235, 4);

    public void BeginNextRound()
    {
        if (!isModeActive)
            return;
        if (spherePositions is not { Length: > 0 })
        {
            Log.Error("[SumoManager] Sphere positions not assigned!");
            return;
        }
        // Cars that appeared since the last round join here, before the count is judged.
        RefreshActiveVehicles();
        if (activeVehicles.Count < 2)
        {
            Log.Warning(
                Format(
                    "[SumoManager] Not enough vehicles to start round ({0}). Retrying in 1s...",
                    activeVehicles.Count
                )
            );
            // The round number has not risen yet, so waiting for cars does not shrink the sphere.
            Invoke(nameof(BeginNextRound), 1);
            return;
        }
        currentRound++;
        int index = Platform.Maths.Rng.Play.Range(0, spherePositions.Length);
        var position = spherePositions[index].Position;
        if (!PlaceSphere(position))
            return;
        // With the default step of 0.15, round 1 has factor 1, round 2 has 0.85 and round 6
        // reaches the 0.25 minimum, where it stays.
        float factor = Platform.Maths.Mathx.Clamp(1 - shrinkStepPerRound * (currentRound - 1), minScale, 1);
        activeSphere!.Transform.LocalScale = factor * defaultSphereScale;
        currentSpherePosition = position;
        // Measured after scaling, since the result depends on the sphere's current world scale or
        // bounds. Position and radius are kept in case the sphere is gone at time-up.
        currentSphereRadius = CalculateSphereWorldRadius(activeSphere);
        Log.Info(() =>
            Format(
                "[SumoManager] Round {0} started! Sphere at index {1}, scale {2:F2}, worldRadius={3:F2}",
                currentRound,
                index,
                factor,
                currentSphereRadius
            )
        );
        Log.Info(() =>
            Format(
                "[SumoManager] Sphere world pos: {0}, localScale: {1}",
                activeSphere.Transform.Position,
                activeSphere.Transform.LocalScale
            )
        );
        // Kept so that EndMode can stop the countdown.
        roundCoroutine = StartRoutine(RoundTimerRoutine());
    }

    /// <summary>False when there is no sphere and no template to make one.</summary>
    bool PlaceSphere(System.Numerics.Vector3 position)
    {
        if (activeSphere.Live() is not { } sphere)
        {
            if (spherePrefab == null)
            {
                Log.Error("[SumoManager] Sphere template not assigned!");
                return false;
            }
            sphere = activeSphere = SceneObject.Instantiate(
                spherePrefab!,
                position,
                System.Numerics.Quaternion.Identity
            );
            sumoSphere = sphere.GetComponent<SumoSphere>() ?? sphere.AddComponent<SumoSphere>();
            return true;
        }
        // Moved before it is switched on, so it does not come alive at the previous round's spot.
        // ClearTracking also lifts the freeze set at the last time-up.
        sphere.Transform.Position = position;
        sphere.SetActive(true);
        sumoSphere?.ClearTracking();
        return true;
    }

    /// <summary>Drops cars that are gone, then lists every running car not yet in the match.</summary>
    public void RefreshActiveVehicles()
    {
        DropMissingVehicles();
        foreach (var hub in SceneObject.FindAll<Auvex_CarController>())
        {
            // A car listed twice would inflate the count that decides whether a round can start.
            if (!hub.Object.ActiveInHierarchy || activeVehicles.Contains(hub.Object))
                continue;
            activeVehicles.Add(hub.Object);
            Log.Info(() => "[SumoManager] Vehicle registered: " + hub.Object.Name);
        }
        Log.Info(() => Format("[SumoManager] Active vehicles after refresh: {0}", activeVehicles.Count));
    }

    IEnumerator RoundTimerRoutine()
    {
        remainingTime = roundDuration;
        ShowCountdown();
        // A duration of 2.5 shows 3, 2, 1 and lasts three seconds, because time goes in whole
        // steps and the display rounds up; the leftover -0.5 is then set to 0.
        while (remainingTime > 0)
        {
            DropMissingVehicles();
            yield return Wait.ForSeconds(1);
            remainingTime -= 1;
            if (remainingTime > 0)
                ShowCountdown();
        }
        remainingTime = 0;
        Log.Info(() =>
            Format("[SumoManager] Round {0} time's up! Active vehicles: {1}", currentRound, activeVehicles.Count)
        );
        InfoUIManager.Instance?.HideInfo();

        // Centre and radius are read while the sphere is still active; if it was destroyed, the
        // values stored at the round's start stand in.
        var sphere = activeSphere.Live();
        var centre = sphere?.Transform.Position ?? currentSpherePosition;
        float radius = sphere != null ? CalculateSphereWorldRadius(sphere) : currentSphereRadius;
        LogStandings(centre, radius);
        var tracker = sumoSphere.Live();
        // Frozen before the sphere is switched off, so exits reported by that cannot empty the
        // set. The snapshot is only logged: elimination goes by distance from the centre.
        tracker?.Freeze();
        int insideCount = tracker?.TakeSnapshot().Count ?? 0;
        Log.Info(() => Format("[SumoManager] Trigger snapshot count: {0}", insideCount));
        sphere?.SetActive(false);
        EliminateOutsideVehicles(centre, radius);

        // Also true once the mode has ended, which stops the loop.
        if (CheckWinCondition())
            yield break;
        yield return Wait.ForSeconds(restartDelay);
        DropMissingVehicles();
        // Checked again because cars can fall during the pause and decide the match.
        if (!CheckWinCondition())
            BeginNextRound();
    }

    void ShowCountdown() =>
        InfoUIManager.Instance?.ShowInfo(Format("Time Left: {0}", MathF.Ceiling(remainingTime)), CountdownColor);

    void LogStandings(System.Numerics.Vector3 centre, float radius)
    {
        if (!Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            return;
        // This radius is without the margin; the elimination log shows it times 1.1, so 5 here
        // reads 5.5 there.
        Log.Info(
            Format(
                "[SumoManager] Sphere center: {0}, radius: {1:F2}, activeVehicles: {2}",
                centre,
                radius,
                activeVehicles.Count
            )
        );
        foreach (var car in activeVehicles)
            if (car.Live() is { } live)
                Log.Info(
                    Format(
                        "[SumoManager]   -> {0} at {1}, dist={2:F2}",
                        live.Name,
                        live.Transform.Position,
                        System.Numerics.Vector3.Distance(live.Transform.Position, centre)
                    )
                );
    }
}
