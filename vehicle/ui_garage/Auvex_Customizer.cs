using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// A car's garage: it owns the car's loadout, keeps it in the preferences under <see cref="saveFileName"/>, and
/// tells the garage managers below it when to apply it. Loading always comes before the managers apply.
/// </summary>
public sealed partial class Auvex_Customizer : Auvex_Component
{
    public enum InitializeMethod
    {
        AtCreation = 0,
        WhenEnabled = 1,
        AtStart = 2,
        DelayedAfterPhysicsStep = 3,
    }

    /// <summary>Preference key of the loadout; cars that share a key share one stored loadout.</summary>
    public string saveFileName = "";

    /// <summary>Read the stored loadout as the car is created.</summary>
    public bool autoLoadLoadout = true;

    /// <summary>Managers store the loadout after each change.</summary>
    public bool autoSave = true;

    public InitializeMethod initializeMethod = InitializeMethod.AtStart;

    /// <summary>The car's loadout; the managers read and refresh this one and keep no copy.</summary>
    public Auvex_CustomizationLoadout? loadout = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (autoLoadLoadout)
            Load();
        if (initializeMethod == InitializeMethod.AtCreation)
            Initialize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (initializeMethod == InitializeMethod.WhenEnabled)
            Initialize();
    }

    protected override void OnStart()
    {
        if (initializeMethod == InitializeMethod.AtStart)
            Initialize();
        else if (initializeMethod == InitializeMethod.DelayedAfterPhysicsStep)
            StartRoutine(Delayed());
    }

    System.Collections.IEnumerator Delayed()
    {
        yield return Wait.PhysicsStep;
        Initialize();
    }

    /// <summary>Makes every manager apply the loadout, in a fixed order.</summary>
    public void Initialize()
    {
        GetLoadout();
        UpgradeManager?.Initialize();
        CustomizationManager?.Initialize();
    }

    public Auvex_CustomizationLoadout GetLoadout() => loadout ??= new Auvex_CustomizationLoadout();

    /// <summary>The customizer keeps no run-time state beyond its loadout, which outlives switching off.</summary>
    public void Reload() { }
}
