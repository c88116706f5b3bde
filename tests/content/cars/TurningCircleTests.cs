using System.Numerics;
using Durnak.Content.Arenas;
using Durnak.Tests.Vehicle;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Cars;

/// <summary>Each arena car on open asphalt, held at an arena's speed with the wheel turned all the way.</summary>
public sealed class TurningCircleTests : GameTest
{
    /// <summary>The top of the speeds that the arenas allow, km/h.</summary>
    const float ArenaSpeed = 50;

    static Auvex_CarController Car(int number) =>
        OpenAsphalt.Load("Turning", number, new Vector3(0, 0.3f, -200), Vector3.Zero, new Vector2(600, 600));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void At_full_lock_at_50_kmh_a_car_turns_round_within_the_smaller_sumo_decks_radius(int number)
    {
        var car = Car(number);
        car.externalControl = true;
        var pedals = car.Object.AddComponent<Hands>().Pedals;
        void Hold()
        {
            float error = ArenaSpeed - car.speed;
            pedals.throttleInput = Math.Clamp(error * 0.15f, 0, 1);
            pedals.brakeInput = error < -3 ? 0.3f : 0;
        }
        Watch(12, Hold);
        Assert.InRange(car.speed, ArenaSpeed - 3, ArenaSpeed + 3);

        pedals.steerInput = 1;
        Watch(6, Hold);
        // Across a whole circle and more: the width of the ground it covers is the circle's diameter.
        float west = float.MaxValue,
            east = float.MinValue;
        Watch(
            8,
            () =>
            {
                Hold();
                west = MathF.Min(west, car.Transform.Position.X);
                east = MathF.Max(east, car.Transform.Position.X);
            }
        );

        Assert.InRange(car.speed, ArenaSpeed - 5, ArenaSpeed + 3);
        Assert.InRange(east - west, 10, Sumo2.DeckRadius);
    }
}
