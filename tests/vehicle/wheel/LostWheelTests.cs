using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Tests.Content.Cars;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.Wheel;

/// <summary>Arena cars flat out on a long asphalt strip that starts far from the origin, as a town's far edge does.</summary>
public sealed class LostWheelTests : GameTest
{
    /// <summary>Where the strip starts, m from the origin.</summary>
    const float Far = 2800;

    static Auvex_CarController Car(int number)
    {
        var car = OpenAsphalt.Load(
            "Lost wheel",
            number,
            new Vector3(0, 0.3f, Far),
            new Vector3(0, 0, Far + 3000),
            new Vector2(400, 6400)
        );
        car.externalControl = true;
        var hands = car.Object.AddComponent<Hands>();
        hands.Pedals.throttleInput = 1;
        car.Object.AddComponent<LaneKeeper>().Pedals = hands.Pedals;
        return car;
    }

    /// <summary>Steers back to the strip's middle line, as a driver does when the car pulls to the side of its lost wheel.</summary>
    sealed class LaneKeeper : Component
    {
        public Durnak.Vehicle.Input.Auvex_Inputs Pedals = new();

        protected override void OnPhysicsStep()
        {
            var forward = Transform.Forward;
            float heading = MathF.Atan2(forward.X, forward.Z);
            Pedals.steerInput = Math.Clamp(-4 * heading - 0.2f * Transform.Position.X, -1, 1);
        }
    }

    /// <summary>Runs until the car stops gaining speed (half a km/h in 5 s) or a minute and a half passes; the best speed.</summary>
    static float FlatOut(Auvex_CarController car)
    {
        float top = 0,
            gainedAt = Time.FixedNow;
        for (float limit = Time.FixedNow + 90; Time.FixedNow < limit && Time.FixedNow - gainedAt < 5; )
            Watch(
                0.5f,
                () =>
                {
                    if (car.speed > top + 0.5f)
                        (top, gainedAt) = (car.speed, Time.FixedNow);
                }
            );
        return top;
    }

    [Theory]
    [InlineData(1, 0)] // the hatchback's front left, a driven wheel
    [InlineData(2, 3)] // the muscle car's rear right
    public void A_car_that_loses_a_driven_wheel_at_70_kmh_keeps_its_top_speed_and_its_gears(int number, int lost)
    {
        var car = Car(number);
        float wanted = car.Engine!.maximumSpeed;
        int topGear = car.Gearbox!.gearRatios.Length - 1;
        Run(0.5f);
        for (float limit = Time.FixedNow + 20; car.speed < 70 && Time.FixedNow < limit; )
            Run(Time.FixedDelta);
        Assert.InRange(car.speed, 70, 80);

        int gear = car.currentGear;
        var wheel = car.AllWheelColliders[lost];
        wheel.DetachWheel();
        Assert.False(wheel.WheelCollider!.Enabled);
        var loose = Assert.Single(SceneObject.FindAll<MeshCollider>()).GetComponentInParent<Rigidbody>()!;
        Assert.InRange(Vector3.Distance(Vector3.Zero, loose.Position), Far, Far + 500);
        Run(1);
        Assert.InRange(car.currentGear, gear, topGear);
        float top = FlatOut(car);

        Assert.InRange(top, 0.9f * wanted, 1.1f * wanted);
        Assert.Equal(topGear, car.currentGear);
        Assert.InRange(car.maximumSpeed, 0.9f * wanted, 1.1f * wanted);
        Assert.InRange(car.wheelRPM2Speed, 0.9f * car.speed, 1.1f * car.speed);
        Assert.True(float.IsFinite(loose.Position.LengthSquared()), $"the wheel went to {loose.Position}");
        Assert.Equal(0, Log.Errors);
    }
}
