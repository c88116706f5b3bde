using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

/// <summary>The car-selection turntable: the camera circles the shown car at a fixed height.</summary>
public sealed class Auvex_CameraCarSelection : Auvex_GenericComponent
{
    public Transform? target;

    /// <summary>Metres from the target.</summary>
    public float distance = 5;

    /// <summary>Turn rate; the camera turns at half this many degrees per second.</summary>
    public float speed = 25;

    /// <summary>Pitch looking down on the car, degrees.</summary>
    public float angle = 10;

    /// <summary>Current yaw and pitch, degrees.</summary>
    public float x,
        y;

    protected override void OnEnable()
    {
        if (target.Live() is not { } around)
            return;
        Transform.Position = around.Position;
        Transform.Translate(new Vector3(distance * 0.5f, 0, distance));
        Transform.LookAt(around.Position);
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
    }

    protected override void OnAfterFrame()
    {
        if (target.Live() is not { } around)
            return;
        x += speed * 0.5f * Time.Delta;
        y = angle;
        var rotation = Rotations.Euler(angle, x, 0);
        Transform.SetPositionAndRotation(around.Position + rotation.Rotate(new Vector3(0, 0, -distance)), rotation);
    }
}
