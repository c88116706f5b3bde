/*
 * Checks when a garage puts its stored loadout on a car, and how it behaves after the car is
 * switched off and on or loses its customizer. Each test spawns a car from a demo template, steps
 * the runtime and reads the engine's maximum torque, which shows whether the engine level has been
 * applied. The torque read before any upgrade serves as the baseline.
 */
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class InitializeMethodTests : GarageFixture
{
    /// <summary>A copy of demo car 1 whose garage applies its loadout at <paramref name="method"/>.</summary>
    static SceneObject Template(Auvex_Customizer.InitializeMethod method)
    {
        var holder = SceneObject.Template("Garages");
        var copy = SceneObject.Instantiate(DemoTemplate(1), holder.Transform);
        // The copy leaves the holder before the holder is destroyed, so that it outlives it.
        copy.Transform.SetParent(null);
        holder.DestroyNow();
        copy.GetComponentInChildren<Auvex_Customizer>(includeInactive: true)!.initializeMethod = method;
        return copy;
    }

    static float Torque(SceneObject car) => car.GetComponent<Auvex_CarController>()!.Engine!.maximumTorqueAsNM;

    [Theory]
    [InlineData(Auvex_Customizer.InitializeMethod.AtCreation)]
    [InlineData(Auvex_Customizer.InitializeMethod.WhenEnabled)]
    [InlineData(Auvex_Customizer.InitializeMethod.AtStart)]
    [InlineData(Auvex_Customizer.InitializeMethod.DelayedAfterPhysicsStep)]
    public void Every_moment_applies_the_stored_levels_once_the_car_runs(Auvex_Customizer.InitializeMethod method)
    {
        var template = Template(method);
        float factory = Torque(template);
        Preferences.SetString(KeyOf(1), Auvex_LoadoutJson.Write(new Auvex_CustomizationLoadout { engineLevel = 5 }));

        var car = SceneObject.Instantiate(template, Start, System.Numerics.Quaternion.Identity);
        // Read before any frame has run: the first two moments fall inside Instantiate, while the
        // other two need the frame below.
        bool atOnce = Torque(car) > factory;
        Runtime.Frame(Time.FixedDelta);

        // Level 5 gives 15 % more torque, which is 3 % a level.
        Assert.Equal(factory * 1.15f, Torque(car), 2);
        Assert.Equal(
            method is Auvex_Customizer.InitializeMethod.AtCreation or Auvex_Customizer.InitializeMethod.WhenEnabled,
            atOnce
        );
    }

    [Fact]
    public void A_car_that_applies_when_enabled_applies_again_after_being_switched_off_and_on()
    {
        var car = SceneObject.Instantiate(
            Template(Auvex_Customizer.InitializeMethod.WhenEnabled),
            Start,
            System.Numerics.Quaternion.Identity
        );
        Run(0.1f);
        float factory = Torque(car);
        var garage = car.GetComponentInChildren<Auvex_Customizer>()!;

        car.SetActive(false);
        // The level is written while the car is off, so only the switch back on can bring it to
        // the engine.
        garage.GetLoadout().engineLevel = 5;
        car.SetActive(true);

        Assert.Equal(factory * 1.15f, Torque(car), 2);
    }

    [Fact]
    public void A_garage_manager_on_a_car_without_a_customizer_reports_it_and_does_nothing()
    {
        var car = SceneObject.Instantiate(DemoTemplate(1), Start, System.Numerics.Quaternion.Identity);
        Run(0.1f);
        var upgrades = car.GetComponentInChildren<Auvex_VehicleUpgrade_UpgradeManager>()!;
        // Moved to the car's root first, so that destroying the customizer's object leaves the
        // manager alive.
        upgrades.Transform.SetParent(car.Transform);
        SceneObject.Destroy(car.GetComponentInChildren<Auvex_Customizer>()!.Object);
        Run(0.05f);

        Assert.Null(upgrades.Loadout);
        // Without a customizer, Save has to log the message checked below instead of throwing.
        upgrades.Save();
        Assert.Contains(Lines, l => l.Text.StartsWith("Customizer component couldn't found on the " + car.Name + "!"));
    }
}
