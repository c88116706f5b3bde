/*
 * Checks that UpdateWheel on a demo car's WheelManager swaps the car's own wheels for copies of a
 * catalogue wheel, and that index -1 brings the own ones back. A change has to show in the copies,
 * the shown meshes, the collider radii and the stored loadout together, so the tests compare
 * several of these after a call. Restart followed by a spawn of the same car number shows what
 * outlasts the session. Refused indices must leave the state as it was and log an error, which the
 * tests look for in Lines.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class WheelTests : StoredGarageTest
{
    /// <summary>
    /// Radii come in the order of AllWheelColliders, so two results can be compared wheel by wheel.
    /// </summary>
    static float[] Radii(Auvex_CarController car) => [.. car.AllWheelColliders.Select(w => w.WheelCollider!.Radius)];

    /// <summary>The wheel model's own meshes: everything below it that isn't a garage copy.</summary>
    static bool OwnShown(Auvex_CarController car) =>
        car.AllWheelColliders.All(w =>
            Enumerable
                .Range(0, w.wheelModel!.ChildCount)
                .Select(w.wheelModel.GetChild)
                .Where(c => !c.Object.Name.StartsWith("Wheel ", StringComparison.Ordinal))
                .All(c => c.Object.ActiveSelf)
        );

    [Fact]
    public void A_catalogue_wheel_replaces_the_models_and_radius_and_the_own_wheels_come_back_whole()
    {
        var car = SpawnDemo(1, Start);
        // Read before the first UpdateWheel, which overwrites the collider radii.
        var own = Radii(car);
        var wheels = car.Customizer!.WheelManager!;
        float catalogueRadius = Auvex_GetBounds.MaxBoundsExtent(Catalogue(1).Transform);

        wheels.UpdateWheel(1);
        Assert.Equal(4, wheels.instantiatedWheels.Count);
        // OwnShown needs every own mesh active, so false here proves only that at least one of
        // them is hidden.
        Assert.False(OwnShown(car));
        Assert.All(Radii(car), r => Assert.Equal(catalogueRadius, r, 4));
        // If the own radius equalled the catalogue one to two decimals, the radius check above
        // would pass even without a change.
        Assert.NotEqual(own[0], catalogueRadius, 2);
        // Right-hand copies are mirrored so that their faces look outwards; left ones are not.
        foreach (var copy in wheels.instantiatedWheels)
        {
            bool right = copy!.Transform.Parent!.Object.Name.EndsWith("_R", StringComparison.Ordinal);
            Assert.Equal(right ? -1 : 1, MathF.Sign(copy.Transform.LocalScale.X));
        }
        Assert.Equal(1, StoredOf(car).wheel);

        // The array keeps hold of the copies, since the manager's list is emptied by the call
        // below and they are still needed for the check at the end.
        var copies = wheels.instantiatedWheels.ToArray();
        wheels.UpdateWheel(-1);
        Assert.Empty(wheels.instantiatedWheels);
        Assert.True(OwnShown(car));
        Assert.Equal(own, Radii(car));
        Assert.Equal(-1, wheels.wheelIndex);
        // Stored, so that the car's own wheels are still on after a restart.
        Assert.Equal(-1, StoredOf(car).wheel);
        // Destroyed copies are looked at only after some time has run, which lets their removal
        // finish.
        Run(0.1f);
        Assert.All(copies, c => Assert.Null(c.Live()));
    }

    static SceneObject Catalogue(int index) =>
        Auvex_RuntimeSettings.AuvexChangableWheelsInstance!.wheels![index].wheel!;

    [Fact]
    public void The_chosen_wheels_and_the_return_to_the_own_ones_survive_a_restart()
    {
        var car = SpawnDemo(2, Start);
        car.Customizer!.WheelManager!.UpdateWheel(2);
        Restart();
        var again = SpawnDemo(2, Start);
        Assert.Equal(2, again.Customizer!.WheelManager!.wheelIndex);
        Assert.Equal(4, again.Customizer.WheelManager.instantiatedWheels.Count);

        // The return to -1 has to be stored like any other choice, or the third car would come up
        // with wheel 2 again.
        again.Customizer.WheelManager.UpdateWheel(-1);
        Restart();
        var third = SpawnDemo(2, Start);
        Assert.Equal(-1, third.Customizer!.WheelManager!.wheelIndex);
        Assert.Empty(third.Customizer.WheelManager.instantiatedWheels);
        Assert.True(OwnShown(third));
    }

    /// <summary>
    /// Index -1 is valid and means the own wheels, so -2 shows that not every negative index is
    /// taken that way.
    /// </summary>
    [Theory]
    [InlineData(99, "Auvex_ChangableWheels doesn't have wheelIndex 99")]
    [InlineData(-2, "Auvex_ChangableWheels doesn't have wheelIndex -2")]
    public void A_refused_index_keeps_the_wheels_and_the_index_as_they_were(int index, string error)
    {
        var car = SpawnDemo(3, Start);
        var wheels = car.Customizer!.WheelManager!;
        // Fits a catalogue wheel first, so that a refused index has copies and an index to lose.
        wheels.UpdateWheel(0);
        var fitted = wheels.instantiatedWheels.ToArray();

        wheels.UpdateWheel(index);
        Assert.Equal(0, wheels.wheelIndex);
        Assert.Equal(fitted, wheels.instantiatedWheels);
        Assert.Equal(0, StoredOf(car).wheel);
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains(error));
    }

    [Fact]
    public void A_missing_catalogue_entry_is_reported_and_a_stored_index_past_the_catalogue_keeps_the_own_wheels()
    {
        var catalogue = Auvex_RuntimeSettings.AuvexChangableWheelsInstance!;
        var car = SpawnDemo(4, Start);
        var wheels = car.Customizer!.WheelManager!;
        // The entry exists but has no wheel object, so index 3 is within the catalogue and fails
        // for another reason than 99 does.
        catalogue.wheels![3] = new Auvex_ChangableWheels.ChangableWheels();
        wheels.UpdateWheel(3);
        Assert.Contains(
            Lines,
            l => l.Level == LogLevel.Error && l.Text.Contains("Auvex_ChangableWheels wheel at index 3 is null")
        );
        Assert.Equal(-1, wheels.wheelIndex);

        // Writes the index straight into the loadout, past the checks in UpdateWheel, as a loadout
        // stored with a larger catalogue would hold it; Initialize then has to cope with it.
        car.Customizer.GetLoadout().wheel = 40;
        wheels.Initialize();
        Assert.Equal(-1, wheels.wheelIndex);
        Assert.True(OwnShown(car));
    }
}
