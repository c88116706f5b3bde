/*
 * Stateless helpers for easing, stepping and comparing numbers, angles and vectors. The angle
 * helpers wrap through Repeat, and the vector and angle forms of SmoothDamp both rest on the
 * scalar one. Smoothing keeps its state in the caller's velocity, which must be passed back
 * unchanged on the next step.
 */
using System.Numerics;

namespace Durnak.Platform.Maths;

/// <summary>Scalar helpers in the game's units (degrees for angles).</summary>
public static class Mathx
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) =>
        v < 0 ? 0
        : v > 1 ? 1
        : v;

    public static float Clamp(float v, float min, float max) =>
        v < min ? min
        : v > max ? max
        : v;

    /// <summary>
    /// The fraction is clamped, so the result never runs past either end.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>
    /// Lands exactly on the target once it is within one step, so it cannot overshoot and
    /// oscillate.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>1 for zero and positive values, as a steering sign must never vanish.</summary>
    public static float Sign(float v) => v >= 0 ? 1 : -1;

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude. The tiny floor lets 0 equal 0, which a
    /// strict comparison with a zero tolerance would refuse.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>
    /// Floor carries negatives upward: -30 with length 360 gives 330. The clamp catches rounding
    /// just outside the range.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0, length);

    /// <summary>Shortest signed difference between two angles in degrees, in -180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the difference -340 wraps to 20; from 10 to 350 it is 340, which becomes
        // -20. Exactly half a turn stays +180.
        float delta = Repeat(target - current, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = -2 * t * t * t + 3 * t * t;
        return to * t + from * (1 - t);
    }

    /// <summary>Critically damped approach toward a target, reaching it in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        // Keeps the division for omega finite when the smoothing time is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        // The polynomial approximates exp(-x) and stays between 0 and 1 for any non-negative step,
        // so long frames do not blow up.
        float omega = 2 / smoothTime,
            x = omega * deltaTime,
            decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target,
            original = target,
            maxChange = maxSpeed * smoothTime;
        // Speed is limited by shortening the distance to cover, and the working target moves to
        // match. The real target is kept for the overshoot test.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        // True when the step has passed the real target from either side; the result then snaps to
        // it and the velocity becomes 0.
        if (original - current > 0 == output > original)
        {
            output = original;
            velocity = (output - original) / MathF.Max(deltaTime, 1e-6f);
        }
        return output;
    }

    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        float vx = velocity.X,
            vy = velocity.Y,
            vz = velocity.Z;
        // Each axis is damped alone, so maxSpeed limits each component and not the length of the
        // velocity.
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime, maxSpeed),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime, maxSpeed),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime, maxSpeed)
        );
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>
    /// The target is restated as the nearest equivalent angle: from 350 toward 10 it aims at 370.
    /// The result is not wrapped back into 0..360.
    /// </summary>
    public static float SmoothDampAngle(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float deltaTime
    ) => SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, deltaTime);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float length = delta.Length();
        // The zero-length test avoids dividing by zero when maxDistance is negative.
        return length <= maxDistance || length == 0 ? target : current + delta / length * maxDistance;
    }

    /// <summary>Angle between two directions in degrees, 0..180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // Rounding can push the cosine just past 1, where Acos gives NaN. A vector of nearly no
        // length yields 0.
        return d < 1e-15f ? 0 : MathF.Acos(Clamp(Vector3.Dot(a, b) / d, -1, 1)) * Rad2Deg;
    }

    /// <summary>Angle from a to b in degrees, signed by the turn about the axis.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis) =>
        Angle(a, b) * Sign(Vector3.Dot(axis, Vector3.Cross(a, b)));

    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        // Very short vectors give zero instead of NaN, so the result is not always of unit length.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
