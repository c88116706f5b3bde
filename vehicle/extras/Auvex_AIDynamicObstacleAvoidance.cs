using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Navigation;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// Looks five times a second for colliders ahead, predicts where the car and each of them will be, rates the risk
/// of meeting each and turns the most urgent into a steering nudge (positive right) and a brake request. The kit's
/// AI driver adds the steering to its own. Speeds here are the bodies' own, in m/s.
/// </summary>
[Order(Auvex_StepOrder.Driver - 1)]
public sealed partial class Auvex_AIDynamicObstacleAvoidance : Auvex_Component
{
    /// <summary>Refill <see cref="possibleObstacles"/> from a sphere overlap at every update.</summary>
    public bool autoDetectObstacles = true;

    /// <summary>Layers of the overlap and of every ray; the vehicle's own data sets them.</summary>
    public int dynamicObstacleLayers;

    /// <summary>Overlap radius, longest avoidance distance and clearance ray length, metres.</summary>
    public float detectionRadius = 10;

    /// <summary>Look-ahead of the motion predictions, seconds.</summary>
    public float predictionTime = 1;

    /// <summary>Time between two updates, seconds; the outputs hold in between.</summary>
    public float poolUpdateInterval = 0.2f;

    /// <summary>Grid spacing of the samples over an obstacle's box, metres.</summary>
    public float sampleSpacing = 1;

    /// <summary>Caps of the outputs.</summary>
    public float maxSteerInput = 1,
        maxBrakeInput = 1;

    /// <summary>Least avoidance distance, and the distance inside which the brake is hard, metres.</summary>
    public float emergencyBrakeDistance = 2;

    /// <summary>Gain on the sideways part of the avoidance direction.</summary>
    public float steerSensitivity = 2;

    /// <summary>Below this speed nothing is avoided, m/s.</summary>
    public float minSpeedThreshold = 0.5f;

    /// <summary>Risk above which an obstacle counts, 0..1.</summary>
    public float riskThreshold = 0.3f;

    /// <summary>The car's footprint for the predicted boxes, metres.</summary>
    public float vehicleWidth = 2,
        vehicleLength = 4,
        safetyMargin = 0.5f;

    /// <summary>The outputs: steering −1..1 (positive right) and brake 0..1.</summary>
    public float steerInput,
        brakeInput;

    public readonly List<Transform> possibleObstacles = [];

    public struct RiskAssessment
    {
        public float collisionRisk;

        /// <summary>Seconds; <see cref="float.MaxValue"/> while the obstacle is not being approached.</summary>
        public float timeToCollision;
        public Vector3 collisionPoint;
        public Vector3 safeAvoidanceDirection;
        public float avoidanceUrgency;
        public bool canSafelyPass;
    }

    public struct ObstacleAnalysis
    {
        public bool isValid;
        public float distance;
        public Vector3 avoidanceDirection;
        public float brakeIntensity;
    }

    NavAgent? agent;
    Rigidbody? rb;
    float updateTimer;
    public readonly List<RiskAssessment> risks = [];
    public RiskAssessment highestRisk;

    readonly List<Collider> overlapping = [];
    readonly List<RaycastHit> rayHits = [];
    readonly List<Vector3> samples = [];

    /// <summary>Room the lists get at creation, so that the first crowded update does not grow them mid-drive.</summary>
    const int Expected = 16;

    protected override void OnCreate()
    {
        base.OnCreate();
        possibleObstacles.EnsureCapacity(Expected);
        risks.EnsureCapacity(Expected);
        overlapping.EnsureCapacity(Expected);
        rayHits.EnsureCapacity(Expected);
        samples.EnsureCapacity(8 * Expected);
        agent = GetComponentInChildren<NavAgent>(includeInactive: true);
        rb = CarController?.Rigid;
    }

    protected override void OnPhysicsStep()
    {
        updateTimer += Time.FixedDelta;
        if (updateTimer < poolUpdateInterval)
            return;
        updateTimer = 0;
        if (CarController is not { } car)
            return;
        if (autoDetectObstacles)
            RefreshObstaclePool(car);
        float speed = Speed;
        CalculateAvoidanceInputs(car, speed);
        if (speed < minSpeedThreshold)
            steerInput *= Mathx.Clamp01(speed / minSpeedThreshold);
    }

    float Speed => (rb ??= CarController?.Rigid)?.Velocity.Length() ?? 0;

    Vector3 Velocity => rb?.Velocity ?? Vector3.Zero;

