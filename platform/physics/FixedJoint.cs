/*
 * Welds the two bodies at the anchor through the solver's ready-made joint, whose constraints go
 * into the base's list so that Unmake can remove them.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Durnak.Platform.Physics;

/// <summary>Holds two bodies together as they were when the joint was made.</summary>
public sealed class FixedJoint : Joint
{
    [Scene.NotCopied]
    WeldJoint? weld;

    private protected override void Make(
        World solver,
        RigidBody own,
        RigidBody other,
        Vector3 anchor,
        Vector3 connectedAnchor,
        List<Constraint> into
    )
    {
        weld = new WeldJoint(solver, own, other, anchor);
        foreach (var constraint in weld.Constraints)
            into.Add(constraint);
    }

    /// <summary>
    /// Counts the ball socket's linear impulse only; torque held by the weld adds nothing.
    /// </summary>
    private protected override float HeldImpulse() => weld == null ? 0 : ((Vector3)weld.BallSocket.Impulse).Length();
}
