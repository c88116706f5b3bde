using Durnak.Platform.Animation;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// Hands the car's state to the driver figure's animator: steering (smoothed), reversing (with a margin, so the
/// pose does not flicker around standstill), gear shifts and hard knocks, each of the last two held briefly.
/// It sits on the car's root, where the car's contacts arrive.
/// </summary>
public sealed class Auvex_CharacterController : Auvex_GenericComponent
{
    /// <summary>How fast the shown steering follows the car's, and how fast the knock and shift poses fade, per second.</summary>
    const float FollowRate = 5;

    /// <summary>Forward speeds, m/s, at or below which the driver looks back, and above which he stops.</summary>
    const float ReverseFrom = -2,
        ReverseUntil = -1;

    /// <summary>Closing speed of a contact that makes the driver flinch, m/s.</summary>
    const float ImpactSpeed = 2.5f;

    public Auvex_CarController? carController;
    public PoseAnimator? animator;

    public string driverSteeringParameter = "Steering",
        driverShiftingGearParameter = "Shifting",
        driverDangerParameter = "Danger",
        driverReversingParameter = "Reversing";

    public float steerInput,
        directionInput;

    public bool reversing;

    /// <summary>0..1.</summary>
    public float impactInput,
        gearInput;

    protected override void OnStart()
    {
        animator ??= GetComponentInChildren<PoseAnimator>();
        carController = GetComponent<Auvex_CarController>();
    }

    protected override void OnFrame()
    {
        if (carController.Live() is not { } car)
            return;
        float dt = Time.Delta;
        steerInput += (car.steerInput_V - steerInput) * Math.Clamp(dt * FollowRate, 0, 1);
        directionInput = car.Rigid is { } body ? car.Transform.InverseTransformDirection(body.Velocity).Z : 0;
        impactInput = Math.Clamp(impactInput - dt * FollowRate, 0, 1);
        if (directionInput <= ReverseFrom)
            reversing = true;
        else if (directionInput > ReverseUntil)
            reversing = false;
        gearInput = car.shiftingNow ? 1 : Math.Clamp(gearInput - dt * FollowRate, 0, 1);
        if (animator.Live() is not { } pose)
            return;
        pose.SetBool(driverReversingParameter, reversing);
        pose.SetBool(driverDangerParameter, impactInput > 0.5f);
        pose.SetBool(driverShiftingGearParameter, gearInput > 0.5f);
        pose.SetFloat(driverSteeringParameter, steerInput);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.RelativeVelocity.Length() >= ImpactSpeed)
            impactInput = 1;
    }
}
