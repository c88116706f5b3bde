using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_TrailerController
{
    /// <summary>Hitches to <paramref name="vehicle"/>, unless already hitched or within a second of the last change.</summary>
    public void AttachTrailer(Auvex_CarController vehicle)
    {
        if (attached || timer > 0 || Joint is not { } joint || vehicle.Rigid is not { } towBody)
            return;
        carController = vehicle;
        timer = HitchGuard;
        if (vehicle.OtherAddonsManager?.TrailAttacher is { } towAttacher)
            towAttacher.attachedTrailer = this;
        joint.AutoConfigureConnectedAnchor = false;
        // The tow point lies on the car's centre line, level with its origin, where the hitch is now along it.
        float along = vehicle.Transform.InverseTransformPoint(TrailerConnectionPoint.Position).Z;
        joint.ConnectedAnchor = new Vector3(0, 0, along);
        joint.ConnectedBody = towBody;
        jointRestrictions.Set(joint);
        legs?.SetActive(false);
        if (Rigid is { } body)
            body.IsKinematic = false;
    }

    /// <summary>Releases the trailer: every motion free, legs down, and no hitch for a second.</summary>
    public void DetachTrailer()
    {
        if (
            carController.Live()?.OtherAddonsManager?.TrailAttacher is { } towAttacher
            && towAttacher.attachedTrailer == this
        )
            towAttacher.attachedTrailer = null;
        carController = null;
        timer = HitchGuard;
        if (Joint is { } joint)
        {
            joint.ConnectedBody = null;
            joint.AutoConfigureConnectedAnchor = false;
            joint.ConnectedAnchor = Vector3.Zero;
            JointRestrictions.Reset(joint);
        }
        legs?.SetActive(true);
    }
}
