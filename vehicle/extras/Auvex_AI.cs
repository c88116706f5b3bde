using System.Numerics;
using Durnak.Platform.Navigation;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// The kit's computer driver: races or follows a loop of waypoints, follows a target at a gap or chases it. A
/// navigation agent plans the way; the driver steers toward a look-ahead point, holds the speed that the tightest
/// curve ahead allows with a PID controller, and hands its own input record to the car's input stage every
/// physics step. It is an add-on: a car that carries it counts as an AI vehicle.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
public sealed partial class Auvex_AI : Auvex_Component
{
    public enum BehaviourType
    {
        FollowWaypoints = 0,
        RaceWaypoints = 1,
        FollowTarget = 2,
        ChaseTarget = 3,
    }

    /// <summary>Optional avoidance part on the same object, found at the first step that looks for it.</summary>
    public Auvex_AIDynamicObstacleAvoidance? obstacleAvoidance;

    public BehaviourType behaviour = BehaviourType.RaceWaypoints;

    /// <summary>The loop driven in the waypoint modes; the scene's first one when none is set.</summary>
    public Auvex_AIWaypointsContainer? waypointsContainer;

    /// <summary>What the target modes drive after.</summary>
    public Transform? target;

    /// <summary>A waypoint nearer than this is passed, metres.</summary>
    public float waypointReachThreshold = 25;

    /// <summary>Look-ahead along the waypoints when racing, and the curve scan when racing or chasing, metres.</summary>
    public float raceLookAhead = 36;

    /// <summary>Friction coefficient that the curve speed is worked out with.</summary>
    public float roadGrip = 1.1f;

    /// <summary>Caps of the written pedals, 0..1.</summary>
    public float maxThrottle = 1,
        maxBrake = 1;

    /// <summary>Sharpness of throttle and brake, 0..3.</summary>
    public float agressiveness = 2;

    /// <summary>Steering per radian of bearing to the aim point.</summary>
    public float steerSensitivity = 3;

    /// <summary>Least steering look-ahead, metres.</summary>
    public float minLookAhead = 5;

    /// <summary>Growth of the steering look-ahead with speed, metres per km/h.</summary>
    public float lookAheadPerKph = 0.25f;

    /// <summary>Speed controller gains on the speed error in km/h.</summary>
    public float kp = 0.2f,
        ki = 0.01f,
        kd = 0.02f;

    /// <summary>Gap kept behind the target when following, metres.</summary>
    public float followTargetDistance = 5;

    /// <summary>Longest lead put on a chased target's motion, seconds.</summary>
    public float chasePredictionTime = 1;

    /// <summary>Brake added per unit of relative over-speed.</summary>
    public float brakeFeedForwardFactor = 0.25f;

    /// <summary>Run the stuck check.</summary>
    public bool checkStuck = true;

    /// <summary>Hold the car (a follower close enough behind its target).</summary>
    public bool stopNow;

    /// <summary>Backing out of a stuck position.</summary>
    public bool reverseNow;

    /// <summary>The waypoint being driven to.</summary>
    public int currentWaypointIndex;

    NavAgent? _agent;

    /// <summary>The record handed to the input stage; only the four driving pedals and steering are written.</summary>
    public readonly Auvex_Inputs inputs = new();

    BehaviourType previousBehaviour;

    /// <summary>Slow time under throttle, seconds.</summary>
    public float stuckTimer;

    /// <summary>Speed controller memory, km/h·s and km/h.</summary>
    public float pidIntegral,
        lastSpeedError;

    /// <summary>Each axle's steering speed and the input stage's aids (auto-reverse, pedal swap, counter-steer, limiter) before the driver took over.</summary>
    float[] defaultSteerSpeedOfAxle = [];
    bool[] defaultInputStates = [];

    /// <summary>Wanted-speed cap from a brake zone for the next step, km/h; infinite outside every zone.</summary>
    float speedCap = float.PositiveInfinity;

    /// <summary>
    /// The navigation agent that plans the way: the first one below the driver, or a new child "Agent". It only
    /// plans; the driver keeps it at its own position.
    /// </summary>
    public NavAgent Agent
    {
        get
        {
            if (_agent.Live() is { } live)
                return live;
            _agent = GetComponentInChildren<NavAgent>(includeInactive: true);
            if (_agent != null)
            {
                _agent.Object.SetActive(true);
                return _agent;
            }
            var holder = new SceneObject("Agent", Transform);
            holder.Transform.SetLocalPositionAndRotation(
                System.Numerics.Vector3.Zero,
                System.Numerics.Quaternion.Identity
            );
            _agent = holder.AddComponent<NavAgent>();
            ConfigureAgent(_agent);
            return _agent;
        }
    }

    public static void ConfigureAgent(NavAgent agent)
    {
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        agent.Radius = 1.2f;
        agent.Height = 3;
        agent.Speed = 60;
        agent.Acceleration = 40;
        agent.AngularSpeed = 720;
    }

    /// <summary>Caps the wanted speed for the next physics step; the lowest of several caps holds.</summary>
    public void LimitSpeed(float kmh) => speedCap = MathF.Min(speedCap, kmh);

    /// <summary>Clean controller and recovery state, as the part is switched on or off.</summary>
    public void Reload()
    {
        pidIntegral = lastSpeedError = 0;
        stuckTimer = 0;
        stopNow = reverseNow = false;
    }

    protected override void OnStart() => ConfigureAgent(Agent);

    protected override void OnEnable()
    {
        base.OnEnable();
        stopNow = reverseNow = false;
        previousBehaviour = behaviour;
        waypointsContainer ??= SceneObject.FindFirst<Auvex_AIWaypointsContainer>(includeInactive: true);
        if (IsWaypointMode)
            currentWaypointIndex = GetClosestWaypoint();
        if (CarController is { } car)
            car.externalControl = true;
        SaveAndApplyInputSettings();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (CarController is { } car)
            car.externalControl = false;
        RestoreInputSettings();
    }

    public void OnBehaviorChanged()
    {
        stopNow = reverseNow = false;
        if (IsWaypointMode)
            currentWaypointIndex = GetClosestWaypoint();
    }

    bool IsWaypointMode => behaviour is BehaviourType.FollowWaypoints or BehaviourType.RaceWaypoints;

    protected override void OnPhysicsStep()
    {
        if (_agent.Live() is not { } agent || CarController is not { } car)
            return;
        if (behaviour != previousBehaviour)
        {
            OnBehaviorChanged();
            previousBehaviour = behaviour;
        }
        UpdateDestination(agent);
        ComputeControls(car, agent);
        if (checkStuck)
            HandleStuckVehicle(car);
        ApplyObstacleAvoidance();
        car.Inputs?.OverrideInputs(inputs);
    }
}
