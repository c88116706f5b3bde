using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public abstract partial class Auvex_MainComponent
{
    /// <summary>A point at the middle of the car's drawn shape that moves with the car.</summary>
    public Vector3 CenterPosition
    {
        get => Auvex_GetBounds.CenterMarker(Transform, ref _centerPosition);
    }

    protected override void OnCreate() => GetAllComponents();

    /// <summary>
    /// Fills every slot, then initialises every part once (and the garage managers once more), so that
    /// all parts are bound whatever order the platform created them in.
    /// </summary>
    public void GetAllComponents()
    {
        _carController = this as Auvex_CarController;
        FillSlots();
        components = [.. GetComponentsInChildren<IAuvex_Component>(includeInactive: true)];
        upgradeComponents = GetComponentsInChildren<IAuvex_UpgradeComponent>(includeInactive: true);
        if (CarController is not { } car)
            return;
        foreach (var part in components)
            part.Initialize(car);
        foreach (var upgrade in upgradeComponents)
            upgrade.Initialize(car);
    }

    void FillSlots()
    {
        _ = CarController;
        _ = Rigid;
        _ = Engine;
        _ = Clutch;
        _ = Gearbox;
        _ = Differentials;
        _ = AxleManager;
        _ = FrontAxle;
        _ = RearAxle;
        _ = AllWheelColliders;
        _ = AeroDynamics;
        _ = Inputs;
        _ = Audio;
        _ = Lights;
        _ = Stability;
        _ = Damage;
        _ = Particles;
        _ = Customizer;
        _ = LOD;
        _ = OtherAddonsManager;
        _ = PoweredAxles;
        _ = BrakedAxles;
        _ = SteeredAxles;
        _ = HandbrakedAxles;
    }

    /// <summary>Puts the hub's mirrored state back to rest.</summary>
    public void ResetVehicle() => CarController?.ResetMirror();
}
