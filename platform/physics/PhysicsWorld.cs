// Placeholder until its owner lands.
namespace Durnak.Platform.Physics;

/// <summary>The physics of one scene. The core calls the OnPhysicsStep moments, then <see cref="Step"/>.</summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Wheels, solver, triggers and contacts of one step.</summary>
    public void Step(float dt) { }

    public void Dispose() { }
}
