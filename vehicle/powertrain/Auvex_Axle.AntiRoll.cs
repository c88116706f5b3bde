/*
 * Resists body roll by comparing the suspension travel of an axle's two wheels and applying
 * opposite forces to the car body at their positions, once per physics step before the axle hands
 * out its torques.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Axle
{
    /// <summary>Pushes the more compressed side down and the other up, in proportion to the travel difference.</summary>
    void AntiRollBars(Auvex_CarController car)
    {
        var left = leftWheelCollider.Live();
        var right = rightWheelCollider.Live();
        var body = car.Rigid;
        if (left is null || right is null || body is null)
            return;
        var leftPhysical = left.WheelCollider;
        var rightPhysical = right.WheelCollider;
        if (leftPhysical is not { Enabled: true } || rightPhysical is not { Enabled: true })
            return;
        if (!HasContact(left.wheelHit) || !HasContact(right.wheelHit))
            return;
        // Left travel 0.2 and right 0.8 at strength 500 give -300, which lifts the body at the
        // left wheel and presses it down at the right.
        float force = (Travel(leftPhysical, left.wheelHit) - Travel(rightPhysical, right.wheelHit)) * antirollForce;
        // Grounding is tested per side, so an airborne wheel gets no force though its travel of 1
        // still counts.
        if (leftPhysical.IsGrounded)
            body.AddForceAtPosition(-force * leftPhysical.Transform.Up, leftPhysical.Transform.Position);
        if (rightPhysical.IsGrounded)
            body.AddForceAtPosition(force * rightPhysical.Transform.Up, rightPhysical.Transform.Position);
    }

    /// <summary>
    /// A contact point exactly at the world origin counts as no contact.
    /// </summary>
    static bool HasContact(WheelHit hit) => hit.Collider.Live() is not null && hit.Point != Vector3.Zero;

    /// <summary>Suspension travel, 0 fully compressed to 1 fully extended; 1 in the air.</summary>
    static float Travel(WheelCollider wheel, WheelHit hit)
    {
        // Returning here also keeps a zero suspension distance out of the division below.
        if (!wheel.IsGrounded || wheel.SuspensionDistance == 0)
            return 1;
        float y = wheel.Transform.InverseTransformPoint(hit.Point).Y;
        // With radius 0.3 and distance 0.2, a contact 0.4 below the wheel's origin gives 0.5; the
        // result is not clamped.
        return (-y - wheel.Radius) / wheel.SuspensionDistance;
    }
}
