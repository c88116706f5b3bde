// Placeholder until its owner lands.
using System.Numerics;

namespace Durnak.Platform.Physics;

/// <summary>The physics of one scene. The core calls the OnPhysicsStep moments, then <see cref="Step"/>.</summary>
public sealed class PhysicsWorld : IDisposable
{
    public Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Wheels, solver, triggers and contacts of one step.</summary>
    public void Step(float dt) { }

    public void Dispose() { }
}
