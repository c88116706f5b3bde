using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Navigation;

/// <summary>
/// Finds its way over the active scene's navigation mesh to a destination and, unless told not to, moves its object
/// along the corners. With <see cref="UpdatePosition"/> off it only plans: its owner moves the object and tells the
/// agent where it stands through <see cref="NextPosition"/>, and the path then always begins there.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Top speed along the path, m/s.</summary>
    public float Speed = 3.5f;

    /// <summary>Gain and loss of speed, m/s².</summary>
    public float Acceleration = 8;

    /// <summary>Fastest turn toward the way ahead, degrees per second.</summary>
    public float AngularSpeed = 120;

    /// <summary>
    /// Half the agent's width, metres. Paths keep the radius the mesh was baked for
    /// (<see cref="NavMeshSettings.AgentRadius"/>); this is the agent's own account of itself.
    /// </summary>
    public float Radius = 0.5f;

    /// <summary>The agent's height, metres; as with <see cref="Radius"/>, the mesh's own headroom rules.</summary>
    public float Height = 2;

    /// <summary>Whether the agent moves its object along the path.</summary>
    public bool UpdatePosition = true;

    /// <summary>Whether the agent turns its object to face the way it goes.</summary>
    public bool UpdateRotation = true;

    /// <summary>Longest time a path is kept toward a destination that is set again and again, seconds.</summary>
    public float RepathInterval = 0.5f;

    /// <summary>How far the destination may move before the path is planned again at once, metres.</summary>
    public float RepathDistance = 1;

    /// <summary>Distance from the end within which the agent counts as arrived, metres.</summary>
    public float StoppingDistance = 0.1f;

    readonly NavPath path = new();
    Vector3 destination;
    bool hasDestination;
    float plannedAt = float.NegativeInfinity;
    float speedNow;

    /// <summary>The first corner not yet reached.</summary>
    int corner;

    /// <summary>
    /// The path being followed. Its first corner is where the agent stood when it was planned; for an agent that only
    /// plans it is where the agent stands now, and corners it has been carried past are gone.
    /// </summary>
    public NavPath Path => path;

    public bool HasPath => path.Corners.Count > 0;

    /// <summary>Where the agent stands; with <see cref="UpdatePosition"/> off its owner keeps this up to date.</summary>
    public Vector3 NextPosition
    {
        get => nextPosition;
        set
        {
            nextPosition = value;
            if (!UpdatePosition)
                FollowOwner();
        }
    }

    Vector3 nextPosition;

    /// <summary>m/s, while the agent moves its object.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Metres left along the path from <see cref="NextPosition"/>; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            var corners = path.Corners;
            if (corner >= corners.Count)
                return 0;
            float sum = Vector3.Distance(NextPosition, corners[corner]);
            for (int i = corner + 1; i < corners.Count; i++)
                sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    /// <summary>
    /// Heads for <paramref name="target"/>. Setting the same destination every step is cheap: the path is planned
    /// again only when the destination moves by <see cref="RepathDistance"/> or the path is older than
    /// <see cref="RepathInterval"/>. Returns whether there is a path.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!target.IsFinite())
            return false;
        bool moved = !hasDestination || Vector3.Distance(target, destination) > RepathDistance;
        destination = target;
        hasDestination = true;
        if (moved || Time.Now - plannedAt >= RepathInterval)
            Plan();
        return HasPath;
    }

    /// <summary>
    /// Drops the corners that the owner has carried the agent past (it has crossed the line square to the leg at the
    /// corner) and starts the path where the agent stands, so that walks along the path begin at the agent.
    /// </summary>
    void FollowOwner()
    {
        var corners = path.Corners;
        if (corners.Count < 2)
            return;
        while (corners.Count > 2 && Vector3.Dot(nextPosition - corners[1], corners[1] - corners[0]) > 0)
        {
            corners[0] = corners[1];
            corners.RemoveAt(1);
        }
        corners[0] = nextPosition;
        corner = 1;
    }

    void Plan()
    {
        Navigation.Mesh.FindPath(NextPosition, destination, path);
        plannedAt = Time.Now;
        corner = 1;
    }

    protected override void OnEnable() => NextPosition = Transform.Position;

    protected override void OnFrame()
    {
        if (!UpdatePosition)
            return;
        NextPosition = Transform.Position;
        if (!HasPath || corner >= path.Corners.Count)
        {
            speedNow = 0;
            Velocity = Vector3.Zero;
            return;
        }
        float dt = Time.Delta;
        if (!(dt > 0))
            return;
        var before = NextPosition;
        Advance(dt);
        Velocity = (NextPosition - before) / dt;
        Transform.Position = NextPosition;
        var flat = Velocity with { Y = 0 };
        if (UpdateRotation && flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Rotations.RotateTowards(
                Transform.Rotation,
                Rotations.LookRotation(flat),
                AngularSpeed * dt
            );
    }

    /// <summary>Moves along the corners at a speed that can still stop at the end.</summary>
    void Advance(float dt)
    {
        float left = RemainingDistance - StoppingDistance;
        float wanted = left > 0 ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * left)) : 0;
        speedNow = Mathx.MoveTowards(speedNow, wanted, Acceleration * dt);
        float step = speedNow * dt;
        var corners = path.Corners;
        var at = NextPosition;
        while (step > 0 && corner < corners.Count)
        {
            float gap = Vector3.Distance(at, corners[corner]);
            if (gap <= step)
            {
                at = corners[corner++];
                step -= gap;
            }
            else
            {
                at += (corners[corner] - at) * (step / gap);
                step = 0;
            }
        }
        NextPosition = at;
    }
}
