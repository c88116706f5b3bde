using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;

namespace Durnak.Content.Garage;

/// <summary>
/// Swings the showroom camera round to where a garage page's change can be seen: the lamps' light from the front,
/// a spoiler from behind, the suspension from low down. The camera stops turning by itself once a page has a view,
/// and a drag takes over from the swing at once.
/// </summary>
public sealed class ShowroomViews : Component
{
    /// <summary>Where the camera looks from: yaw about the car (0 behind it, 90 its left side, 180 in front), pitch
    /// above the floor, both degrees, and its distance from the car's waist, m.</summary>
    public readonly record struct View(float Yaw, float Pitch, float Distance);

    /// <summary>Fraction of the way left to the view that the camera covers in a second, as an exponential rate, 1/s.</summary>
    const float Swing = 3;

    public Auvex_ShowroomCamera? orbit;

    /// <summary>The car whose heading the views' yaws are measured from.</summary>
    public Transform? car;

    View? goal;
    float placedYaw,
        placedPitch;

    public void Show(View view)
    {
        if (orbit.Live() is not { } camera)
            return;
        camera.ToggleAutoRotation(false);
        goal = view;
        (placedYaw, placedPitch) = (camera.orbitX, camera.orbitY);
    }

    protected override void OnFrame()
    {
        if (goal is not { } view || orbit.Live() is not { } camera)
            return;
        // A drag moved the camera since the last frame: the player looks where they like.
        if (camera.orbitX != placedYaw || camera.orbitY != placedPitch)
        {
            goal = null;
            return;
        }
        float heading = car.Live()?.EulerAngles.Y ?? 0;
        float k = 1 - MathF.Exp(-Swing * Time.UnscaledDelta);
        camera.orbitX += Mathx.DeltaAngle(camera.orbitX, heading + view.Yaw) * k;
        camera.orbitY += (Math.Clamp(view.Pitch, camera.minY, camera.maxY) - camera.orbitY) * k;
        camera.distance += (view.Distance - camera.distance) * k;
        (placedYaw, placedPitch) = (camera.orbitX, camera.orbitY);
    }
}
