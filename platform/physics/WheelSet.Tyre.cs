using System.Numerics;
using Durnak.Platform.Maths;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

internal sealed partial class WheelSet
{
    /// <summary>Finds the ground under a wheel and sets up its three rows for the step.</summary>
    void Probe(Slot s, float dt)
    {
        var wheel = s.Wheel;
        var rotation = wheel.Transform.Rotation;
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 origin = wheel.Transform.TransformPoint(wheel.Center);
        float reach = wheel.Radius + wheel.SuspensionDistance + Math.Max(0, -Vector3.Dot(v, up)) * dt;
        s.Origin = origin;
        s.Up = up;
        s.Given = Vector3.Zero;
        wheel.Load = 0;

        probing = s;
        var world = body.World;
        bool found = world.Native.DynamicTree.RayCast(
            origin,
            -up,
            reach,
            accept,
            notInside,
            out var proxy,
            out var normal,
            out float lambda
        );
        probing = null;
        Vector3 n = normal;
        var hit = found ? ColliderShapes.ColliderOf(proxy)! : null;
        if (!found || Vector3.Dot(n, up) < LeastUpright || hit!.Host is not { } ground)
        {
            s.Ground = null;
            wheel.Ground = null;
            wheel.Extension = wheel.SuspensionDistance;
            s.Along.Impulse = s.Across.Impulse = 0;
            return;
        }
        s.Ground = ground;
        wheel.Ground = hit;
        wheel.Point = origin - up * lambda;
        wheel.Normal = n;
        wheel.Extension = lambda - wheel.Radius;
        s.Tilt = Vector3.Dot(n, up);

        var (sin, cos) = MathF.SinCos(wheel.SteerAngle * Mathx.Deg2Rad);
        Vector3 right = Vector3.Transform(new Vector3(cos, 0, -sin), rotation);
        Vector3 along = Vector3.Normalize(Vector3.Cross(right, n));
        Vector3 across = Vector3.Cross(n, along);
        wheel.Forward = along;
        wheel.Sideways = across;

        Vector3 arm = wheel.Point + up * wheel.ForceAppPointDistance - (Vector3)body.Native.Position;
        var groundBody = ground.Native;
        Vector3 groundVelocity =
            (Vector3)groundBody.Velocity
            + Vector3.Cross(groundBody.AngularVelocity, wheel.Point - (Vector3)groundBody.Position);
        Aim(ref s.Normal, n, arm, groundVelocity);
        Aim(ref s.Along, along, arm, groundVelocity);
        Aim(ref s.Across, across, arm, groundVelocity);
    }

    void Aim(ref Row r, Vector3 axis, Vector3 arm, Vector3 groundVelocity)
    {
        r.Axis = axis;
        r.Arm = Vector3.Cross(arm, axis);
        r.Turn = JVector.Transform(r.Arm, inverseInertia);
        r.InverseMass = inverseMass + Vector3.Dot(r.Arm, r.Turn);
        r.GroundSpeed = Vector3.Dot(groundVelocity, axis);
    }

    /// <summary>Works out once a step what every sub-step of the spring and the tyre takes as it stands.</summary>
    static void Hold(Slot s, float pull, float h)
    {
        var wheel = s.Wheel;
        s.Rest = (1 - wheel.SuspensionSpring.TargetPosition) * wheel.SuspensionDistance;
        s.Weight = wheel.SprungMass * pull;
        float r = wheel.Radius;
        s.Inertia = 0.5f * wheel.Mass * r * r;
        s.Damped = s.Inertia + wheel.WheelDampingRate * h;
        s.Brake = wheel.BrakeTorque * h;
        s.Drive = wheel.MotorTorque * h;
    }

    /// <summary>Preload of the carried weight, the spring about its rest and the damper; never pulls.</summary>
    float SpringForce(Slot s)
    {
        var wheel = s.Wheel;
        if (wheel.Extension > wheel.SuspensionDistance)
            return 0;
        ref readonly var spring = ref wheel.SuspensionSpring;
        return Math.Max(
            0,
            s.Weight
                + spring.Spring * (s.Rest - Math.Max(0, wheel.Extension))
                - spring.Damper * Speed(s.Normal) / s.Tilt
        );
    }

    /// <summary>The wheel may not rise past the top of its travel: the ground pushes as hard as that takes.</summary>
    void BumpStop(Slot s, float h)
    {
        float extension = s.Wheel.Extension;
        float least = extension > 0 ? -extension / h : Math.Min(-extension * 10, 0.5f);
        float lack = least * s.Tilt - Speed(s.Normal);
        if (lack > 0)
            Set(ref s.Normal, s.Normal.Impulse + lack / s.Normal.InverseMass);
    }

