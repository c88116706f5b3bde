using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// Leans the visible body with the car's pitch and yaw rates: the body meshes hang under a tilt root that turns,
/// while their colliders are moved out first, so that the physics shape never tilts.
/// </summary>
public sealed partial class Auvex_BodyTilt : Auvex_Component
{
    /// <summary>Pitch degrees per rad/s of pitch rate at a gain of 1.</summary>
    const float PitchPerRate = 3.5f;

    /// <summary>Roll degrees per rad/s of yaw rate at a gain of 1.</summary>
    const float RollPerRate = 0.75f;

    public Transform[] tiltTargets = [];

    /// <summary>Roll limit, degrees; the pitch limit is half of it.</summary>
    public float maxTiltAngle = 7;
    public float forwardTiltMultiplier = 5;
    public float sidewaysTiltMultiplier = 5;

    /// <summary>Smoothing rate, 1/s; 0 or less applies the angles at once.</summary>
    public float tiltSmoothSpeed = 5;

    /// <summary>Pitch (x) and roll (z), degrees.</summary>
    public Vector3 _currentTiltEuler;

    [NotCopied]
    public Transform? _tiltRootInstance;

    /// <summary>The turning root, made on first use under this object.</summary>
    public Transform _tiltRoot
    {
        get
        {
            if (_tiltRootInstance.Live() is { } live)
                return live;
            var root = new SceneObject("TiltRoot", Transform).Transform;
            root.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            root.LocalScale = Vector3.One;
            // What tilts, tilts together, though not with the rest of the car: the window may draw it as one.
            root.Object.AddComponent<MeshGroup>();
            return _tiltRootInstance = root;
        }
    }

    protected override void OnStart()
    {
        foreach (var target in tiltTargets)
            target.Live()?.SetParent(_tiltRoot, worldPositionStays: true);
        TransferCollidersFromTiltTargets();
        SetLayers();
    }

    protected override void OnFrame()
    {
        if (CarController?.Rigid is not { } body)
            return;
        var w = Transform.InverseTransformDirection(body.AngularVelocity);
        float half = maxTiltAngle / 2;
        float pitch = Math.Clamp(w.X * forwardTiltMultiplier * PitchPerRate, -half, half);
        float roll = w.Y * sidewaysTiltMultiplier * RollPerRate;
        if (Vector3.Dot(body.Velocity, body.Transform.Forward) < 0)
            roll = -roll;
        roll = Math.Clamp(roll, -maxTiltAngle, maxTiltAngle);
        if (tiltSmoothSpeed > 0)
        {
            float k = Mathx.Clamp01(Time.Delta * tiltSmoothSpeed);
            _currentTiltEuler.X += (pitch - _currentTiltEuler.X) * k;
            _currentTiltEuler.Z += (roll - _currentTiltEuler.Z) * k;
        }
        else
            _currentTiltEuler = new Vector3(pitch, 0, roll);
        _tiltRoot.LocalRotation = Rotations.Euler(_currentTiltEuler.X, 0, _currentTiltEuler.Z);
    }

    /// <summary>Nothing of the tilt needs clearing when the add-on is switched off or on.</summary>
    public void Reload() { }
}
