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

        public TestCar(Vector3 position, Quaternion rotation = default)
        {
            var root = new SceneObject("Car");
            root.Transform.SetPositionAndRotation(position, rotation == default ? Quaternion.Identity : rotation);
            var shell = root.AddComponent<BoxCollider>();
            shell.Center = new Vector3(0, 0.75f, 0);
            shell.Size = new Vector3(1.8f, 0.9f, 4.2f);
            Body = root.AddComponent<Rigidbody>();
            Body.Mass = 1350;
            Body.CenterOfMass = new Vector3(0, 0.45f, 0);
            Body.InertiaTensor = new Vector3(2120, 2350, 500);
            Wheels = new WheelCollider[4];
            int i = 0;
            foreach (float z in (float[])[1.3f, -1.3f])
            foreach (float x in (float[])[-0.8f, 0.8f])
            {
                var o = new SceneObject(i < 2 ? "Front" : "Rear", root.Transform);
                o.Transform.LocalPosition = new Vector3(x, 0.5f, z);
                var wheel = o.AddComponent<WheelCollider>();
                if (i >= 2)
                    wheel.SidewaysFriction.Stiffness = 1.1f;
                Wheels[i++] = wheel;
            }
        }

        public Vector3 LocalVelocity => Vector3.Transform(Body.Velocity, Quaternion.Inverse(Body.Rotation));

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
        Assert.Equal(1350, car.Wheels.Sum(w => w.SprungMass), 1);
        float load = car.Wheels.Sum(w => w.GetGroundHit(out var hit) ? hit.Force : 0);
        Assert.Equal(1350 * 9.81f, load, 1350 * 9.81f * 0.02f);
        // At rest the wheel hangs half way: the spring's target is 0.5 of the 0.2 m travel.
        car.Wheels[0].GetWorldPose(out var centre, out _);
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
            if (i > 25)
                foreach (var w in car.Wheels)
                    if (w.GetGroundHit(out var hit))
                        worstSlip = Math.Max(worstSlip, Math.Abs(hit.ForwardSlip) + Math.Abs(hit.SidewaysSlip));
        }
        // 1200 N·m through 0.34 m wheels on 1350 kg is 2.6 m/s², less rolling losses, for 3 s.
        var velocity = car.LocalVelocity;
        Assert.InRange(velocity.Z, 6.5f, 8f);
        Assert.InRange(Math.Abs(velocity.X), 0, 0.05f);
        Assert.True(worstSlip < 0.25f, $"slip {worstSlip}");
        Assert.True(car.Wheels[2].Rpm > 0 && car.Wheels[0].Rpm > 0);
    }

    [Fact]
    public void Brakes_lock_the_wheels_and_stop_the_car()
    {
        Floor();
        var car = new TestCar(new Vector3(0, 0.1f, 0));
        Steps(50);
        car.Body.Velocity = new Vector3(0, 0, 20);
        Steps(5);
        float start = car.Body.Position.Z;
        car.Drive(0, 0, brake: 5000);
        Steps(10);
        Assert.All(
            car.Wheels,
            w => Assert.True(w.GetGroundHit(out var hit) && hit.ForwardSlip < -0.9f, $"slip {hit.ForwardSlip}")
        );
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
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15 * Mathx.Deg2Rad);
        slope.Transform.Rotation = tilt;
        slope.Transform.Position = Vector3.Transform(new Vector3(0, -0.5f, 0), tilt);
        var car = new TestCar(Vector3.Transform(new Vector3(0, 0.1f, 0), tilt), tilt);
        car.Drive(0, 0, brake: 3000);
        Steps(150);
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
            steer = Math.Min(steer + 0.1f, 12);
            float speed = car.LocalVelocity.Z;
            float hold = Math.Clamp((22 - speed) * 400, -200, 800);
            car.Drive(hold, hold, steer: steer);
            Steps(1);
            if (i > 200)
            {
                float lateral = Math.Abs(car.Body.AngularVelocity.Y) * car.Body.Velocity.Length();
                best = Math.Max(best, lateral / 9.81f);
            }
        }
        Assert.InRange(best, 0.8f, 1.05f);
        Assert.True(
            Math.Abs(car.Body.Rotation.Z) < 0.2f && Math.Abs(car.Body.Rotation.X) < 0.2f,
            "the car rolled over"
        );
    }
}
