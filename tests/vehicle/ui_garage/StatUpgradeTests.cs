/*
 * Checks how upgrade levels 0 to 5 change engine torque, brake torque, traction help and top
 * speed, and how the factory values come back. A test spawns a demo car, notes its stock figures,
 * and then drives the UpgradeManager either through the plain calls, which raise a level by one
 * and store it, or through the WithoutSave calls, which set a given level. Other tests write a
 * loadout into the preferences before spawning, because the car reads it as it starts. SixWheeler
 * builds a truck with a third axle for the brake test.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class StatUpgradeTests : GarageFixture
{
    [Fact]
    public void Each_level_adds_a_fifth_of_the_top_levels_gain_to_every_stat()
    {
        var car = SpawnDemo(2, Start);
        var upgrades = car.Customizer!.UpgradeManager!;
        // Stock values have to be read before the first upgrade, as the expected figures below are
        // multiples of them.
        float torque = car.Engine!.maximumTorqueAsNM,
            brake = car.FrontAxle!.maxBrakeTorque,
            traction = car.Stability!.tractionHelperStrength,
            top = car.Engine.maximumSpeed,
            finalDrive = car.Differentials[0].finalDriveRatio;

        upgrades.UpgradeEngineWithoutSave(3);
        upgrades.UpgradeBrakeWithoutSave(3);
        upgrades.UpgradeHandlingWithoutSave(3);
        upgrades.UpgradeSpeedWithoutSave(3);

        // Level 3 of 5 gives three fifths of the full gain: 0.6 × 15 % = 9 % for torque, 0.6 × 20
        // % = 12 % for brakes and handling, and 0.6 × 10 % = 6 % for top speed.
        Assert.Equal(torque * 1.09f, car.Engine.maximumTorqueAsNM, 3);
        Assert.All(car.AxleManager!.Axles, a => Assert.Equal(brake * 1.12f, a.maxBrakeTorque, 3));
        Assert.Equal(traction * 1.12f, car.Stability.tractionHelperStrength, 5);
        Assert.Equal(top * 1.06f, car.Engine.maximumSpeed, 3);
        // The final drive follows the top speed at once: a higher top speed wants a taller (smaller) ratio.
        Assert.Equal(finalDrive / 1.06f, car.Differentials[0].finalDriveRatio, 4);

        // A level below zero is kept as given but adds nothing, so the torque is exactly the
        // factory figure again. A level above 5 is ignored altogether, which is why EngineLevel
        // still reads -2 after the call with 6.
        upgrades.UpgradeEngineWithoutSave(-2);
        Assert.Equal(torque, car.Engine.maximumTorqueAsNM);
        upgrades.UpgradeEngineWithoutSave(6);
        Assert.Equal(-2, upgrades.EngineLevel);
    }

    [Fact]
    public void Five_requests_reach_the_top_level_and_a_sixth_changes_and_stores_nothing()
    {
        var car = SpawnDemo(1, Start);
        var upgrades = car.Customizer!.UpgradeManager!;
        for (int i = 0; i < 5; i++)
            upgrades.UpgradeHandling();
        Assert.Equal(5, car.Customizer.GetLoadout().handlingLevel);
        Assert.Contains("\"handlingLevel\":5", Preferences.GetString(KeyOf(1)));
        float strength = car.Stability!.tractionHelperStrength;

        // With the key deleted, a save made by the sixth request would create it again, so its
        // absence afterwards proves that nothing was stored.
        Preferences.DeleteKey(KeyOf(1));
        upgrades.UpgradeHandling();

        Assert.Equal(5, upgrades.HandlingLevel);
        Assert.Equal(strength, car.Stability.tractionHelperStrength);
        Assert.False(Preferences.HasKey(KeyOf(1)));
    }

    [Fact]
    public void A_stored_level_above_the_top_leaves_the_stat_at_the_factory_value()
    {
        // One level is out of range and one is valid, to show that they are judged separately:
        // speed falls back to 0 while brakes keep their 2.
        var loadout = new Auvex_CustomizationLoadout { speedLevel = 9, brakeLevel = 2 };
        Preferences.SetString(KeyOf(5), Auvex_LoadoutJson.Write(loadout));
        var car = SpawnDemo(5, Start);
        var upgrades = car.Customizer!.UpgradeManager!;

        Assert.Equal((0, 2), (upgrades.SpeedLevel, upgrades.BrakeLevel));
        Assert.Equal(upgrades.Speed.defMaxSpeed, car.Engine!.maximumSpeed);
        Assert.Equal(170, upgrades.Speed.defMaxSpeed);
    }

    [Fact]
    public void A_stored_handling_level_works_on_the_strength_that_the_behaviour_preset_gives()
    {
        // The stock strength is taken from another demo car that has no stored loadout; the preset
        // gives both cars the same figure, so it can serve as the base for the second.
        float stock = SpawnDemo(1, Start).Stability!.tractionHelperStrength;
        Preferences.SetString(KeyOf(2), Auvex_LoadoutJson.Write(new Auvex_CustomizationLoadout { handlingLevel = 5 }));
        var car = SpawnDemo(2, Start + new Vector3(10, 0, 0));
        Assert.Equal(stock * 1.2f, car.Stability!.tractionHelperStrength, 5);

        car.Customizer!.UpgradeManager!.UpgradeHandlingWithoutSave(1);
        // Going from level 5 to level 1 gives 1.04 times stock, not 1.2 × 1.04, since each level
        // is worked out from the factory value and not from the current one.
        Assert.Equal(stock * 1.04f, car.Stability.tractionHelperStrength, 5);
    }

    /// <summary>A six-wheeler: the demo truck with a third braked axle between its two.</summary>
    static Auvex_CarController SixWheeler()
    {
        var holder = SceneObject.Template("Trucks");
        var truck = SceneObject.Instantiate(DemoTemplate(4), holder.Transform);
        // The truck leaves the holder before the holder is destroyed, so that it isn't destroyed
        // along with it.
        truck.Transform.SetParent(null);
        holder.DestroyNow();
        var container = truck.GetComponentInChildren<Auvex_Axles>(includeInactive: true)!;
        var front = container.Axles[0];
        var middle = new SceneObject("Auvex_Axle_Middle", container.Transform).AddComponent<Auvex_Axle>();
        middle.isBrake = true;
        middle.maxBrakeTorque = front.maxBrakeTorque;
        middle.Reset();
        foreach (
            var (wheel, like) in new[]
            {
                (middle.leftWheelCollider!, front.leftWheelCollider!),
                (middle.rightWheelCollider!, front.rightWheelCollider!),
            }
        )
        {
            wheel.Object.Layer = like.Object.Layer;
            // Height and sideways offset come from the front wheel, while Z = 0 puts the new wheel
            // lengthwise between the two axles.
            wheel.Transform.LocalPosition = like.Transform.LocalPosition with { Z = 0 };
            wheel.WheelCollider!.Radius = like.WheelCollider!.Radius;
            wheel.WheelCollider.SuspensionSpring = like.WheelCollider.SuspensionSpring;
            wheel.WheelCollider.SuspensionDistance = like.WheelCollider.SuspensionDistance;
        }
        // The axle must be in the list before the truck is instantiated below, as the car under
        // test is a copy of it.
        container.Axles.Add(middle);
        var car = SceneObject.Instantiate(truck, Start, Quaternion.Identity).GetComponent<Auvex_CarController>()!;
        Run(0.1f);
        return car;
    }

    [Fact]
    public void Restoring_the_brakes_returns_every_axle_to_the_factory_torque()
    {
        var car = SixWheeler();
        Assert.Equal(3, car.AxleManager!.Axles.Count);
        // The middle axle was given the front axle's torque, so this one figure is compared with
        // all three.
        float factory = car.FrontAxle!.maxBrakeTorque;
        var upgrades = car.Customizer!.UpgradeManager!;
        for (int i = 0; i < 5; i++)
            upgrades.UpgradeBrake();
        Assert.All(car.AxleManager.Axles, a => Assert.Equal(factory * 1.2f, a.maxBrakeTorque, 2));

        // The middle axle is neither FrontAxle nor RearAxle, so a restore that handled just those
        // two would leave it at 1.2 times the factory torque.
        car.Customizer.Delete();

        Assert.All(car.AxleManager.Axles, a => Assert.Equal(factory, a.maxBrakeTorque));
        Assert.Equal(0, upgrades.BrakeLevel);
    }

    [Fact]
    public void Restoring_undoes_changes_made_by_other_code_after_the_factory_values_were_taken()
    {
        var car = SpawnDemo(3, Start);
        float torque = car.Engine!.maximumTorqueAsNM,
            top = car.Engine.maximumSpeed;
        car.Customizer!.UpgradeManager!.UpgradeSpeed();
        // These writes bypass the upgrade manager. Restore must put back the values it took at the
        // start; taking the upgrade's share off the present 1 and 20 would give wrong figures.
        car.Engine.maximumTorqueAsNM = 1;
        car.Engine.maximumSpeed = 20;

        car.Customizer.UpgradeManager.Restore();

        Assert.Equal((torque, top), (car.Engine.maximumTorqueAsNM, car.Engine.maximumSpeed));
    }

    [Fact]
    public void Each_child_without_the_part_it_upgrades_reports_it_and_switches_itself_off()
    {
        var car = SpawnDemo(1, Start);
        var upgrades = car.Customizer!.UpgradeManager!;
        // The engine serves two upgrades, torque and top speed, so destroying it has to switch off
        // both the Engine and the Speed child.
        car.Engine!.Object.DestroyNow();
        car.Stability!.Object.DestroyNow();

        upgrades.UpgradeEngine();
        upgrades.UpgradeHandling();
        upgrades.UpgradeSpeed();

        Assert.False(upgrades.Engine.Enabled);
        Assert.False(upgrades.Handling.Enabled);
        Assert.False(upgrades.Speed.Enabled);
        Assert.Contains(
            Lines,
            l => l.Text.StartsWith("Engine couldn't found in the vehicle. Auvex_VehicleUpgrade_Engine")
        );
        Assert.Contains(Lines, l => l.Text.StartsWith("Stability component couldn't found in the vehicle."));
    }
}
