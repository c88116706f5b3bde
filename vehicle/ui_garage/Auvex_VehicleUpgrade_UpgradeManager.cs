/*
 * Passes garage requests on to the car's engine, brake, handling and speed stats, which hold the
 * levels and change the car's values. A change sets the level first and runs the stat second,
 * because the stat works from the level it holds at that moment. The single-step upgrades end in
 * Commit; Initialize, Restore and the WithoutSave methods leave it out. Code that changes a stat
 * reaches it through Child, which may create it, while the level getters use Find, which only
 * looks.
 */
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The four stat upgrades, levels 0 to 5, each on a child of its own; a child that is missing is made on first
/// use. A request raises a level at once: the garage has no prices.
/// </summary>
public sealed class Auvex_VehicleUpgrade_UpgradeManager : Auvex_UpgradeComponent
{
    Auvex_VehicleUpgrade_Engine? engine;
    Auvex_VehicleUpgrade_Brake? brake;
    Auvex_VehicleUpgrade_Handling? handling;
    Auvex_VehicleUpgrade_Speed? speed;

    public Auvex_VehicleUpgrade_Engine Engine => Child(ref engine, "Engine");

    public Auvex_VehicleUpgrade_Brake Brake => Child(ref brake, "Brake");

    public Auvex_VehicleUpgrade_Handling Handling => Child(ref handling, "Handling");

    public Auvex_VehicleUpgrade_Speed Speed => Child(ref speed, "Speed");

    // Reading a level makes no child: a car without one is simply at level 0.
    public int EngineLevel => Find(ref engine)?.EngineLevel ?? 0;

    public int HandlingLevel => Find(ref handling)?.HandlingLevel ?? 0;

    public int BrakeLevel => Find(ref brake)?.BrakeLevel ?? 0;

    public int SpeedLevel => Find(ref speed)?.SpeedLevel ?? 0;

    /// <summary>Applies the loadout's levels; a stored level above the top leaves that stat where it is.</summary>
    public void Initialize()
    {
        if (Loadout is not { } loadout)
            return;
        Engine.EngineLevel = loadout.engineLevel;
        Engine.Initialize();
        Brake.BrakeLevel = loadout.brakeLevel;
        Brake.Initialize();
        Handling.HandlingLevel = loadout.handlingLevel;
        Handling.Initialize();
        Speed.SpeedLevel = loadout.speedLevel;
        Speed.Initialize();
    }

    /// <summary>
    /// Goes through the creating properties, so a car without these children has all four after
    /// this call.
    /// </summary>
    public void Restore()
    {
        Engine.Restore();
        Brake.Restore();
        Handling.Restore();
        Speed.Restore();
    }

    public void UpgradeEngine()
    {
        // At the top level this returns before Commit, so a refused request stores nothing.
        if (Engine.EngineLevel >= Auvex_UpgradeLevels.MaxLevel)
            return;
        Engine.EngineLevel++;
        Engine.UpdateStats();
        Commit();
    }

    public void UpgradeHandling()
    {
        if (Handling.HandlingLevel >= Auvex_UpgradeLevels.MaxLevel)
            return;
        Handling.HandlingLevel++;
        Handling.UpdateStats();
        Commit();
    }

    public void UpgradeBrake()
    {
        if (Brake.BrakeLevel >= Auvex_UpgradeLevels.MaxLevel)
            return;
        Brake.BrakeLevel++;
        Brake.UpdateStats();
        Commit();
    }

    public void UpgradeSpeed()
    {
        if (Speed.SpeedLevel >= Auvex_UpgradeLevels.MaxLevel)
            return;
        // The step does not compound: UpdateStats works from the factory top speed, not the
        // current one, so going from level 1 to 2 gives the same speed as setting 2 directly.
        Speed.SpeedLevel++;
        Speed.UpdateStats();
        Commit();
    }

    public void UpgradeEngineWithoutSave(int level)
    {
        // Checked before Engine is touched, so a refused level neither creates the child nor
        // reapplies the stat.
        if (!Auvex_UpgradeLevels.Accepts(level))
            return;
        Engine.EngineLevel = level;
        Engine.UpdateStats();
    }

    public void UpgradeBrakeWithoutSave(int level)
    {
        if (!Auvex_UpgradeLevels.Accepts(level))
            return;
        Brake.BrakeLevel = level;
        Brake.UpdateStats();
    }

    public void UpgradeHandlingWithoutSave(int level)
    {
        if (!Auvex_UpgradeLevels.Accepts(level))
            return;
        Handling.HandlingLevel = level;
        Handling.UpdateStats();
    }

    public void UpgradeSpeedWithoutSave(int level)
    {
        if (!Auvex_UpgradeLevels.Accepts(level))
            return;
        Speed.SpeedLevel = level;
        Speed.UpdateStats();
    }

    /// <summary>
    /// A cached stat that is no longer live is looked up again, inactive children included. A
    /// failed search leaves the cache null, so the next call searches afresh.
    /// </summary>
    T? Find<T>(ref T? cache)
        where T : Component => cache.Live() ?? (cache = GetComponentInChildren<T>(includeInactive: true));

    T Child<T>(ref T? cache, string name)
        where T : Component, new()
    {
        if (Find(ref cache) is { } found)
            return found;
        var child = new SceneObject(name, Transform);
        child.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        child.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        // Caching the new stat here lets the next call return it without a search.
        return cache = child.AddComponent<T>();
    }
}
