/*
 * Chooses the tile a ColorPick car heads for and decides whether the car is parked on it.
 * ExecutePathfinding calls FindTargetTile before any driving; it drops the tile, keeps it, or has
 * CheapestTile price the candidates through TileCost. Drivers affect each other through
 * targetTile, which TileCost reads from the shared driver list, so each choice makes that tile
 * dearer for the rest. The parking flag set here then selects between driving and holding still.
 */
using System.Numerics;
using Durnak.GameModes;
using Durnak.GameModes.ColorPick;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.AI;

public sealed partial class ColorPickNavMeshAI
{
    /// <summary>Every ColorPick driver of the scene, shared and refreshed at most every 2 s.</summary>
    static List<ColorPickNavMeshAI>? cachedAllAIs;
    static float lastAICacheTime = NavMeshDriving.NeverPlanned;

    /// <summary>
    /// The list and its timestamp are static and belong to no single driver, so they are cleared
    /// together on a reset.
    /// </summary>
    static ColorPickNavMeshAI() =>
        Runtime.OnReset(() =>
        {
            cachedAllAIs = null;
            lastAICacheTime = NavMeshDriving.NeverPlanned;
        });

    public static List<ColorPickNavMeshAI> GetAllAIs()
    {
        if (cachedAllAIs != null && Time.Now - lastAICacheTime <= 2)
            return cachedAllAIs;
        // The same list is refilled in place, so a caller that holds on to it sees its contents
        // change.
        cachedAllAIs ??= [];
        cachedAllAIs.Clear();
        lastAICacheTime = Time.Now;
        if (Scenes.ActiveOrNull is { } scene)
            for (int i = 0; i < scene.Roots.Count; i++)
                scene.Roots[i].CollectInChildren(cachedAllAIs, includeInactive: false);
        return cachedAllAIs;
    }

    /// <summary>
    /// Keeps the tile while the call is unchanged (re-checked once a second, never while closing in on it);
    /// otherwise takes the cheapest active tile of the called colour.
    /// </summary>
    void FindTargetTile()
    {
        var ground = ColorPickGround.Instance.Live();
        // Without an active round or a ground there is no goal, and the null tile sends the driver
        // roaming.
        if (GameModeBase.Instance.Live() is not ColorPickManager { isModeActive: true } manager || ground == null)
        {
            targetTile = null;
            isSafeOnTile = false;
            lastKnownTargetColor = new Color(0, 0, 0, 0);
            return;
        }
        var called = manager.currentTargetColor;
        bool same = ColorPickGround.SameColor(called, lastKnownTargetColor);
        bool active = targetTile.Live() is { Object.ActiveInHierarchy: true };
        // A tile that has gone inactive ends the wait early. Parking is still updated on this
        // short path because the car moves between evaluations.
        if (same && active && Time.Now <= tileEvalCooldown)
        {
            UpdateParkingStatus();
            return;
        }
        lastKnownTargetColor = called;
        var tiles = ground.GetTilesOfColor(called);
        // No cooldown is set here; with no tile the short path above stays closed, so the search
        // repeats at the next call.
        if (tiles.Count == 0)
        {
            targetTile = null;
            isSafeOnTile = false;
            return;
        }
        // Close in, the tile is kept even if another is now cheaper, since changing prices could
        // otherwise turn the car away at the last moment.
        if (
            same
            && targetTile.Live() is { } kept
            && tiles.Contains(kept)
            && Vector3.Distance(driving.Position, kept.Position) < approachSlowdownDist
        )
        {
            tileEvalCooldown = Time.Now + 1;
            UpdateParkingStatus();
            return;
        }
        var winner = CheapestTile(tiles);
        // These values describe the old tile. Left in place, a near pass of it could make
        // BackOntoTile treat the new one as overshot, and the old path would stay in use until the
        // next replanning.
        if (winner != targetTile)
        {
            isSafeOnTile = false;
            wasApproachingTile = false;
            driving.lastReplanTime = NavMeshDriving.NeverPlanned;
            closestApproachDist = float.MaxValue;
        }
        targetTile = winner;
        tileEvalCooldown = Time.Now + 1;
        UpdateParkingStatus();
    }

    Transform? CheapestTile(List<Transform> tiles)
    {
        Transform? best = null;
        float bestCost = float.MaxValue;
        foreach (var tile in tiles)
        {
            // If every tile is inactive the result is null, and the driver roams.
            if (tile.Live() is not { Object.ActiveInHierarchy: true })
                continue;
            float cost = TileCost(tile);
            if (cost < bestCost)
            {
                best = tile;
                bestCost = cost;
            }
        }
        return best;
    }

    /// <summary>Distance, plus a price for tiles that others already head for and for tiles to the side or behind.</summary>
    float TileCost(Transform tile)
    {
        var goal = tile.Position;
        int others = 0;
        float otherNearest = float.MaxValue;
        foreach (var ai in GetAllAIs())
        {
            // The shared list can be up to 2 s old, so a driver in it may be gone by now.
            if (ai == this || ai.Live() == null || ai.targetTile != tile)
                continue;
            others++;
            otherNearest = MathF.Min(otherNearest, Vector3.Distance(ai.Transform.Position, goal));
        }
        float distance = Vector3.Distance(driving.Position, goal);
        var local = driving.Local(goal);
        // Zero is straight ahead and 180 straight behind; left and right cost the same.
        float angle = MathF.Abs(MathF.Atan2(local.X, local.Z)) * Mathx.Rad2Deg;
        // One rival adds 20, and 15 more if it is nearer. A tile 20 m away and 60° aside with one
        // nearer rival costs 20 + 35 + 15 = 70, plus the random part.
        float crowding = 20 * others + (others > 0 && otherNearest < distance ? 15 : 0);
        // Free up to 30°, then rising evenly to 30 at 90° and beyond.
        float turning = angle <= 30 ? 0 : Mathx.Clamp01((MathF.Min(angle, 90) - 30) / 60) * 30;
        if (angle > 120 && distance > 8)
            turning += 20;
        // Up to 3 points of chance vary the choice between nearly equal tiles.
        return Rng.Play.Range(0f, 3f) + crowding + distance + turning;
    }

    /// <summary>Parked close and slow; it takes clearly leaving or speeding up to lose it.</summary>
    void UpdateParkingStatus()
    {
        if (targetTile.Live() is not { } tile)
        {
            isSafeOnTile = false;
            return;
        }
        float distance = Vector3.Distance(driving.Position, tile.Position);
        float speed = MathF.Abs(driving.Car!.speed);
        // With the default values the car parks within 1.2 m below 4 km/h and loses it beyond 1.8
        // m or above 12 km/h. In between the flag keeps its value, so it doesn't flicker at the
        // limit.
        if (distance < parkingRadius && speed < parkingSpeedThreshold)
            isSafeOnTile = true;
        else if (distance > 1.5f * parkingRadius || speed > 3 * parkingSpeedThreshold)
            isSafeOnTile = false;
    }
}
