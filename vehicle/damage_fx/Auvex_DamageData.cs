using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using static Durnak.Vehicle.DamageFx.Auvex_Damage;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// Stores a car's damage record in the preferences as JSON text and brings it back, after which the car shows the
/// stored dents at once. A record that can't be read, that doesn't fit the car, or that holds dents the car's own
/// damage couldn't have made, counts as no record. The car keeps its own undamaged shape: a repair after a load
/// goes back to it, whatever shape the record says the car had.
/// </summary>
public static class Auvex_DamageData
{
    public const string KeySuffix = "_DamageData";

    public static void SaveDamageRaw(Auvex_CarController carController, string saveName)
    {
        if (DamageOf(carController) is not { } damage)
            return;
        (damage.damageData ??= new DamageData()).Initialize(damage);
        Write(damage, saveName);
    }

    /// <summary>As <see cref="SaveDamageRaw"/>, with the record's refresh on a worker task.</summary>
    public static async void SaveDamage(Auvex_CarController carController, string saveName)
    {
        if (DamageOf(carController) is not { } damage)
            return;
        var record = damage.damageData ??= new DamageData();
        using var own = new CancellationTokenSource();
        try
        {
            await Task.Run(() => record.Initialize(damage), own.Token);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return;
        }
        if (!own.IsCancellationRequested && damage.Live() != null)
            Write(damage, saveName);
    }

    public static void LoadDamageRaw(Auvex_CarController carController, string saveName)
    {
        if (DamageOf(carController) is not { } damage || Read(carController, damage, saveName) is not { } record)
            return;
        TakeOver(damage, record);
        BreakStoredLights(damage, record);
        damage.CheckDamageRaw();
        Loaded(carController);
    }

    /// <summary>As <see cref="LoadDamageRaw"/>, with the hand-over on a worker task and the copy in the worker form.</summary>
    public static async void LoadDamage(Auvex_CarController carController, string saveName)
    {
        if (DamageOf(carController) is not { } damage || Read(carController, damage, saveName) is not { } record)
            return;
        using var own = new CancellationTokenSource();
        try
        {
            await Task.Run(() => TakeOver(damage, record), own.Token);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return;
        }
        if (own.IsCancellationRequested || damage.Live() == null)
            return;
        BreakStoredLights(damage, record);
        damage.CheckDamage();
        Loaded(carController);
    }

    static Auvex_Damage? DamageOf(Auvex_CarController carController)
    {
        if (carController.Damage is { } damage)
            return damage;
        Log.Error("Damage component couldn't found on the vehicle named: " + carController.Name + "!", carController);
        return null;
    }

    static void Write(Auvex_Damage damage, string saveName)
    {
        Preferences.SetString(saveName + KeySuffix, Auvex_DamageRecordJson.Write(damage.damageData));
        Log.Info("Damage Saved For " + damage.Transform.Root.Name);
    }

    static DamageData? Read(Auvex_CarController carController, Auvex_Damage damage, string saveName)
    {
        var record = Auvex_DamageRecordJson.Read(Preferences.GetString(saveName + KeySuffix));
        if (record != null && Fits(record, damage, carController) && damage.CouldHaveMade(record))
            return record;
        Log.Error("Damage data couldn't found on the vehicle named: " + carController.Name + "!", carController);
        return null;
    }

    /// <summary>A record fits the car it was saved from: as many meshes with as many vertices each, and as many wheels.</summary>
    static bool Fits(DamageData record, Auvex_Damage damage, Auvex_CarController carController)
    {
        int meshes = damage.meshFilters.Length;
        if (record.originalMeshData.Length != meshes || record.damagedMeshData.Length != meshes)
            return false;
        for (int i = 0; i < meshes; i++)
        {
            int count = damage.meshFilters[i].Live()?.Mesh?.VertexCount ?? -1;
            if (
                record.originalMeshData[i].meshVerts.Length != count
                || record.damagedMeshData[i].meshVerts.Length != count
            )
                return false;
        }
        int wheels = carController.AllWheelColliders.Length;
        return record.originalWheelData.Length == wheels
            && record.damagedWheelData.Length == wheels
            && record.lightData.Length == damage.lights.Length;
    }

    static void TakeOver(Auvex_Damage damage, DamageData record)
    {
        damage.damageData ??= new DamageData();
        damage.damagedMeshData = record.damagedMeshData;
        damage.damagedWheelData = record.damagedWheelData;
        damage.repairNow = damage.repaired = false;
        damage.deformingNow = true;
        damage.deformed = false;
    }

    /// <summary>Lamps are scene objects, so they take their stored state here on the main thread.</summary>
    static void BreakStoredLights(Auvex_Damage damage, DamageData record)
    {
        for (int i = 0; i < damage.lights.Length; i++)
            if (damage.lights[i].Live() is { } lamp)
                lamp.broken = record.lightData[i];
    }

    static void Loaded(Auvex_CarController carController) =>
        Log.Info("Damage data loaded on vehicle named: " + carController.Name);
}
