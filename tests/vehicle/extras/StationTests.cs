/*
 * Drives a car into the prop yard's gas station and repair bay and checks what each does to it.
 * Both tests use the fixture's DriveAndStop to halt inside the zone, then let time run and compare
 * the tank or the body mesh with its earlier state.
 */
using System.Numerics;
using Durnak.Content.Demos;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class StationTests : PropYardFixture
{
    static Auvex_FuelTank GiveTank(Driven car, float litres)
    {
        var tank = new SceneObject("FuelTank", car.Car.OtherAddonsManager!.Transform).AddComponent<Auvex_FuelTank>();
        tank.fuelTankCapacity = 60;
        // The fill is a fraction of the 60 litres: 10 litres gives about 0.167. Once the tank has
        // run, fuelTankCapacity reads as the litres left, which the test checks first.
        tank.fuelTankFillAmount = litres / 60;
        return tank;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_stopped_at_the_pump_fills_at_the_refill_speed_however_many_of_its_colliders_are_inside(
        bool withDamage
    )
    {
        var car = Car(PropYard.Lane.GasStation);
        var tank = GiveTank(car, 10);
        if (!withDamage)
            SceneObject.Destroy(car.Car.Damage!.Object);
        Run(0.5f);
        Assert.Equal(10, tank.fuelTankCapacity, 0.1f);
        DriveAndStop(car, PropYard.PropAhead);

        float before = tank.fuelTankCapacity;
        Run(2);
        float rate = (tank.fuelTankCapacity - before) / 2;
        // Two body colliders are inside; the idling engine burns a thousandth of a litre a second meanwhile.
        Assert.Equal(withDamage ? Yard.GasStation.refillSpeed : 0, rate, 0.05f);
        if (!withDamage)
            return;

        // This is long enough to fill the tank from empty, so one that began with 10 litres must
        // be full and must have stopped at its default capacity.
        Run(60 / Yard.GasStation.refillSpeed);
        Assert.Equal(tank.fuelTankCapacityDefault, tank.fuelTankCapacity, 0.01f);
    }

    [Fact]
    public void A_dented_car_that_drives_into_the_repair_bay_comes_out_as_it_was()
    {
        var car = Car(PropYard.Lane.RepairStation);
        var damage = car.Car.Damage!;
        Run(0.5f);
        var mesh = damage.meshFilters.First(m => m.Name == "Body").Mesh!;
        // The spread copies the vertices, so the undented shape survives later changes to the
        // mesh.
        Vector3[] whole = [.. mesh.Vertices];

        // Backed into a wall behind the start at 40 km/h.
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Transform.Position = PropYard.Start(PropYard.Lane.RepairStation) + new Vector3(0, 1, -8);
        wall.Size = new Vector3(8, 2, 1);
        car.Body.Velocity = new Vector3(0, 0, -40 / 3.6f);
        Run(1.5f);
        Assert.False(damage.repaired);
        Assert.True(Farthest(whole, mesh.Vertices) > 0.05f, "the crash left no dent");

        // DriveAndStop measures from where the car is now, and the crash has moved it, so the
        // distance is worked back from the lane's start.
        DriveAndStop(car, PropYard.Start(PropYard.Lane.RepairStation).Z + PropYard.PropAhead + 3.5f - car.Position.Z);
        Run(1);
        Assert.True(damage.repaired);
        Assert.True(Farthest(whole, mesh.Vertices) < 1e-4f, "the bay left a dent");
    }

    /// <summary>
    /// Vertices are paired by index, so both lists must keep the same order.
    /// </summary>
    static float Farthest(Vector3[] a, IReadOnlyList<Vector3> b)
    {
        float most = 0;
        for (int i = 0; i < a.Length; i++)
            most = MathF.Max(most, Vector3.Distance(a[i], b[i]));
        return most;
    }
}
