/*
 * Places an arena's first cars, called from OnStart once the car registry exists. The running mode
 * picks the path: a relay gives all cars one model and registers each with the mode, while the
 * free-for-all modes let models differ. Both paths pass each car through SetupSpawnedVehicle, and
 * an empty point array just yields no cars of that kind.
 */
using Durnak.GameModes;
using Durnak.GameModes.BombRun;
using Durnak.GameModes.ColorPick;
using Durnak.GameModes.Sumo;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;

namespace Durnak.Systems;

public sealed partial class SpawnManager
{
    void SpawnInitialVehicles()
    {
        // With no mode, or one not listed, no case matches and no car is spawned.
        switch (GameModeBase.Instance)
        {
            case Face2FaceManager relay:
                SpawnRelay(relay);
                break;
            case ColorPickManager or SumoManager or BombRunManager:
                SpawnFreeForAll();
                break;
        }
    }

    /// <summary>Every car starts as the relay's first model.</summary>
    void SpawnRelay(Face2FaceManager relay)
    {
        // A null or empty sequence has no first model to read, so nothing spawns.
        if (relay.sequenceVehicleIndexes is not { Length: > 0 } sequence)
            return;
        string path = PathOf(sequence[0]);
        if (LoadTemplate(sequence[0]) is not { } template)
        {
            Log.Error("[SpawnManager] FAILED! Could not find the car template for the initial spawn: " + path);
            return;
        }
        if (playerSpawnPoints.Length > 0)
        {
            var player = Spawn(template, playerSpawnPoints[0]);
            SetupSpawnedVehicle(player, false);
            relay.RegisterVehicle(player, 0);
        }
        foreach (var point in aiSpawnPoints)
        {
            var car = Spawn(template, point);
            SetupSpawnedVehicle(car, true);
            relay.RegisterVehicle(car, 0);
        }
    }

    /// <summary>The player's chosen car at a random player point, and a random model at each AI point.</summary>
    void SpawnFreeForAll()
    {
        // An unset preference reads as 1, and a number without a template falls back to Cars/Car1.
        // If that is missing too, the computer cars are not spawned either.
        var playerTemplate = LoadTemplate(Preferences.GetInt(SelectedCarKey, 1)) ?? LoadTemplate(1);
        if (playerTemplate == null)
        {
            Log.Error("[SpawnManager] FAILED! Could not find the fallback car template " + PathOf(1));
            return;
        }
        if (playerSpawnPoints.Length > 0)
        {
            var point = playerSpawnPoints[Random.Range(0, playerSpawnPoints.Length)];
            SetupSpawnedVehicle(Spawn(playerTemplate, point), false);
        }
        foreach (var point in aiSpawnPoints)
        {
            // The upper bound is exclusive, so the draw is 1 to 5. A number without a template
            // reuses the player's, known by now to exist.
            var template = LoadTemplate(Random.Range(1, ComputerCarCount + 1)) ?? playerTemplate;
            SetupSpawnedVehicle(Spawn(template, point), true);
        }
    }
}
