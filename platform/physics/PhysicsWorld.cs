// Placeholder until its owner lands.
using System.Numerics;

namespace Durnak.Platform.Physics;

/// <summary>The physics of one scene. The core calls the OnPhysicsStep moments, then <see cref="Step"/>.</summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Wheels, solver, triggers and contacts of one step.</summary>
    public void Step(float dt) { }

    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        bool hitTriggers = true
    )
    {
        results.Clear();
        return 0;
    }

    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        bool hitTriggers = true
    )
    {
        hit = default;
        return false;
    }

    public void Dispose() { }
}