    public void AddObstacle(Transform? obstacle)
    {
        if (obstacle.Live() is not { } live || possibleObstacles.Contains(live) || IsOwn(live))
            return;
        if (live.Object.GetComponent<Collider>() is { IsTrigger: true })
            return;
        possibleObstacles.Add(live);
    }

    public void RemoveObstacle(Transform obstacle) => possibleObstacles.Remove(obstacle);

    bool IsOwn(Transform t) => CarController is { } car && t.IsChildOf(car.Transform);

    void RefreshObstaclePool(Auvex_CarController car)
    {
        possibleObstacles.Clear();
        var centre = car.Transform.Position;
        var physics = Object.Scene?.Physics;
        if (physics == null)
            return;
        physics.OverlapSphere(centre, detectionRadius, dynamicObstacleLayers, overlapping, hitTriggers: false);
        foreach (var collider in overlapping)
        {
            if (collider.IsTrigger || IsOwn(collider.Transform))
                continue;
            var toward = Mathx.Normalized(collider.Transform.Position - centre);
            if (Vector3.Dot(toward, car.Transform.Forward) > 0.2f)
                AddObstacle(collider.Transform);
        }
        overlapping.Clear();
    }

    void CalculateAvoidanceInputs(Auvex_CarController car, float speed)
    {
        risks.Clear();
        steerInput = brakeInput = 0;
        highestRisk = default;
        if (possibleObstacles.Count == 0 || speed < minSpeedThreshold)
            return;
        float deceleration = CalculateBrakingDeceleration();
        float reach = Math.Clamp(
            speed * predictionTime + speed * speed / (2 * MathF.Max(deceleration, 0.1f)) * 1.2f,
            emergencyBrakeDistance,
            detectionRadius
        );
        ObstacleAnalysis nearest = default;
        foreach (var obstacle in possibleObstacles)
        {
            if (
                obstacle.Live() is not { } live
                || IsOwn(live)
                || live.Object.GetComponent<Collider>() is not { } collider
            )
                continue;
            var risk = AssessCollisionRisk(live, collider, speed);
            if (risk.collisionRisk > riskThreshold)
                risks.Add(risk);
            var analysis = AnalyzeObstacle(live, collider, car.Transform.Position, risk.collisionPoint, reach, speed);
            if (analysis.isValid && (!nearest.isValid || analysis.distance < nearest.distance))
                nearest = analysis;
        }
        if (nearest.isValid)
        {
            steerInput = CalculateSteerInput(nearest.avoidanceDirection, nearest.distance, reach);
            brakeInput = Mathx.Clamp01(nearest.brakeIntensity * maxBrakeInput);
        }
        if (risks.Count == 0)
        {
            steerInput = brakeInput = 0;
            return;
        }
        highestRisk = risks[0];
        foreach (var risk in risks)
            if (risk.collisionRisk > highestRisk.collisionRisk)
                highestRisk = risk;
        ApplyRiskBasedInputs(highestRisk, speed);
    }

    /// <summary>Nearer obstacles steer harder; only the sideways part of the way out steers.</summary>
    public float CalculateSteerInput(Vector3 avoidanceDirection, float obstacleDistance, float maxAvoidDistance)
    {
        float proximity = MathF.Pow(Mathx.Clamp01((maxAvoidDistance - obstacleDistance) / maxAvoidDistance), 0.7f);
        float side = Vector3.Dot(avoidanceDirection, CarController?.Transform.Right ?? Vector3.UnitX);
        float steer = proximity * Mathx.Sign(side) * Mathx.Clamp01(steerSensitivity * MathF.Abs(side));
        return Math.Clamp(steer, -maxSteerInput, maxSteerInput);
    }

    /// <summary>The riskiest obstacle scales the steering by its urgency and brakes hard when it is about to be hit.</summary>
    public void ApplyRiskBasedInputs(RiskAssessment risk, float currentSpeed)
    {
        steerInput = Math.Clamp(risk.avoidanceUrgency * steerInput, -maxSteerInput, maxSteerInput);
        brakeInput =
            risk.timeToCollision < emergencyBrakeDistance / currentSpeed
                ? Mathx.Clamp01(risk.collisionRisk * maxBrakeInput)
                : Mathx.Clamp01(risk.avoidanceUrgency * risk.collisionRisk * 0.3f * maxBrakeInput);
    }

    /// <summary>What the car's brake can do now, m/s², kept within what any car manages.</summary>
    public float CalculateBrakingDeceleration()
    {
        float mass = rb?.Mass ?? 0;
        float brake = CarController?.brakeInput_V ?? 0;
        return mass > 0 ? Math.Clamp(brake * 1000 / mass, 2, 15) : 2;
    }
}
