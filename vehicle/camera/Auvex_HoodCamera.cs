using System.Collections;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

/// <summary>Where the hood view sits on a car. It may hang from the car on a joint, to sway with the body.</summary>
public sealed class Auvex_HoodCamera : Auvex_Component
{
    protected override void OnStart()
    {
        base.OnStart();
        CheckJoint();
    }

    /// <summary>A joint that hangs from nothing is tied to the car, or removed with its body when there is no car.</summary>
    public void CheckJoint()
    {
        if (GetComponent<ConfigurableJoint>() is not { ConnectedBody: null } joint)
            return;
        if (CarController is { } car)
        {
            joint.ConnectedBody = car.Rigid;
            return;
        }
        Log.Error(
            "Hood camera on "
                + Transform.Root.Name
                + " has a configurable joint with no connected body. The joint and the rigid body are being removed.",
            this
        );
        SceneObject.Destroy(joint);
        SceneObject.Destroy(GetComponent<Rigidbody>());
    }

    /// <summary>Interpolation would make a jointed camera lag its car: it goes off after the next physics step.</summary>
    public void FixShake() => StartRoutine(FixingShake());

    IEnumerator FixingShake()
    {
        if (GetComponent<Rigidbody>() is not { } body)
            yield break;
        yield return Wait.PhysicsStep;
        body.Interpolate = false;
    }
}
