/*
 * Checks what happens when bodies touch: the impulse and data a contact reports, when it begins
 * and ends, the sweeping of fast bodies, friction, and sliding over seams and against rails.
 * Bodies are usually settled on a floor first, then given a velocity or force and stepped on.
 * Contacts arrive through component callbacks while Steps runs, so a Journal or Probe has to be
 * attached before the steps it should witness. The sweep threshold belongs to the world and is set
 * before the scene is built.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class ContactTests : PhysicsTest
{
    /// <summary>A 1350 kg car-sized box at 50 km/h into a wall.</summary>
    (Rigidbody Car, Journal Journal) Crash(float sweepSpeed)
    {
        World.SweepSpeed = sweepSpeed;
        var floor = Floor();
        // Floor and car share a frictionless material, so the car still has its full speed when it
        // reaches the wall.
        floor.Material = new PhysicsMaterial("ice") { DynamicFriction = 0, StaticFriction = 0 };
        Wall(new Vector3(0, 1.5f, 6), new Vector3(10, 3, 0.5f));
        var car = Box("Car", new Vector3(0, 0.75f, 0), new Vector3(1.8f, 1.4f, 4.2f), 1350);
        car.Object.GetComponent<BoxCollider>()!.Material = floor.Material;
        var journal = car.Object.AddComponent<Journal>();
        // The box starts 5 cm above the floor; it lands before the run so that the drop does not
        // mix with the impact.
        Steps(10);
        car.Velocity = new Vector3(0, 0, 50 / 3.6f);
        // The car's nose is 3.65 m from the wall, about 0.26 s or 13 steps away, which leaves
        // plenty of steps for the impact.
        Steps(40);
        return (car, journal);
    }

    /// <summary>
    /// The car does about 13.9 m/s, so a threshold of 1000 leaves it unswept and 5 sweeps it. Both
    /// ways must report the same impact.
    /// </summary>
    [Theory]
    [InlineData(1000f)]
    [InlineData(5f)]
    public void A_car_stopped_by_a_wall_reports_the_whole_impact_as_the_contact_begins(float sweepSpeed)
    {
        var (car, journal) = Crash(sweepSpeed);
        // 1350 kg × 13.89 m/s = 18750 N·s, within 7 %. The journal notes impulses only on enter,
        // so an impact spread over later steps would fall short.
        Assert.InRange(journal.EnterImpulses["Wall"], 18750 * 0.93f, 18750 * 1.07f);
        Assert.True(car.Velocity.Z < 1, $"still moving at {car.Velocity}");
    }

    [Fact]
    public void A_contact_reaches_both_sides_with_points_normals_and_relative_velocity()
    {
        Floor();
        var wall = Wall(new Vector3(0, 1, 3), new Vector3(4, 2, 0.5f));
        var wallJournal = wall.Object.AddComponent<Journal>();
        Contact? seen = null;
        var box = Box("Box", new Vector3(0, 0.5f, 0), Vector3.One, 5);
        var probe = box.Object.AddComponent<Probe>();
        probe.Seen = c =>
        {
            // The floor is touched first, so contacts are picked by name, and ??= keeps the first
            // one with the wall.
            if (c.Object.Name == "Wall")
                seen ??= Copy(c);
        };
        Steps(5);
        box.Velocity = new Vector3(0, 0, 8);
        Steps(30);
        Assert.NotNull(seen);
        Assert.Equal(wall, seen!.Collider);
        Assert.True(seen.ContactCount > 0);
        // Seen from the box, the normal points away from the wall and back towards the box, along
        // -z.
        Assert.True(seen.GetContact(0).Normal.Z < -0.9f, $"normal {seen.GetContact(0).Normal}");
        // The velocity is the other side's relative to the box: a still wall seen from a box
        // moving at nearly +8 gives nearly -8.
        Assert.True(seen.RelativeVelocity.Z < -5, $"relative velocity {seen.RelativeVelocity}");
        Assert.Contains("enter Box", wallJournal.Lines);
    }

    [Fact]
    public void A_contact_ends_when_its_floor_goes()
    {
        var floor = Floor();
        var box = Box("Box", new Vector3(0, 0.6f, 0), Vector3.One);
        var journal = box.Object.AddComponent<Journal>();
        Steps(20);
        // Nothing moves apart here, so the exit has to come from the floor leaving the simulation.
        floor.Object.SetActive(false);
        Steps(20);
        // Exactly one enter and one exit: resting for 20 steps must not report the contact again.
        Assert.Equal(["enter Floor", "exit Floor"], journal.Lines);
        Assert.True(box.Transform.Position.Y < 0, "the body should fall once its floor goes");
    }

    sealed class Probe : Component
    {
        public Action<Contact>? Seen;

        protected override void OnContactEnter(Contact contact) => Seen?.Invoke(contact);
    }

    /// <summary>The world reuses its contacts; a test that looks later keeps a copy.</summary>
    static Contact Copy(Contact c)
    {
        // Impulse is not carried over, so a test that needs it must read it from the live contact
        // inside the callback.
        var copy = new Contact { Collider = c.Collider, RelativeVelocity = c.RelativeVelocity };
        foreach (var p in c.Contacts)
            copy.AddPoint(p);
        return copy;
    }

    /// <summary>
    /// The ball flies at 69.4 m/s, above the threshold of 30 and below 1000. The second row expects
    /// it to pass through, which proves that the sweep is what stops it in the first.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(1000f, false)]
    public void A_fast_body_is_swept_so_that_it_cannot_pass_through_a_thin_wall(float sweepSpeed, bool stopped)
    {
        World.SweepSpeed = sweepSpeed;
        Wall(new Vector3(0, 0, 20), new Vector3(10, 10, 0.5f));
        // A step carries it 1.4 m, more than its own size and the wall's together.
        var ball = Box("Ball", Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f), 10);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0, 0, 250 / 3.6f);
        // Unswept, step 14 ends at z = 19.44 and step 15 at 20.83. The wall spans 19.75 to 20.25
        // and the ball reaches 0.2 to either side, so the two overlap at the end of neither step.
        Steps(40);
        Assert.Equal(stopped, ball.Position.Z < 20);
    }

    /// <summary>
    /// Average gives (0.9 + 0.1) / 2 = 0.5 and 8 - 0.5 × 9.81 = 3.1 m/s; Minimum gives 0.1 and 8 -
    /// 0.98 = 7.0 m/s.
    /// </summary>
    [Theory]
    [InlineData(PhysicsMaterialCombine.Average, 0.5f, 3.1f)]
    [InlineData(PhysicsMaterialCombine.Minimum, 0.1f, 7.0f)]
    public void Sliding_friction_follows_the_combine_mode_of_the_materials(
        PhysicsMaterialCombine mode,
        float friction,
        float speed
    )
    {
        var floor = Floor();
        floor.Material = new PhysicsMaterial("floor") { DynamicFriction = 0.9f };
        var box = Box("Box", new Vector3(0, 0.5f, 0), Vector3.One, 5);
        box.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial("slick")
        {
            DynamicFriction = 0.1f,
            FrictionCombine = mode,
        };
        Steps(10);
        box.Velocity = new Vector3(0, 0, 8);
        Steps(50);
        // One second of sliding at friction μ takes μ·g off the speed.
        Assert.Equal(
            friction,
            PhysicsMaterial.CombineFriction(floor.Material, box.GetComponent<BoxCollider>()!.Material),
            1e-5f
        );
        Assert.Equal(speed, box.Velocity.Z, 0.4f);
    }

    [Fact]
    public void A_body_slides_across_the_seams_of_floor_tiles_without_catching()
    {
        var ice = new PhysicsMaterial("ice")
        {
            DynamicFriction = 0.02f,
            FrictionCombine = PhysicsMaterialCombine.Minimum,
        };
        // Lays 20 × 32 separate tiles of 2 m with their tops at y = 0, so a sled crosses a seam at
        // least every 2 m on its way along z.
        for (int x = -10; x < 10; x++)
        for (int z = -2; z < 30; z++)
            Wall(new Vector3(x * 2, -0.5f, z * 2), new Vector3(2, 1, 2)).Material = ice;
        float highest = 0,
            slowest = float.MaxValue;
        for (int run = 0; run < 12; run++)
        {
            // Each run varies the start, yaw, speed and spin, so that corners and edges meet the
            // seams at many angles. Forward speed goes from 10 to 21 m/s and spin cycles through
            // -1, 0 and 1.
            var sled = Box("Sled" + run, new Vector3(-6 + run, 0.26f, 0), new Vector3(0.8f, 0.5f, 1.6f), 50);
            sled.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f * run);
            sled.GetComponent<BoxCollider>()!.Material = ice;
            Steps(5);
            sled.Velocity = new Vector3(0.5f * run - 3, 0, 10 + run);
            sled.AngularVelocity = new Vector3(0, run % 3 - 1, 0);
            // Stops at z = 54, short of the last tile's edge at 59, so that no sled drops off the
            // end and spoils the figures.
            for (int i = 0; i < 100 && sled.Position.Z < 54; i++)
            {
                Steps(1);
                highest = Math.Max(highest, sled.Position.Y);
                slowest = Math.Min(slowest, sled.Velocity.Length());
            }
            // Takes the sled out of the world so that the next one cannot run into it.
            sled.Object.SetActive(false);
        }
        // A sled at rest has its centre at 0.25, so the limit allows a hop of less than 5 cm.
        Assert.True(highest < 0.3f, $"hopped to {highest}");
        // The slowest start is about 10.4 m/s, and friction of 0.02 takes only about 0.4 m/s in 2
        // s. Falling to 7 means that something caught.
        Assert.True(slowest > 7, $"caught down to {slowest} m/s");
    }

    /// <summary>
    /// The body is 1 m high, so both rails end below its top, one by 5 cm and one by 30 cm. The yaw
    /// of 0.4 turns the rail by about 23°, so that a corner meets it instead of a flat face.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0)]
    [InlineData(0.95f, 0.4f)]
    [InlineData(0.7f, 0)]
    [InlineData(0.7f, 0.4f)]
    public void A_body_pushed_into_a_rail_lower_than_itself_stays_on_the_floor(float railTop, float yaw)
    {
        // The rail's top edge meets the body's face in a shallow contact near the rail's top, like a floor seam,
        // but the body stands beside the rail, not on it.
        var ice = new PhysicsMaterial("ice") { DynamicFriction = 0, StaticFriction = 0 };
        Floor().Material = ice;
        var rail = Wall(new Vector3(0, railTop / 2, 4), new Vector3(20, railTop, 0.4f));
        rail.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var body = Box("Car", new Vector3(0, 0.5f, 0), new Vector3(1.8f, 1, 4), 1150);
        body.Object.GetComponent<BoxCollider>()!.Material = ice;
        Steps(10);
        float highest = 0;
        for (int i = 0; i < 120; i++)
        {
            // Driven on into the rail, as a car on throttle is.
            body.AddForce(new Vector3(0, 0, 9000), ForceMode.Force);
            Steps(1);
            highest = MathF.Max(highest, body.Position.Y);
        }
        // Guards against an empty pass: a body that never moved would stay low as well. Against
        // the straight rail its nose touches at about z = 1.8.
        Assert.True(body.Position.Z > 0.5f, $"the body never met the rail: {body.Position}");
        Assert.True(highest < 0.55f, $"the body rode up to {highest:F2} m");
    }
}
