using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Environment;

/// <summary>Spins its object at a constant rate about its own axes; a paused game holds it still.</summary>
public sealed class RotatingObstacle : Component
{
    /// <summary>Rates about the object's own x, y and z axes, degrees per second.</summary>
    public Vector3 rotationSpeed = new(0, 90, 0);

    protected override void OnFrame() => Transform.Rotate(rotationSpeed * Time.Delta);
}
