using System.Numerics;
using Durnak.Content.Demos;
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
        tank.fuelTankFillAmount = litres / 60;
        return tank;
    }

    [Fact]
    public void A_car_stopped_at_the_pump_fills_at_the_refill_speed_however_many_of_its_colliders_are_inside()
    {
        var car = Car(PropYard.Lane.GasStation);
        var tank = GiveTank(car, 10);
        Run(0.5f);
        Assert.Equal(10, tank.fuelTankCapacity, 0.1f);
        DriveAndStop(car, PropYard.PropAhead);

        float before = tank.fuelTankCapacity;
        Run(2);
        float rate = (tank.fuelTankCapacity - before) / 2;
        // Two body colliders are inside; the idling engine burns a thousandth of a litre a second meanwhile.
        Assert.Equal(Yard.GasStation.refillSpeed, rate, 0.05f);

        Run(60 / Yard.GasStation.refillSpeed);
        Assert.Equal(tank.fuelTankCapacityDefault, tank.fuelTankCapacity, 0.01f);
    }
}
