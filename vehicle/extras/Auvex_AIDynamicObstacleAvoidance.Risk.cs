/*
 * Rates how likely the car is to meet one obstacle and how pressing that is.
 * CalculateAvoidanceInputs calls AssessCollisionRisk for an obstacle with a collider; it takes the
 * larger of two estimates, a sweep of both boxes over the coming seconds and their overlap at the
 * single moment predictionTime ahead. The urgency derived from that risk later scales the steering
 * and the brake. Velocity only reads the cached body, while Speed also looks for it, so
 * OnPhysicsStep reads Speed before the rating starts.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_AIDynamicObstacleAvoidance
{
    /// <summary>Time step of the swept box test, seconds.</summary>
    const float SweepStep = 0.04f;

    /// <summary>Shortest horizon of the swept box test, seconds.</summary>
    const float ShortestSweep = 3;

    /// <summary>
    /// The collider must be the obstacle's own, because its box is moved by the velocity found from
    /// the transform. Speed is in m/s and feeds only the overlap risk and the urgency.
    /// </summary>
    public RiskAssessment AssessCollisionRisk(Transform obstacle, Collider obsCol, float currentSpeed)
    {
        var car = CarController!.Transform;
        var agentPos = car.Position;
        var agentVelocity = Velocity;
        var predictedAgent = PredictAgentFuturePosition();
        var predictedObstacle = PredictObstacleFuturePosition(obstacle);
        float timeToCollision = CalculateTimeToCollision(agentPos, agentVelocity, obstacle);
        float risk = CalculateTrajectoryRisk(agentPos, agentVelocity, obstacle, obsCol);

        var vehicleBounds = CreateVehicleBounds(predictedAgent, car.Rotation);
        var obstacleBounds = obsCol.Bounds;
        // Moves the box by the predicted displacement instead of centring it on the predicted
        // position, so a box that sits off its transform keeps that offset.
        obstacleBounds.Center += predictedObstacle - obstacle.Position;
        bool canSafelyPass;
        if (vehicleBounds.Intersects(obstacleBounds))
        {
            // An overlap at the predicted moment can only raise the sweep's risk, and it rules out
            // passing however low the sweep rated it.
            risk = MathF.Max(risk, CalculateIntersectionRisk(vehicleBounds, obstacleBounds, currentSpeed));
            canSafelyPass = false;
        }
        else
            canSafelyPass = risk < 0.2f;

        return new RiskAssessment
        {
            collisionRisk = risk,
            timeToCollision = timeToCollision,
            collisionPoint = GetClosestApproachPoint(predictedAgent, predictedObstacle),
            safeAvoidanceDirection = FindSafestDirection(agentPos, obstacle),
            avoidanceUrgency = CalculateAvoidanceUrgency(risk, timeToCollision, currentSpeed),
            canSafelyPass = canSafelyPass,
        };
    }

    /// <summary>The footprint, grown by the safety margin, posed and boxed; 2 m tall around the position.</summary>
    public Bounds CreateVehicleBounds(Vector3 position, Quaternion rotation)
    {
        // The margin is added once to the whole width and length, so each side gets half. The box
        // is axis-aligned and grows as the car turns: 2.5 by 4.5 m becomes about 4.95 by 4.95 m at
        // 45 degrees of yaw.
        float halfWidth = (vehicleWidth + safetyMargin) / 2,
            halfLength = (vehicleLength + safetyMargin) / 2;
        var bounds = new Bounds(position + rotation.Rotate(new Vector3(-halfWidth, 0, -halfLength)), Vector3.Zero);
        bounds.Encapsulate(position + rotation.Rotate(new Vector3(halfWidth, 0, -halfLength)));
        bounds.Encapsulate(position + rotation.Rotate(new Vector3(-halfWidth, 0, halfLength)));
        bounds.Encapsulate(position + rotation.Rotate(new Vector3(halfWidth, 0, halfLength)));
        // The four corners of a level car share one height; without this the box would be flat and
        // could never share a volume with an obstacle.
        bounds.Extents = bounds.Extents with { Y = 1 };
        bounds.Center = bounds.Center with { Y = position.Y };
        return bounds;
    }

    /// <summary>Along the agent's path when there is one (from the point of it nearest the car), else straight on.</summary>
    public Vector3 PredictAgentFuturePosition()
    {
        var at = CarController!.Transform.Position;
        float ahead = Velocity.Length() * predictionTime;
        var corners = agent.Live()?.Path.Corners;
        if (corners == null || corners.Count < 2)
            return at + Velocity * predictionTime;
        // Ends up as the index of the corner that closes the nearest segment, with the walk
        // starting at the nearest point on it. On a tie the earlier segment stays.
        int segment = 0;
        var from = corners[0];
        float nearest = float.MaxValue;
        for (int i = 1; i < corners.Count; i++)
        {
            var point = GetClosestPointOnLineSegment(corners[i - 1], corners[i], at);
            float distance = Vector3.Distance(point, at);
            if (distance < nearest)
                (nearest, segment, from) = (distance, i, point);
        }
        // Spends the look-ahead distance corner by corner: at 10 m/s and 1 s, with 4 m left to the
        // next corner, the point lies 6 m into the segment after it.
        for (int i = segment; i < corners.Count; i++)
        {
            float length = Vector3.Distance(from, corners[i]);
            // Coinciding corners have zero length and are stepped over, which avoids a division by
            // zero.
            if (length >= ahead && length > 0)
                return Vector3.Lerp(from, corners[i], ahead / length);
            ahead -= length;
            from = corners[i];
        }
        // The path is shorter than the look-ahead, so the prediction stops at its end.
        return corners[^1];
    }

    /// <summary>
    /// Assumes constant velocity; an obstacle without a body stays where it is.
    /// </summary>
    public Vector3 PredictObstacleFuturePosition(Transform obstacle) =>
        obstacle.Position + VelocityOf(obstacle) * predictionTime;

    static Vector3 VelocityOf(Transform obstacle) =>
        obstacle.Object.GetComponent<Collider>()?.AttachedRigidbody?.Velocity
        ?? obstacle.Object.GetComponent<Rigidbody>()?.Velocity
        ?? Vector3.Zero;

    /// <summary>When the gap closes at the present closing speed, seconds; never while the gap opens.</summary>
    public float CalculateTimeToCollision(Vector3 agentPos, Vector3 agentVelocity, Transform obstacle)
    {
        // Gives the moment the two positions are closest, not when the boxes touch: closing at 10
        // m/s on an obstacle 20 m ahead gives 200 / 100 = 2 s. Equal velocities give a zero
        // product and return before the division.
        var closing = agentVelocity - VelocityOf(obstacle);
        var gap = obstacle.Position - agentPos;
        float along = Vector3.Dot(closing, gap);
        if (along <= 0)
            return float.MaxValue;
        return MathF.Max(0, along / closing.LengthSquared());
    }

    /// <summary>
    /// Sweeps both boxes along their present velocities: an overlap soon is worse than one later, and a near miss
    /// counts for less than an overlap.
    /// </summary>
    public float CalculateTrajectoryRisk(Vector3 agentPos, Vector3 agentVelocity, Transform obstacle, Collider obsCol)
    {
        var rotation = CarController!.Transform.Rotation;
        var obstacleVelocity = VelocityOf(obstacle);
        var size = obsCol.Bounds.Size;
        float horizon = MathF.Max(predictionTime, ShortestSweep);
        float worst = 0;
        // With a 3 s horizon this makes 75 steps; the small tolerance keeps rounding from dropping
        // the last one.
        for (int step = 1; step * SweepStep <= horizon + 1e-4f; step++)
        {
            float t = step * SweepStep;
            var car = CreateVehicleBounds(agentPos + agentVelocity * t, rotation);
            var other = new Bounds(obstacle.Position + obstacleVelocity * t, size);
            float soon = 1 - t / horizon;
            // An overlap scores from nearly 1 at once down to 0.1 at the horizon, so 0.55 halfway.
            if (car.Intersects(other))
                worst = MathF.Max(worst, 0.1f + 0.9f * soon);
            else
            {
                // Half the sum of both diagonals. A near miss halfway to the horizon, with the
                // centres at half this reach, scores 0.7 * 0.5 * 0.5 = 0.175.
                float reach = (car.Size.Length() + other.Size.Length()) / 2;
                float apart = Vector3.Distance(car.Center, other.Center);
                if (apart < reach)
                    worst = MathF.Max(worst, 0.7f * soon * (1 - apart / reach));
            }
        }
        return worst;
    }

    public float CalculateIntersectionRisk(Bounds vehicleBounds, Bounds obstacleBounds, float speed)
    {
        var overlap =
            Vector3.Min(vehicleBounds.Max, obstacleBounds.Max) - Vector3.Max(vehicleBounds.Min, obstacleBounds.Min);
        // Each axis must be positive by itself, since two negative ones would multiply into a
        // false volume.
        float volume = overlap.X > 0 && overlap.Y > 0 && overlap.Z > 0 ? overlap.X * overlap.Y * overlap.Z : 0;
        if (volume > 0)
        {
            var own = vehicleBounds.Size;
            // Starts at 0.7 for the slightest overlap: a quarter of the car's box shared at 10 m/s
            // gives 0.7 + 0.075 + 0.1 = 0.875.
            return Mathx.Clamp01(0.7f + 0.3f * volume / (own.X * own.Y * own.Z) + 0.2f * Mathx.Clamp01(speed / 20));
        }
        float reach = (vehicleBounds.Size.Length() + obstacleBounds.Size.Length()) / 2;
        float apart = Vector3.Distance(vehicleBounds.Center, obstacleBounds.Center);
        return apart < reach ? 0.8f * (1 - apart / reach) : 0;
    }

    public float CalculateAvoidanceUrgency(float collisionRisk, float timeToCollision, float currentSpeed)
    {
        if (collisionRisk <= 0.01f)
            return 0;
        // Below one second urgency climbs steeply: 0.5 s at risk 0.6 gives 0.9.
        if (timeToCollision < 1)
            return Mathx.Clamp01((2 - timeToCollision) * collisionRisk);
        // Time lowers urgency only beyond 5 s: 10 s at 10 m/s and risk 0.6 gives 1.5 * 0.5 * 0.6 =
        // 0.45. An obstacle not being approached comes out at practically zero, which also cancels
        // its steering.
        return Mathx.Clamp01(
            (Mathx.Clamp01(currentSpeed / 20) + 1) * Mathx.Clamp01(5 / MathF.Max(timeToCollision, 0.1f)) * collisionRisk
        );
    }

    public static Vector3 GetClosestPointOnLineSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 0)
            return a;
        // Clamping keeps the point between the two ends.
        return a + ab * Mathx.Clamp01(Vector3.Dot(point - a, ab) / lengthSquared);
    }

    /// <summary>
    /// Simply the midpoint of the two positions; no approach over time is solved.
    /// </summary>
    public static Vector3 GetClosestApproachPoint(Vector3 pos1, Vector3 pos2) => (pos1 + pos2) / 2;
}
