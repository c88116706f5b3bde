using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Environment;

/// <summary>
/// Slides its object back and forth along a line, in step with the game clock, so the phase is shared by every
/// obstacle and stops while the game is paused.
/// </summary>
public sealed class MovingObstacle : Component
{
    /// <summary>Shorter directions count as none, and the object stays at its start.</summary>
    const float MinimumDirection = 1e-5f;

    /// <summary>Direction of travel in world axes; only its direction counts.</summary>
    public Vector3 moveDirection = Vector3.UnitX;

    /// <summary>Length of the path, m.</summary>
    public float moveDistance = 5;

    /// <summary>Travel speed, m/s.</summary>
    public float moveSpeed = 2;

    /// <summary>One end of the path, taken at start.</summary>
    public Vector3 startPosition;

    protected override void OnStart() => startPosition = Transform.Position;

    protected override void OnFrame() => Transform.Position = startPosition + Direction * Travelled(Time.Now);

    Vector3 Direction => moveDirection.Length() < MinimumDirection ? Vector3.Zero : Vector3.Normalize(moveDirection);

    /// <summary>
    /// Distance from the start at a time, running from 0 to the path's length and back. A path of no length keeps
    /// the object at its start: the ping-pong over a zero period would put it nowhere (not a number).
    /// </summary>
    public float Travelled(float seconds) =>
        moveDistance > 0
            ? moveDistance - MathF.Abs(Mathx.Repeat(seconds * moveSpeed, 2 * moveDistance) - moveDistance)
            : 0;
}
