using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Cars;

/// <summary>
/// The kit's demo cars: the arena's bodies and tuning, with a garage and the replay recorder. Each keeps its
/// loadout under its own name.
/// The arena's templates carry no garage, so the cars of a match never read or write a stored loadout.
/// </summary>
public static class DemoCar
{
    public static SceneObject Build(CarDesign d)
    {
        var root = CarTemplate.Build(d);
        DemoLaunch.Fit(root, d);
        var customizer = new SceneObject("Customizer", root.Transform).AddComponent<Auvex_Customizer>();
        customizer.saveFileName = root.Name;
        var upgrades = new SceneObject(
            "Upgrades",
            customizer.Transform
        ).AddComponent<Auvex_VehicleUpgrade_UpgradeManager>();
        _ = (upgrades.Engine, upgrades.Brake, upgrades.Handling, upgrades.Speed);
        new SceneObject(
            "Customization",
            customizer.Transform
        ).AddComponent<Auvex_VehicleUpgrade_CustomizationManager>();
        Garage.CarGarage.Fit(customizer, d);
        Tank(root);
        CarRecorder.Attach(root);
        if (d == Designs.Van)
            Limiter(root);
        // The chase, fixed and cinematic cameras all stay within 50 m of the driven car, so only the cars a
        // scene parks or leaves behind ever pass the first distance and give up their lamps, effects and finer physics.
        new SceneObject("LOD", root.Transform).AddComponent<Auvex_Lod>();
        return root;
    }

    /// <summary>
    /// The van is a delivery car: its limiter holds each gear at that gear's top speed, so that neither a slope
    /// nor a shove runs it past them; it follows the speed upgrade, which raises those speeds.
    /// </summary>
    static void Limiter(SceneObject root)
    {
        var addons = root.GetComponentInChildren<Auvex_OtherAddons>(includeInactive: true)!;
        var limiter = new SceneObject("Limiter", addons.Transform).AddComponent<Auvex_Limiter>();
        limiter.ResetLimits();
        limiter.autoSet = true;
    }

    /// <summary>
    /// A tank, part full, so that the HUD's gauge reads and the town's pumps have something to do. At full load
    /// a demo car burns 25 litres an hour, so the 24 it starts with last a long drive.
    /// </summary>
    static void Tank(SceneObject root)
    {
        var addons = root.GetComponentInChildren<Auvex_OtherAddons>(includeInactive: true)!;
        var tank = new SceneObject("FuelTank", addons.Transform).AddComponent<Auvex_FuelTank>();
        tank.fuelTankCapacity = 60;
        tank.fuelTankFillAmount = 0.4f;
    }

    /// <summary>The demo cars in the arena's template order.</summary>
    public static Auvex_DemoVehicles Catalogue() =>
        new() { vehicles = [.. Designs.All.Select(d => Build(d).GetComponent<Auvex_CarController>()!)] };
}
