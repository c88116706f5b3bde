/*
 * Drives a four-wheeled test car over floors, slopes, platforms and slabs, and compares its motion
 * with hand-worked physics. TestCar builds the car from a box shell, a Rigidbody and four
 * WheelColliders, and its Drive method sets torque, brake and steering, which stay on the wheels
 * while Steps advances the world. Most tests first let the car settle on its springs, then apply
 * an input or a velocity and measure. A step lasts 0.02 s, so 50 steps are one second.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class WheelTests : PhysicsTest
{
    /// <summary>A car of the measured size with four wheels and nothing else: no drivetrain, no aids.</summary>
    sealed class TestCar
    {
        public readonly Rigidbody Body;
        public readonly WheelCollider[] Wheels; // front left, front right, rear left, rear right

        /// <summary>
        /// Both ways of making a car end in the private constructor, which looks the components up
        /// from the root. An instantiated copy therefore gets its own body and wheels, not those of
        /// the template.
        /// </summary>
        public TestCar(Vector3 position, Quaternion rotation = default)
            : this(Build(new SceneObject("Car"), position, rotation)) { }

        TestCar(SceneObject root)
        {
            Body = root.GetComponent<Rigidbody>()!;
            // Drive treats indices 0 and 1 as the front axle, so this array has to follow the
            // order in which Build creates the wheels.
            Wheels = root.GetComponentsInChildren<WheelCollider>();
        }

        /// <summary>The same car made as a template and then instantiated.</summary>
        public static TestCar Instantiated(Vector3 position)
        {
            var template = Build(SceneObject.Template("Car"), Vector3.Zero, Quaternion.Identity);
            return new TestCar(SceneObject.Instantiate(template, position, Quaternion.Identity));
        }

        static SceneObject Build(SceneObject root, Vector3 position, Quaternion rotation)
        {
            // A default Quaternion is all zeros, which is not a rotation, so it is replaced by the
            // identity.
            root.Transform.SetPositionAndRotation(position, rotation == default ? Quaternion.Identity : rotation);
            var shell = root.AddComponent<BoxCollider>();
            // The shell spans 0.3 m to 1.2 m above the car's origin, which keeps it off the ground
            // while the wheels carry the car.
            shell.Center = new Vector3(0, 0.75f, 0);
            shell.Size = new Vector3(1.8f, 0.9f, 4.2f);
            var body = root.AddComponent<Rigidbody>();
            body.Mass = 1350;
            body.CenterOfMass = new Vector3(0, 0.45f, 0);
            body.InertiaTensor = new Vector3(2120, 2350, 500);
            int i = 0;
            // Front axle first and left before right: wheel 0 is at x = -0.8, z = 1.3 and wheel 3
            // at x = 0.8, z = -1.3.
            foreach (float z in (float[])[1.3f, -1.3f])
            foreach (float x in (float[])[-0.8f, 0.8f])
            {
                var o = new SceneObject(i < 2 ? "Front" : "Rear", root.Transform);
                o.Transform.LocalPosition = new Vector3(x, 0.5f, z);
                var wheel = o.AddComponent<WheelCollider>();
                // The index is compared before it is incremented, so wheels 2 and 3, the rear
                // pair, get the extra sideways grip. The name above uses the same index and must
                // be chosen before this line.
                if (i++ >= 2)
                    wheel.SidewaysFriction.Stiffness = 1.1f;
            }
            return root;
        }

        /// <summary>
        /// Velocity in the car's own frame: Z is forward and X sideways, whatever way the car
        /// points in the world.
        /// </summary>
        public Vector3 LocalVelocity => Vector3.Transform(Body.Velocity, Quaternion.Inverse(Body.Rotation));

        /// <summary>
        /// Torques are per wheel. Arguments left out fall back to 0, so a call without a brake also
        /// releases one set earlier.
        /// </summary>
        public void Drive(float frontTorque, float rearTorque, float brake = 0, float steer = 0)
        {
            for (int i = 0; i < 4; i++)
            {
                Wheels[i].MotorTorque = i < 2 ? frontTorque : rearTorque;
                Wheels[i].BrakeTorque = brake;
                if (i < 2)
                    Wheels[i].SteerAngle = steer;
            }
        }
    }

    [Fact]
    public void A_car_settles_on_its_springs_and_shares_its_weight()
    {
        Floor();
        var car = new TestCar(new Vector3(0, 0.1f, 0));
        Steps(150);
        Assert.True(car.Body.Velocity.Length() < 0.01f, $"still moving at {car.Body.Velocity}");
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        // The last argument is a number of decimal places here, whereas the load check below
        // passes a float tolerance, about 265 N.
        Assert.Equal(1350, car.Wheels.Sum(w => w.SprungMass), 1);
        // A wheel without ground contact adds nothing, so the sum falls short if one hangs in the
        // air.
        float load = car.Wheels.Sum(w => w.GetGroundHit(out var hit) ? hit.Force : 0);
        Assert.Equal(1350 * 9.81f, load, 1350 * 9.81f * 0.02f);
        // At rest the wheel hangs half way: the spring's target is 0.5 of the 0.2 m travel.
        car.Wheels[0].GetWorldPose(out var centre, out _);
        // With the tyre standing on the floor, the wheel's centre is one radius, 0.34 m, above it.
        Assert.Equal(0.34f, centre.Y, 0.02f);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Motor_torque_drives_the_car_forward_with_little_slip()
    {
        Floor();
        var car = new TestCar(new Vector3(0, 0.1f, 0));
        Steps(50);
        car.Drive(0, 600);
        float worstSlip = 0;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            // The first 26 steps are left out, so slip while pulling away does not count.
            if (i > 25)
                foreach (var w in car.Wheels)
                    if (w.GetGroundHit(out var hit))
                        worstSlip = Math.Max(worstSlip, Math.Abs(hit.ForwardSlip) + Math.Abs(hit.SidewaysSlip));
        }
        // 1200 N·m through 0.34 m wheels on 1350 kg is 2.6 m/s², less rolling losses, for 3 s.
        var velocity = car.LocalVelocity;
        // 2.6 m/s² for 3 s gives 7.8 m/s at most, and the lower bound leaves room for losses.
        Assert.InRange(velocity.Z, 6.5f, 8f);
        Assert.InRange(Math.Abs(velocity.X), 0, 0.05f);
        Assert.True(worstSlip < 0.25f, $"slip {worstSlip}");
        // Wheel 0 gets no torque, so it turns because the ground rolls it.
        Assert.True(car.Wheels[2].Rpm > 0 && car.Wheels[0].Rpm > 0);
    }

    [Fact]
    public void Brakes_lock_the_wheels_and_stop_the_car()
    {
        Floor();
        var car = new TestCar(new Vector3(0, 0.1f, 0));
        Steps(50);
        car.Body.Velocity = new Vector3(0, 0, 20);
        // The body's speed was set directly, so the wheels get a few steps to catch up before the
        // distance is measured.
        Steps(5);
        float start = car.Body.Position.Z;
        car.Drive(0, 0, brake: 5000);
        Steps(10);
        // Slip is negative under braking, and a wheel that has stopped turning comes close to -1.
        Assert.All(
            car.Wheels,
            w => Assert.True(w.GetGroundHit(out var hit) && hit.ForwardSlip < -0.9f, $"slip {hit.ForwardSlip}")
        );
        // From 20 m/s at half a g the stop takes about 4.1 s, and these steps add 5 s.
        Steps(250);
        float distance = car.Body.Position.Z - start;
        Assert.True(car.Body.Velocity.Length() < 0.05f, $"still moving at {car.Body.Velocity}");
        // Locked tyres slide on the curve's asymptote, half the peak grip: v² / (2 · 0.5 g) is 41 m.
        Assert.InRange(distance, 30, 50);
    }

    [Fact]
    public void A_braked_car_holds_on_a_fifteen_degree_slope()
    {
        var slope = Floor();
        // A negative turn about X lifts +Z, so the car faces uphill.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15 * Mathx.Deg2Rad);
        slope.Transform.Rotation = tilt;
        // The floor's centre is turned along with it, so that its top face still passes through
        // the origin.
        slope.Transform.Position = Vector3.Transform(new Vector3(0, -0.5f, 0), tilt);
        var car = new TestCar(Vector3.Transform(new Vector3(0, 0.1f, 0), tilt), tilt);
        // Braked before the first step, so the car never rolls freely. Gravity pulls it downhill
        // with about 3400 N, 13244 N times the sine of 15°.
        car.Drive(0, 0, brake: 3000);
        Steps(150);
        // Taken after 3 s, so that settling on the springs is not counted as creep.
        var start = car.Body.Position;
        Steps(500);
        float creep = Vector3.Distance(start, car.Body.Position);
        Assert.True(creep < 0.005f, $"crept {creep} m in 10 s");
    }

    [Fact]
    public void The_car_corners_near_the_grip_of_its_tyres()
    {
        Floor(2000);
        var car = new TestCar(new Vector3(0, 0.1f, 0));
        Steps(50);
        car.Body.Velocity = new Vector3(0, 0, 22);
        float steer = 0;
        float best = 0;
        for (int i = 0; i < 400; i++)
        {
            // The angle grows by 0.1 a step and reaches 12 after 120 steps, well before measuring
            // begins at step 201.
            steer = Math.Min(steer + 0.1f, 12);
            float speed = car.LocalVelocity.Z;
            // A simple speed hold, since cornering slows the car: at 21 m/s each wheel gets 400,
            // from 20 m/s down the full 800, and above 22.5 m/s it holds back with -200.
            float hold = Math.Clamp((22 - speed) * 400, -200, 800);
            car.Drive(hold, hold, steer: steer);
            Steps(1);
            if (i > 200)
            {
                // In a steady turn the sideways acceleration is yaw rate times speed: 0.4 rad/s at
                // 22 m/s is 8.8 m/s², about 0.9 g.
                float lateral = Math.Abs(car.Body.AngularVelocity.Y) * car.Body.Velocity.Length();
                best = Math.Max(best, lateral / 9.81f);
            }
        }
        Assert.InRange(best, 0.8f, 1.05f);
        // Pure yaw leaves the quaternion's X and Z at zero, so these two show pitch and roll. A
        // value of 0.2 is a tilt of about 23° around one axis.
        Assert.True(
            Math.Abs(car.Body.Rotation.Z) < 0.2f && Math.Abs(car.Body.Rotation.X) < 0.2f,
            "the car rolled over"
        );
    }

    [Fact]
    public void An_instantiated_car_drives_like_one_built_in_place()
    {
        Floor();
        var car = TestCar.Instantiated(new Vector3(0, 0.1f, 0));
        Steps(50);
        car.Drive(0, 600);
        Steps(150);
        // The same torque, time and range as for the car built in place, so settings lost in the
        // copy would show here.
        Assert.InRange(car.LocalVelocity.Z, 6.5f, 8f);
    }

    [Fact]
    public void A_braked_car_rides_a_moving_platform()
    {
        Floor();
        // The platform's top is at 0.5 m, so the car starts 0.1 m above it, as on the plain floor.
        var platform = Wall(new Vector3(0, 0.25f, 0), new Vector3(6, 0.5f, 8));
        var car = new TestCar(new Vector3(0, 0.6f, 0));
        car.Drive(0, 0, brake: 2000);
        Steps(60);
        float parked = 0;
        for (int i = 0; i < 150; i++)
        {
            // 0.06 m in a step of 0.02 s is 3 m/s, the speed the car must take on. The move is
            // across the car, so the tyres' sideways grip has to carry it.
            platform.Transform.Position += new Vector3(0.06f, 0, 0);
            Steps(1);
            // It slips while the platform sets off, then holds its place on it.
            if (i == 50)
                parked = car.Body.Position.X - platform.Transform.Position.X;
        }
        Assert.Equal(3, car.Body.Velocity.X, 0.1f);
        Assert.Equal(parked, car.Body.Position.X - platform.Transform.Position.X, 0.02f);
    }

    /// <summary>
    /// A quarter of the grip makes the stop four times as long: 41 m becomes about 163 m.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 50)]
    [InlineData(0.25f, 120, 200)]
    public void Low_grip_ground_lengthens_the_stop(float grip, float least, float most)
    {
        Floor(1000);
        var car = new TestCar(new Vector3(0, 0.1f, 0));
        foreach (var w in car.Wheels)
        {
            // Multiplied rather than set, so the rear wheels keep their higher sideways stiffness
            // in proportion.
            w.ForwardFriction.Stiffness *= grip;
            w.SidewaysFriction.Stiffness *= grip;
        }
        Steps(50);
        car.Body.Velocity = new Vector3(0, 0, 20);
        Steps(5);
        float start = car.Body.Position.Z;
        car.Drive(0, 0, brake: 5000);
        // 30 s, because at a quarter of the grip the car needs about 16 s to stop.
        Steps(1500);
        Assert.True(car.Body.Velocity.Length() < 0.05f, $"still moving at {car.Body.Velocity}");
        Assert.InRange(car.Body.Position.Z - start, least, most);
        Assert.InRange(Math.Abs(car.Body.Position.X), 0, 1);
    }

    [Fact]
    public void Wheels_pass_through_triggers_and_what_their_car_ignores()
    {
        Floor();
        var zone = Wall(new Vector3(0, 1, 0), new Vector3(4, 2, 6));
        zone.IsTrigger = true;
        var crate = Wall(new Vector3(6, 0.25f, 0), new Vector3(4, 0.5f, 6));
        var car = new TestCar(new Vector3(0, 0.1f, 0));
        var other = new TestCar(new Vector3(6, 0.6f, 0));
        // Just the shell is told to ignore the crate, and the wheels have to follow. If they did
        // not, this car would stand on the crate's top, 0.5 m higher than the other.
        World.IgnoreCollision(other.Body.GetComponent<BoxCollider>()!, crate);
        Steps(100);
        Assert.All(
            car.Wheels,
            w => Assert.True(w.IsGrounded && w.GetGroundHit(out var hit) && hit.Collider!.Object.Name == "Floor")
        );
        Assert.Equal(car.Body.Position.Y, other.Body.Position.Y, 0.01f);
    }

    [Fact]
    public void A_car_driving_on_a_loose_slab_pushes_it_back()
    {
        // Floor and slab share a material without sliding friction, and the minimum rule keeps it
        // at zero, so the floor takes next to none of the momentum.
        var floor = Floor();
        floor.Material = new PhysicsMaterial("ice")
        {
            DynamicFriction = 0,
            FrictionCombine = PhysicsMaterialCombine.Minimum,
        };
        var slab = Box("Slab", new Vector3(0, 0.25f, 0), new Vector3(6, 0.5f, 30), 2000);
        slab.GetComponent<BoxCollider>()!.Material = floor.Material;
        var car = new TestCar(new Vector3(0, 0.6f, 0));
        Steps(50);
        car.Drive(0, 500);
        Steps(50);
        // The tyres push the slab as hard as it pushes the car: the two momenta cancel.
        float carMomentum = car.Body.Velocity.Z * car.Body.Mass;
        float slabMomentum = slab.Velocity.Z * slab.Mass;
        // Two wheels at 500 N·m push with about 2900 N for one second, so the tyres must grip the
        // slab despite its icy material.
        Assert.True(carMomentum > 2000, $"car momentum {carMomentum}");
        Assert.Equal(-carMomentum, slabMomentum, carMomentum * 0.05f);
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        Floor();
        // Every car stays inside the trigger, so that no pair begins or ends while the step is measured.
        var zone = Wall(new Vector3(0, 1, 0), new Vector3(150, 2, 150));
        zone.IsTrigger = true;
        var cars = new[] { new TestCar(new Vector3(0, 0.1f, 0)), new TestCar(new Vector3(4, 0.1f, 0)) };
        Box("Crate", new Vector3(-4, 0.5f, 0), Vector3.One, 20);
        foreach (var car in cars)
            car.Drive(0, 400, steer: 5);
        Steps(100);
        var hits = new List<RaycastHit>();
        var found = new List<Collider>();
        long before = 0;
        // Rounds 0 to 99 warm everything up, and the count covers rounds 100 to 199. The counter
        // belongs to this thread, so work on other threads does not disturb it.
        for (int i = 0; i < 200; i++)
        {
            // The first round grows the lists to their working size.
            if (i == 100)
                before = GC.GetAllocatedBytesForCurrentThread();
            World.BeginStep();
            World.Step(Step);
            World.Present(0.5f);
            World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _);
            World.RaycastAll(new Vector3(0, 5, 0), -Vector3.UnitY, hits);
            World.SphereCast(new Vector3(0, 5, 0), 0.5f, -Vector3.UnitY, out _);
            World.OverlapSphere(Vector3.Zero, 3, ~0, found);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
