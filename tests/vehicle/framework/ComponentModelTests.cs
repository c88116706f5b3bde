/*
 * Checks how the parts of a car find their hub, Auvex_CarController, register with it and are
 * handed out again through its slots and lists. A test changes the template car, spawns a copy and
 * reads the hub of that copy; the template itself stays as it was set up. Parts that find no hub
 * or no container must switch themselves off, some with an error in the log and some quietly. The
 * last tests cover values the hub works out when read, such as wheels, front and rear axle and
 * centre point.
 */
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class ComponentModelTests : FrameworkTest
{
    [Fact]
    public void Spawning_fills_every_slot_of_the_hub()
    {
        var fixture = new TestCar();
        var car = fixture.Spawn();

        Assert.NotNull(car.Engine);
        Assert.NotNull(car.Clutch);
        Assert.NotNull(car.Gearbox);
        Assert.NotNull(car.Inputs);
        Assert.NotNull(car.Stability);
        Assert.NotNull(car.Rigid);
        Assert.Single(car.Differentials);
        Assert.Equal(4, car.AllWheelColliders.Length);
        Assert.Equal(["Front", "Rear"], car.AxleManager!.Axles.Select(a => a.Name));
        Assert.Equal("Front", car.FrontAxle?.Name);
        Assert.Equal("Rear", car.RearAxle?.Name);
        Assert.Equal(["Rear"], car.PoweredAxles.Select(a => a.Name));
        Assert.Equal(["Front", "Rear"], car.BrakedAxles.Select(a => a.Name));
        Assert.Equal(["Front"], car.SteeredAxles.Select(a => a.Name));
        Assert.Same(car.Object.GetComponentInChildren<Auvex_Nos>(), car.OtherAddonsManager?.Nos);
        Assert.Same(car, car.Engine!.CarController);
        Assert.True(car.Engine.Enabled);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void The_same_list_comes_back_on_every_read()
    {
        var car = new TestCar().Spawn();

        // Repeated reads give one and the same list, but its contents follow the axles' flags at
        // the time of reading: turning on power for the front axle makes two entries without any
        // new registration.
        Assert.Same(car.PoweredAxles, car.PoweredAxles);
        car.Object.Transform.Find("Axles/Front")!.Object.GetComponent<Auvex_Axle>()!.isPower = true;
        Assert.Equal(2, car.PoweredAxles.Count);
    }

    [Fact]
    public void A_part_deeper_than_a_direct_child_still_registers_itself()
    {
        var fixture = new TestCar();
        // The direct child goes first, so that the engine under the mount is the only one left to
        // find.
        SceneObject.Destroy(fixture.Template.Transform.Find("Engine")!.Object);
        var mount = new SceneObject("Mount", fixture.Template.Transform);
        var deep = TestCar.Child<Auvex_Engine>(mount.Transform, "Engine");
        var car = fixture.Spawn();

        // This lookup sees direct children only, so the hub's slot can only have been filled by
        // the engine registering itself.
        Assert.Null(Auvex_TryGetComponentInChildren.Get<Auvex_Engine>(car.Transform));
        Assert.Equal("Engine", car.Engine?.Name);
        // The hub holds the engine of the spawned copy, not the template's.
        Assert.NotSame(deep, car.Engine);
    }

    [Fact]
    public void Registering_again_lists_an_axle_once()
    {
        var car = new TestCar().Spawn();
        var front = car.FrontAxle!;

        // Both ways to register are repeated, and neither may add the axle a second time.
        front.Initialize(car);
        front.Register(car, front);

        Assert.Equal(2, car.AxleManager!.Axles.Count);
    }

    [Fact]
    public void A_part_without_a_hub_reports_and_switches_itself_off()
    {
        // No step is needed: the part looks for its hub as it is added.
        var loose = new SceneObject("Loose").AddComponent<Auvex_Engine>();

        Assert.False(loose.Enabled);
        Assert.Contains(
            (
                LogLevel.Error,
                "Couldn't find Auvex_CarController in parent, this component named Loose is disabled! [Loose (Auvex_Engine)]"
            ),
            Lines
        );
    }

    [Fact]
    public void Registering_with_no_hub_reports_the_part_and_switches_it_off()
    {
        var loose = TestCar.Child<Auvex_Clutch>(new SceneObject("Rack").Transform, "Clutch");

        loose.Register(null, loose);

        Assert.False(loose.Enabled);
        // Only the start of the message is compared, so its ending may change freely.
        Assert.Contains(
            Lines,
            l =>
                l.Text.StartsWith(
                    "This component named Clutch (Auvex_Clutch) is missing Auvex_CarController on parent."
                )
        );
    }

    [Fact]
    public void An_add_on_on_a_car_without_an_add_on_hub_switches_itself_off_quietly()
    {
        var fixture = new TestCar(addons: false);
        // The add-on is placed directly on the car, which here has no hub for add-ons to register
        // with.
        fixture.Part<Auvex_Nos>("Nos");
        var car = fixture.Spawn();

        Assert.False(car.Object.GetComponentInChildren<Auvex_Nos>()!.Enabled);
        Assert.Null(car.OtherAddonsManager);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void An_axle_on_a_car_without_an_axle_container_switches_itself_off()
    {
        var fixture = new TestCar();
        var stray = fixture.Part<Auvex_Axle>("Stray");
        // The container takes the front and rear axles with it, so the stray one is the only axle
        // left.
        SceneObject.Destroy(fixture.Axles.Object);
        var car = fixture.Spawn();

        Assert.False(car.Object.Transform.Find("Stray")!.Object.GetComponent<Auvex_Axle>()!.Enabled);
        Assert.Null(car.FrontAxle);
        // Only the axle in the spawned copy was switched off; the template's is untouched.
        Assert.True(stray.Enabled);
    }

    [Fact]
    public void Each_switch_of_a_part_starts_it_from_clean_state()
    {
        var car = new TestCar().Spawn();
        var nos = car.OtherAddonsManager!.Nos!;

        nos.nosInUse = true;
        nos.Enabled = false;
        Assert.False(nos.nosInUse);
        // The flag is set again while the part is off, to show that switching on clears it too and
        // does not rely on the clearing done at switch-off.
        nos.nosInUse = true;
        nos.Enabled = true;
        Assert.False(nos.nosInUse);
    }

    /// <summary>
    /// The rows swap the order of adding to show that position decides, not order. On a tie at 0.5
    /// the axle added last counts as both front and rear.
    /// </summary>
    [Theory]
    [InlineData(1.3f, -1.4f, "A", "B")]
    [InlineData(-1.4f, 1.3f, "B", "A")]
    [InlineData(0.5f, 0.5f, "B", "B")]
    public void Front_and_rear_are_the_axles_furthest_forward_and_back(float zA, float zB, string front, string rear)
    {
        var fixture = new TestCar();
        SceneObject.Destroy(fixture.Front.Object);
        SceneObject.Destroy(fixture.Rear.Object);
        fixture.Axle("A", zA);
        fixture.Axle("B", zB);
        var car = fixture.Spawn();

        Assert.Equal(front, car.FrontAxle?.Name);
        Assert.Equal(rear, car.RearAxle?.Name);
    }

    /// <summary>
    /// A single axle fills neither slot, so code that reads them must expect null.
    /// </summary>
    [Fact]
    public void A_car_with_one_axle_has_neither_front_nor_rear()
    {
        var fixture = new TestCar();
        SceneObject.Destroy(fixture.Front.Object);
        var car = fixture.Spawn();

        Assert.Null(car.FrontAxle);
        Assert.Null(car.RearAxle);
    }

    [Fact]
    public void Wheels_are_searched_again_until_found_and_differentials_when_one_registers()
    {
        var bare = new SceneObject("Bare").AddComponent<Auvex_CarController>();
        // Both lists are read while still empty on purpose: an empty result must not be kept as
        // the answer once parts are added.
        Assert.Empty(bare.AllWheelColliders);
        Assert.Empty(bare.Differentials);

        var wheel = new SceneObject("Wheel", bare.Transform);
        wheel.AddComponent<WheelCollider>();
        var added = wheel.AddComponent<Auvex_WheelCollider>();
        var late = TestCar.Child<Auvex_Differential>(bare.Transform, "Differential");

        Assert.Same(added, Assert.Single(bare.AllWheelColliders));
        Assert.Same(late, Assert.Single(bare.Differentials));
    }

    [Fact]
    public void The_centre_point_is_a_child_that_moves_with_the_car()
    {
        var car = new TestCar().Spawn();
        var before = car.CenterPosition;

        // The point is not moved by hand; as a child of the car it follows the car's transform.
        car.Transform.Position += new System.Numerics.Vector3(0, 0, 5);

        Assert.Equal(before.Z + 5, car.CenterPosition.Z, 4);
        Assert.NotNull(car.Transform.Find("_CenterPosition"));
    }
}
