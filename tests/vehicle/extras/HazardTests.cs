using System.Numerics;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class HazardTests : PropYardFixture
{
    [Fact]
    public void The_hammer_swings_to_and_fro_about_its_hinge()
    {
        var head = Yard.Hammer.rigid!;
        var hinge = Yard.Hammer.hingePoint!.Position;
        float low = 0,
            high = 0,
            drift = 0;
        for (int i = 0; i < 600; i++)
        {
            Runtime.Frame(1 / 60f);
            // The arm's lean along the road, in degrees; the hinge itself stays put.
            drift = MathF.Max(drift, Vector3.Distance(head.Position, hinge));
            float lean =
                MathF.Atan2(
                    Vector3.Dot(head.Transform.Up, Vector3.UnitZ),
                    Vector3.Dot(head.Transform.Up, Vector3.UnitY)
                ) * 57.3f;
            (low, high) = (MathF.Min(low, lean), MathF.Max(high, lean));
        }
        Assert.True(low < -25 && high > 25, $"swung from {low}° to {high}°, drift {drift}");
        // The joint gives a little as the heavy head is stopped at the end of its arc.
        Assert.True(drift < 0.2f, $"the hammer's top left its hinge by {drift} m");
        Assert.NotNull(Yard.Hammer.Hinge.Live());
        Assert.Equal("Hinge_" + Yard.Hammer.Name, Yard.Hammer.Hinge!.Object.Name);
    }

    [Fact]
    public void The_press_moves_up_and_down_and_the_shredder_turns_no_faster_than_its_top_spin()
    {
        var block = Yard.Press.rigid!;
        var drum = Yard.Shredder.rigid!;
        var x = block.Position.X;
        float low = block.Position.Y,
            high = low,
            fastest = 0;
        for (int i = 0; i < 600; i++)
        {
            Runtime.Frame(1 / 60f);
            (low, high) = (MathF.Min(low, block.Position.Y), MathF.Max(high, block.Position.Y));
            fastest = MathF.Max(fastest, drum.AngularVelocity.Length());
        }
        Assert.True(high - low > 1.5f, $"press between {low} and {high} m");
        Assert.Equal(x, block.Position.X, 0.05f);
        Assert.InRange(fastest, 4.5f, Auvex_CrashShredder.MaxSpin + 0.01f);

        drum.AngularVelocity = new Vector3(8, 0, 0);
        Runtime.Frame(Time.FixedDelta);
        Assert.InRange(drum.AngularVelocity.Length(), 4.5f, Auvex_CrashShredder.MaxSpin + 0.01f);
    }

    /// <summary>
    /// The car waits under the hammer and the press on its handbrake, where nothing else would move it; it drives
    /// at the shredder, which throws it up. The jolt is the car's spin and its speed up or down, plus its speed
    /// along the ground while it is parked.
    /// </summary>
    [Theory]
    [InlineData(PropYard.Lane.Hammer)]
    [InlineData(PropYard.Lane.Press)]
    [InlineData(PropYard.Lane.Shredder)]
    public void A_car_driven_into_a_hazard_is_knocked_about_and_dented(PropYard.Lane lane)
    {
        bool parked = lane != PropYard.Lane.Shredder;
        var car = Car(lane);
        DriveAndStop(car, PropYard.PropAhead - Short(lane));
        if (!parked)
            car.Throttle();
        float jolt = 0;
        for (int i = 0; i < 600; i++)
        {
            Runtime.Frame(1 / 60f);
            var v = car.Body.Velocity;
            float along = parked ? new Vector2(v.X, v.Z).Length() : 0;
            jolt = MathF.Max(jolt, car.Body.AngularVelocity.Length() + MathF.Abs(v.Y) + along);
        }
        Assert.True(jolt > 2, $"jolt {jolt}");
        Assert.False(car.Car.Damage!.repaired, "the hit left no dent");
    }

    /// <summary>
    /// How far short of the prop the car stops, m. Under the hammer's lowest point the head can come to rest on
    /// the roof and stay there; a little short of it the swing meets the car's nose. The shredder is driven at.
    /// </summary>
    static float Short(PropYard.Lane lane) =>
        lane switch
        {
            PropYard.Lane.Hammer => 1.5f,
            PropYard.Lane.Shredder => 4,
            _ => 0,
        };

    [Theory]
    [InlineData(typeof(Auvex_CrashHammer), false)]
    [InlineData(typeof(Auvex_CrashPress), true)]
    [InlineData(typeof(Auvex_CrashShredder), true)]
    public void A_hazard_without_a_joint_says_so_and_only_the_hammer_stops(Type kind, bool keepsRunning)
    {
        var o = new SceneObject("Loose hazard");
        o.Transform.Position = new Vector3(0, 5, 0);
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>();
        var hazard = (Auvex_CrashHazard)o.AddComponent(kind);
        Run(0.1f);
        Assert.Contains(
            Lines,
            l =>
                l.Level == LogLevel.Warning
                && l.Text.StartsWith("Configurable Joint of the Loose hazard not found!", StringComparison.Ordinal)
        );
        Assert.Equal(keepsRunning, hazard.Enabled);
        Assert.NotNull(hazard.Hinge);
    }
}
