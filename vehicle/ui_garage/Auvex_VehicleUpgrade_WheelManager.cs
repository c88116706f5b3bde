using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The car's wheels from the garage's catalogue: a copy of the chosen model replaces each wheel's own model, and the
/// wheel's radius follows the model. Going back to the car's own wheels brings their models and radii back.
/// </summary>
public sealed partial class Auvex_VehicleUpgrade_WheelManager : Auvex_UpgradeComponent
{
    /// <summary>The chosen entry of the catalogue; -1 the car's own wheels.</summary>
    public int wheelIndex = -1;

    /// <summary>The entry that going back returns to.</summary>
    public int defaultWheelIndex = -1;

    /// <summary>The wheel copies this manager made.</summary>
    public List<SceneObject?> instantiatedWheels = [];

    public void Initialize()
    {
        defaultWheelIndex = -1;
        if (Loadout is not { } loadout)
            return;
        // A stored index that the catalogue no longer has keeps the car's own wheels.
        if (loadout.wheel != -1 && CatalogueWheel(loadout.wheel, report: false) is { } wheel)
        {
            wheelIndex = loadout.wheel;
            ChangeWheels(wheel, applyRadius: true);
        }
        else
            Restore();
    }

    /// <summary>Fits catalogue entry <paramref name="index"/>, or the car's own wheels for -1, and stores the choice.</summary>
    public void UpdateWheel(int index)
    {
        if (UpdateWheelWithoutSave(index))
            Commit();
    }

    /// <summary>Fits the wheels only; false, with the index kept, when the catalogue refuses the index.</summary>
    public bool UpdateWheelWithoutSave(int index)
    {
        if (index == -1)
        {
            Restore();
            return true;
        }
        if (CatalogueWheel(index, report: true) is not { } wheel)
            return false;
        wheelIndex = index;
        ChangeWheels(wheel, applyRadius: true);
        return true;
    }

    /// <summary>The car's own wheel models and radii again; the loadout is left as it is.</summary>
    public void Restore()
    {
        wheelIndex = defaultWheelIndex;
        CleanupInstantiatedWheels();
        var wheels = CarController?.AllWheelColliders;
        if (wheels is not { Length: > 0 })
            return;
        foreach (var part in wheels)
            if (part.Live()?.wheelModel.Live() is { } model)
                ShowAll(model);
        RestoreRadii(wheels);
    }

    public void CleanupInstantiatedWheels()
    {
        foreach (var copy in instantiatedWheels)
            if (copy.Live() is { } live)
            {
                // Out of the wheel at once, so that nothing shows or finds it before it is gone at the frame's end.
                live.SetActive(false);
                live.Transform.SetParent(null, worldPositionStays: true);
                SceneObject.Destroy(live);
            }
        instantiatedWheels.Clear();
    }

    protected override void OnDestroy()
    {
        CleanupInstantiatedWheels();
        base.OnDestroy();
    }

    SceneObject? CatalogueWheel(int index, bool report)
    {
        var entries = AuvexChangableWheels?.wheels;
        if (entries == null || index < 0 || index >= entries.Length)
        {
            if (report)
                Log.Error("Auvex_ChangableWheels doesn't have wheelIndex " + index, this);
            return null;
        }
        if (entries[index]?.wheel is not { } wheel)
        {
            if (report)
                Log.Error("Auvex_ChangableWheels wheel at index " + index + " is null", this);
            return null;
        }
        return wheel;
    }

    static void ShowAll(Transform t)
    {
        t.Object.SetActive(true);
        for (int i = 0; i < t.ChildCount; i++)
            ShowAll(t.GetChild(i));
    }
}
