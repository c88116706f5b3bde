using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Vehicle.Camera;

/// <summary>The garage's orbit around the car: turned by dragging, and slowly by itself when asked to.</summary>
public sealed class Auvex_ShowroomCamera : Auvex_GenericComponent
{
    public Transform? target;

    /// <summary>Metres from the target.</summary>
    public float distance = 8;

    public bool orbitingNow;

    /// <summary>Degrees per second of the automatic turn.</summary>
    public float orbitSpeed = 5;

    /// <summary>Ease toward the orbit pose rather than jump to it.</summary>
    public bool smooth;

    public float smoothingFactor = 5;

    /// <summary>Pitch limits, degrees.</summary>
    public float minY = 5,
        maxY = 35;

    public bool draggingNow;

    /// <summary>Degrees per 50 pixels of drag.</summary>
    public float dragSpeed = 10;

    /// <summary>Orbit yaw and pitch, degrees.</summary>
    public float orbitX,
        orbitY;

    public void SetDrag(bool state) => draggingNow = state;

    public void ToggleAutoRotation(bool state) => orbitingNow = state;

    public void OnDrag(Vector2 dragDelta)
    {
        orbitX += dragDelta.X * dragSpeed * 0.02f;
        orbitY -= dragDelta.Y * dragSpeed * 0.02f;
    }

    /// <summary>Brings one turn's excess back into range, then clamps.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360)
            angle += 360;
        if (angle > 360)
            angle -= 360;
        return Math.Clamp(angle, min, max);
    }

    // The garage's drag widget sends its drags through the input manager's record, so it must exist.
    protected override void OnFrame() => _ = Auvex_Singleton<Auvex_InputManager>.Instance;

    protected override void OnAfterFrame()
    {
        if (target.Live() is not { } around)
        {
            Log.Warning("Camera target not found!", this);
            return;
        }
        if (orbitingNow)
            orbitX += Time.Delta * orbitSpeed;
        orbitY = ClampAngle(orbitY, minY, maxY);
        var rotation = Rotations.Euler(orbitY, orbitX, 0);
        var position = around.Position + rotation.Rotate(new Vector3(0, 0, -distance));
        if (smooth)
        {
            float k = Time.UnscaledDelta * 10;
            Transform.Rotation = Rotations.Slerp(Transform.Rotation, rotation, k);
            Transform.Position = Vector3.Lerp(Transform.Position, position, Mathx.Clamp01(k));
        }
        else
            Transform.SetPositionAndRotation(position, rotation);
    }
}
