using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_TrailerController
{
    /// <summary>
    /// Authoring: gives a new trailer its rigid body, a hitch joint that locks position and holds pitch and roll
    /// inside limits while the swing is free, its centre-of-mass marker, its attacher and connection point, and the
    /// holders for its wheel colliders and models. Parts that are already there are kept.
    /// </summary>
    public void Reset()
    {
        var body = GetComponent<Rigidbody>() ?? Object.AddComponent<Rigidbody>();
        body.Mass = 1000;
        body.Drag = 0.025f;
        body.AngularDrag = 0.5f;
        body.Interpolate = true;
        var joint = GetComponent<ConfigurableJoint>() ?? Object.AddComponent<ConfigurableJoint>();
        joint.Axis = Vector3.UnitX;
        joint.SecondaryAxis = Vector3.Zero;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularXMotion = JointMotion.Limited;
        joint.LowAngularXLimit = new SoftJointLimit(-20);
        joint.HighAngularXLimit = new SoftJointLimit(20);
        joint.AngularYMotion = JointMotion.Free;
        joint.AngularZMotion = JointMotion.Limited;
        joint.AngularZLimit = new SoftJointLimit(10);
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConfigureInWorldSpace = true;
        COM ??= Child("COM").Transform;
        if (attacher.Live() == null)
        {
            var holder = Child("Auvex_TrailerAttacher");
            holder.Transform.LocalPosition = new Vector3(0, 0, 2.5f);
            attacher = holder.AddComponent<Auvex_TrailerAttacher>();
            attacher.Reset();
        }
        var point = Transform.Find("Auvex_TrailerConnectionPoint")?.Object ?? Child("Auvex_TrailerConnectionPoint");
        point.Transform.Position = attacher!.Transform.Position;
        trailerConnectionPoint = point.Transform;
        if (Transform.Find("Wheel Models") == null)
            Child("Wheel Models");
        if (Transform.Find("Wheel Colliders") == null)
            Child("Wheel Colliders");
    }

    SceneObject Child(string name) =>
        Transform.Find(name)?.Object ?? new SceneObject(name, Transform) { Layer = Object.Layer };
}
