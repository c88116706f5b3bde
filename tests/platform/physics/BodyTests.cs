/*
 * Runs rigid bodies through the physics world and checks their pose and velocity after a counted
 * number of steps. The scene comes from the inherited helpers, then the body is set up, time is
 * advanced with Steps or Runtime.Frame, and the outcome is compared with figures worked out from
 * the 0.02 s step. Two positions matter here: Rigidbody.Position is the simulated one, while
 * Transform.Position is the one shown, which may lie between two steps when Interpolate is on.
 * Writing to the transform between steps is also an input, which the next step has to take over.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class BodyTests : PhysicsTest
{
    /// <summary>
    /// Adds its force from inside the step callback, so a test can tell whether a force given there
    /// acts in that same step or only in the next.
    /// </summary>
    sealed class Pusher : Component
    {
        public Vector3 Force;
        public ForceMode Mode;
        public int Pushes = 1;

        protected override void OnPhysicsStep()
        {
            // The old value is compared before the decrement: 1 > 0 pushes and leaves 0, then 0 >
            // 0 fails. Later steps take the count below zero, which still reads as spent.
            if (Pushes-- > 0)
                GetComponent<Rigidbody>()!.AddForce(Force, Mode);
        }
    }

    [Fact]
    public void A_box_falls_and_comes_to_rest_on_the_floor()
    {
        Floor();
        var box = Box("Box", new Vector3(0, 3, 0), Vector3.One, 10);
        // 150 steps are 3 s. The fall of 2.5 m takes about 0.7 s, and the rest is time to settle.
        Steps(150);
        // A 1 m box at rest has its centre at 0.5; the range allows 5 cm of sinking but only 2 cm
        // of hovering.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(box.Velocity.Length() < 0.05f);
        Assert.Equal(0, Log.Errors);
    }

    /// <summary>
    /// The mass is 4 and the step 0.02 s. Force uses both (1 × 0.02 / 4 = 0.005), Acceleration
    /// leaves out the mass (0.02), Impulse leaves out the time (0.25) and VelocityChange leaves out
    /// both (1). The last row adds three forces, which must sum to 0.015.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1, 0.02f / 4)]
    [InlineData(ForceMode.Acceleration, 1, 0.02f)]
    [InlineData(ForceMode.Impulse, 1, 1 / 4f)]
    [InlineData(ForceMode.VelocityChange, 1, 1f)]
    [InlineData(ForceMode.Force, 3, 3 * 0.02f / 4)]
    public void Forces_added_in_a_step_act_in_that_step(ForceMode mode, int perStep, float expected)
    {
        var box = Box("Box", new Vector3(0, 10, 0), Vector3.One, 4);
        box.UseGravity = false;
        // One component for each push, so the forces come from separate callbacks within one step.
        for (int i = 0; i < perStep; i++)
        {
            var pusher = box.Object.AddComponent<Pusher>();
            pusher.Force = Vector3.UnitX;
            pusher.Mode = mode;
        }
        Steps(1);
        Assert.Equal(expected, box.Velocity.X, 1e-4f);
        // The pushers are spent by now, so an unchanged speed shows that the force was neither
        // late nor carried over into a second step.
        Steps(1);
        Assert.Equal(expected, box.Velocity.X, 1e-4f);
    }

    [Fact]
    public void A_force_off_the_centre_turns_the_body()
    {
        var box = Box("Box", new Vector3(0, 10, 0), new Vector3(2, 2, 2), 6);
        box.UseGravity = false;
        // The value a solid 2 m cube of 6 kg has anyway, 6 × 2² / 6 = 4, but set outright so that
        // the expected spin does not depend on how the world works it out from the collider.
        box.InertiaTensor = new Vector3(4, 4, 4);
        // The point is in world space, 1 m along x from the centre at (0, 10, 0), which gives the
        // lever arm (1, 0, 0).
        box.AddForceAtPosition(new Vector3(0, 0, 100), new Vector3(1, 10, 0));
        Steps(1);
        // Torque (1, 0, 0) × (0, 0, 100) = (0, -100, 0) over 0.02 s on 4 kg·m².
        Assert.Equal(-0.5f, box.AngularVelocity.Y, 1e-3f);
        // Pushing off centre takes nothing from the straight motion: 100 × 0.02 / 6 is about 0.333
        // m/s.
        Assert.Equal(100 * 0.02f / 6, box.Velocity.Z, 1e-4f);
    }

    [Fact]
    public void A_non_finite_value_is_refused_with_an_error()
    {
        var box = Box("Box", new Vector3(0, 10, 0), Vector3.One);
        // A good value goes in first, so that the refused one has something known to leave in
        // place.
        box.Velocity = new Vector3(1, 0, 0);
        box.Velocity = new Vector3(float.NaN, 0, 0);
        box.AddForce(new Vector3(0, float.PositiveInfinity, 0));
        box.Position = new Vector3(float.NaN);
        box.Mass = float.NaN;
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1, float.NaN, 1);
        // One error for each bad value: velocity, force, position, mass and collider size.
        Assert.Equal(5, Log.Errors);
        // Stepping on would spread a NaN or infinity into the pose if one had reached the
        // simulation.
        Steps(2);
        Assert.Equal(1, box.Velocity.X, 1e-3f);
        Assert.True(VectorChecks.IsFinite(box.Transform.Position));
        Assert.Equal(1, box.Mass);
        Assert.Equal(Vector3.One, box.GetComponent<BoxCollider>()!.Size);
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_pushes_a_body()
    {
        Floor();
        var pusher = Wall(new Vector3(-2, 1, 0), new Vector3(1, 2, 4));
        var box = Box("Box", new Vector3(0, 0.5f, 0), Vector3.One, 10);
        Steps(10);
        for (int i = 0; i < 50; i++)
        {
            // 0.04 m in a 0.02 s step is 2 m/s, so the 50 steps carry the centre from x = -2 to 0.
            pusher.Transform.Position += new Vector3(0.04f, 0, 0);
            Steps(1);
        }
        // The pusher's face went from x = -1.5 to 0.5; the box is pushed ahead of it.
        Assert.True(box.Transform.Position.X > 0.9f, $"box at {box.Transform.Position}");
        // With the face at 0.5 and half a box beyond it, the centre belongs near 1.0. The upper
        // limit catches a box that was flung away instead of pushed.
        Assert.True(box.Transform.Position.X < 1.3f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void A_body_is_drawn_between_its_last_two_steps_and_steps_from_its_true_pose()
    {
        var box = Box("Box", new Vector3(0, 10, 0), Vector3.One);
        box.UseGravity = false;
        box.Interpolate = true;
        box.Velocity = new Vector3(1, 0, 0);
        // A full step comes first, to give two poses to draw between. The half frame after it runs
        // no step and only moves the drawing time on.
        Runtime.Frame(Step);
        Runtime.Frame(Step / 2);
        // Half a step past the last step: halfway between the poses at 0 and 0.02 s.
        Assert.Equal(0.01f, box.Transform.Position.X, 1e-4f);
        // Position keeps the simulated pose; the drawn 0.01 must not be written back into it.
        Assert.Equal(0.02f, box.Position.X, 1e-4f);
        // The two halves add up to a second step, which moves the body to 0.04. Drawing starts
        // again from the earlier pose of the pair, 0.02.
        Runtime.Frame(Step / 2);
        Assert.Equal(0.02f, box.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Moving_the_transform_of_a_body_moves_the_body_there()
    {
        var box = Box("Box", new Vector3(0, 10, 0), Vector3.One);
        box.UseGravity = false;
        Steps(1);
        box.Transform.Position = new Vector3(5, 5, 5);
        Steps(1);
        // Exact equality works because the body has no velocity and no gravity, so nothing moves
        // it after it is placed.
        Assert.Equal(new Vector3(5, 5, 5), box.Position);
    }

    [Fact]
    public void A_kinematic_body_moved_by_move_position_pushes_and_frozen_axes_hold()
    {
        Floor();
        var ram = Box("Ram", new Vector3(-2, 0.5f, 0), new Vector3(1, 1, 3));
        ram.IsKinematic = true;
        var box = Box("Box", new Vector3(0, 0.5f, 0), Vector3.One, 10);
        var pinned = Box("Pinned", new Vector3(0, 0.5f, 5), Vector3.One, 10);
        // Leaves the body free to slide along z and to move up and down, but not along x or around
        // any axis.
        pinned.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        Steps(10);
        for (int i = 1; i <= 50; i++)
        {
            // The target is an absolute position, computed from i instead of added up; the last
            // one is -2 + 50 × 0.04 = 0.
            ram.MovePosition(new Vector3(-2 + i * 0.04f, 0.5f, 0));
            // Pushes equally along x and z, so the frozen axis is tested against a force that
            // plainly moves the free one.
            pinned.AddForce(new Vector3(1000, 0, 1000));
            Steps(1);
        }
        Assert.Equal(0, ram.Position.X, 1e-3f);
        Assert.True(box.Position.X > 0.9f, $"box at {box.Position}");
        Assert.Equal(0, pinned.Position.X, 1e-3f);
        Assert.True(pinned.Position.Z > 5.5f);
        // The dot product of two unit quaternions is 1 when they are the same rotation. Floor
        // friction at the base would tip the box if its rotation were not frozen.
        Assert.True(Quaternion.Dot(pinned.Rotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void A_body_below_an_interpolated_body_keeps_its_own_motion()
    {
        var car = Box("Car", new Vector3(0, 10, 0), new Vector3(2, 1, 4), 100);
        var part = Box("Part", new Vector3(0, 12, 0), Vector3.One, 1);
        part.Transform.SetParent(car.Transform);
        foreach (var body in (Rigidbody[])[car, part])
        {
            body.UseGravity = false;
            body.Interpolate = true;
        }
        car.Velocity = new Vector3(10, 0, 0);
        part.Velocity = new Vector3(0, 0, 5);
        // Frames of 0.7 of a step do not line up with the steps, so the bodies are often shown
        // between two poses while the next step is due.
        for (int i = 0; i < 20; i++)
            Runtime.Frame(Step * 0.7f);
        // Each went its own way, whatever the other showed between steps.
        float seconds = Time.FixedNow;
        Assert.True(Vector3.Distance(new Vector3(10 * seconds, 10, 0), car.Position) < 1e-3f, $"car at {car.Position}");
        Assert.True(
            Vector3.Distance(new Vector3(0, 12, 5 * seconds), part.Position) < 1e-3f,
            $"part at {part.Position}"
        );
    }

    [Fact]
    public void A_body_moved_under_a_moving_body_shows_where_it_is()
    {
        var part = Box("Part", new Vector3(0, 12, 0), Vector3.One, 1);
        var car = Box("Car", new Vector3(0, 10, 0), new Vector3(2, 1, 4), 100);
        foreach (var body in (Rigidbody[])[car, part])
            body.UseGravity = false;
        part.Transform.SetParent(car.Transform);
        car.Velocity = new Vector3(10, 0, 0);
        // The car travels 10 × 0.2 = 2 m. A child transform that merely rode along with its parent
        // would show the part at x = 2, though its body never left x = 0.
        Steps(10);
        Assert.Equal(new Vector3(0, 12, 0), part.Position);
        Assert.True(
            Vector3.Distance(part.Position, part.Transform.Position) < 1e-4f,
            $"shown at {part.Transform.Position}"
        );
    }

    [Fact]
    public void A_body_made_far_from_the_origin_centres_itself_on_its_shapes()
    {
        // A wheel thrown off a car: its hull sits on a child away from the body's own origin, at an odd angle.
        static (Transform Wheel, Rigidbody Body) Wheel(float distance)
        {
            var wheel = new SceneObject("Wheel");
            // The tilt is the same at each distance, so only the position differs between the
            // wheels.
            wheel.Transform.SetPositionAndRotation(
                new Vector3(distance, 0.4f, distance * 0.3f),
                Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 1.3f)
            );
            var hull = new SceneObject("Hull", wheel.Transform);
            hull.Transform.LocalPosition = new Vector3(0.13f, -0.07f, 0.21f);
            var tyre = hull.AddComponent<MeshCollider>();
            // Two rings of 37 points, turned against each other and skewed slightly along x, so
            // the hull has no neat symmetry to hide an error in its centre.
            tyre.Mesh = new Mesh
            {
                Vertices =
                [
                    .. from side in (float[])[-0.12f, 0.12f]
                    from step in Enumerable.Range(0, 37)
                    let angle = step * MathF.Tau / 37 + side
                    select new Vector3(side + step * 1e-3f, 0.35f * MathF.Cos(angle), 0.33f * MathF.Sin(angle)),
                ],
            };
            tyre.Convex = true;
            var body = wheel.AddComponent<Rigidbody>();
            body.UseGravity = false;
            return (wheel.Transform, body);
        }

        var near = Wheel(0);
        // Neighbouring floats near 8000 are about 0.5 mm apart, so a centre worked out from world
        // positions loses precision there. The 5 mm tolerance below is about ten such gaps.
        var far = (float[])[2800, 8000];
        // ToArray builds the wheels now. Left lazy, the query would create them in the loop below,
        // after the step.
        var made = far.Select(Wheel).ToArray();
        Steps(1);

        // Taken back into the wheel's own space, where centres can be compared whatever the
        // distance.
        var centre = near.Wheel.InverseTransformPoint(near.Body.WorldCenterOfMass);
        // The hull's child sits about 0.26 m from the wheel's origin, so a centre near zero would
        // mean the shapes were not taken into account.
        Assert.True(centre.Length() > 0.1f, $"centre at {centre}");
        foreach (var (wheel, body) in made)
        {
            var own = wheel.InverseTransformPoint(body.WorldCenterOfMass);
            Assert.True(Vector3.Distance(centre, own) < 5e-3f, $"centre at {own}, near the origin {centre}");
        }
    }
}
