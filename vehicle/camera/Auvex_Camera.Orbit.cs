using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>Seconds without orbit input before the orbit may return to rest.</summary>
    const float OrbitHoldSeconds = 2;

    /// <summary>km/h: below this the orbit stays where the player left it.</summary>
    const float OrbitResetSpeed = 10;

    /// <summary>Takes the player's record and, unless orbiting is left to dragging, orbits by the look input.</summary>
    void Inputs()
    {
        inputs = InputManager.inputs;
        if (!useOrbitOnlyHolding && inputs is not null)
        {
            orbitX += inputs.mouseInput.X;
            orbitY -= inputs.mouseInput.Y;
        }
        orbitY = Math.Clamp(orbitY, minOrbitY, maxOrbitY);
        SmoothOrbit();
    }

    void SmoothOrbit()
    {
        float k = Mathx.Clamp01(Time.Delta * orbitSmooth);
        orbitX_Smoothed += (orbitX - orbitX_Smoothed) * k;
        orbitY_Smoothed += (orbitY - orbitY_Smoothed) * k;
    }

    /// <summary>Orbits by a drag on the screen, in pixels; only while orbiting is left to dragging.</summary>
    public void OnDrag(Vector2 dragDelta)
    {
        if (!useOrbitOnlyHolding)
            return;
        orbitX += dragDelta.X * orbitXSpeed / 1000;
        orbitY = Math.Clamp(orbitY - dragDelta.Y * orbitYSpeed / 1000, minOrbitY, maxOrbitY);
        SmoothOrbit();
        orbitResetTimer = OrbitHoldSeconds;
    }

    /// <summary>Starts an orbit from the present view and lets it return to rest once the player leaves it.</summary>
    void ORBIT()
    {
        if (MathF.Abs(orbitX - oldOrbitX) > float.Epsilon)
        {
            if (cameraMode is CameraMode.TPS or CameraMode.TRUCKTRAILER && oldOrbitX == 0 && orbitX != 0)
                orbitX = orbitX_Smoothed = PresentYaw();
            oldOrbitX = orbitX;
            orbitResetTimer = OrbitHoldSeconds;
        }
        if (MathF.Abs(orbitY - oldOrbitY) > float.Epsilon)
        {
            oldOrbitY = orbitY;
            orbitResetTimer = OrbitHoldSeconds - Time.Delta;
        }
        else if (orbitResetTimer > 0)
            orbitResetTimer -= Time.Delta;
        orbitResetTimer = Math.Clamp(orbitResetTimer, 0, OrbitHoldSeconds);
        if (orbitReset && Car is { absoluteSpeed: >= OrbitResetSpeed } && orbitResetTimer == 0)
        {
            orbitX = 0;
            orbitY = 0;
        }
    }

    /// <summary>
    /// The view's yaw for an orbit to begin from, as 360 rather than 0 when it points due north: an orbit of 0 reads
    /// as no orbit, so it would begin again every frame and never turn.
    /// </summary>
    float PresentYaw() => Transform.EulerAngles.Y is var yaw && yaw == 0 ? 360 : yaw;
}