    /// <summary>
    /// The tyre's impulses along and across, found implicitly: each is the impulse that would stop the contact's
    /// slip, softened along the curve's secant and capped by the curve. The give fades to zero at rest, which is
    /// static friction. Braking is solved as if locked first; a wheel whose held spin beats the brake rolls.
    /// </summary>
    void Tyre(Slot s)
    {
        var wheel = s.Wheel;
        float r = wheel.Radius,
            brake = s.Brake,
            damped = s.Damped;
        float momentum = wheel.Spin * s.Inertia + s.Drive;
        float press = s.Ground == null ? 0 : s.Normal.Impulse;
        if (press > 0)
        {
            ref readonly var forward = ref wheel.ForwardFriction;
            ref readonly var sideways = ref wheel.SidewaysFriction;
            float vx = Speed(s.Along),
                vy = Speed(s.Across),
                reference = Math.Max(Math.Abs(vx), SlipFloor);
            wheel.ForwardSlip = (wheel.Spin * r - vx) / reference;
            wheel.SidewaysSlip = SideGain * vy / reference;

            float a = wheel.ForwardSlip / forward.ExtremumSlip,
                b = wheel.SidewaysSlip / sideways.ExtremumSlip;
            float coupling = wheel.ForwardSlip * vx < 0 ? BrakeCoupling : DriveCoupling;
            float tx = Math.Max(1e-3f, MathF.Sqrt(a * a + coupling * coupling * b * b)),
                ty = Math.Max(1e-3f, MathF.Sqrt(b * b + coupling * coupling * a * a));
            float fx = forward.At(tx) * press,
                fy = sideways.At(ty) * press;

            float rolling = wheel.Spin * r;
            float give = reference * Smooth(MathF.Sqrt(vx * vx + vy * vy + rolling * rolling) / StickSpeed);
            float softX = give * forward.ExtremumSlip * tx / Math.Max(fx, 1e-9f),
                softY = give * sideways.ExtremumSlip * ty / (SideGain * Math.Max(fy, 1e-9f));
            float capX = forward.At(Math.Max(1, tx)) * press,
                capY = sideways.At(Math.Max(1, ty)) * press;

            float free = vx - s.Along.Impulse * s.Along.InverseMass;
            float j = Math.Clamp(-free / (s.Along.InverseMass + softX), -capX, capX);
            float held = momentum - j * r;
            if (Math.Abs(held) > brake)
                j = Math.Clamp(
                    ((momentum - MathF.CopySign(brake, held)) / damped * r - free)
                        / (s.Along.InverseMass + r * r / damped + softX),
                    -capX,
                    capX
                );
            Set(ref s.Along, j);
            free = Speed(s.Across) - s.Across.Impulse * s.Across.InverseMass;
            Set(ref s.Across, Math.Clamp(-free / (s.Across.InverseMass + softY), -capY, capY));
            momentum -= s.Along.Impulse * r;
        }
        else if (s.Ground != null)
        {
            Set(ref s.Along, 0);
            Set(ref s.Across, 0);
        }
        wheel.Spin = Mathx.MoveTowards(momentum, 0, brake) / damped;
    }

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>
    /// Shares the body's weight among its wheels as evenly as the balance about the centre of mass allows: the
    /// least-squares shares whose sum is the mass and whose moments about the centre cancel.
    /// </summary>
    void ShareWeight()
    {
        var native = body.Native;
        float mass = native.Mass;
        int n = slots.Count;
        double sx = 0,
            sz = 0,
            sxx = 0,
            sxz = 0,
            szz = 0;
        var frame = native.Orientation;
        foreach (var s in slots)
        {
            Vector3 local = JVector.ConjugatedTransform(s.Origin - (Vector3)native.Position, frame);
            sx += local.X;
            sz += local.Z;
            sxx += local.X * local.X;
            sxz += local.X * local.Z;
            szz += local.Z * local.Z;
        }
        // Solve [[n, sx, sz], [sx, sxx, sxz], [sz, sxz, szz]] λ = [mass, 0, 0]; each share is λ·(1, x, z).
        double det = n * (sxx * szz - sxz * sxz) - sx * (sx * szz - sxz * sz) + sz * (sx * sxz - sxx * sz);
        double l0,
            l1,
            l2;
        if (Math.Abs(det) > 1e-9)
        {
            l0 = mass * (sxx * szz - sxz * sxz) / det;
            l1 = mass * (sxz * sz - sx * szz) / det;
            l2 = mass * (sx * sxz - sxx * sz) / det;
        }
        else
        {
            l0 = mass / Math.Max(n, 1);
            l1 = l2 = 0;
        }
        float total = 0;
        foreach (var s in slots)
        {
            Vector3 local = JVector.ConjugatedTransform(s.Origin - (Vector3)native.Position, frame);
            float share = (float)Math.Max(0, l0 + l1 * local.X + l2 * local.Z);
            s.Wheel.SprungMass = share;
            total += share;
        }
        if (total > 0)
            foreach (var s in slots)
                s.Wheel.SprungMass *= mass / total;
    }
}
