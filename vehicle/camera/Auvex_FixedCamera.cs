using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

/// <summary>
/// A roadside camera: it watches the car go by, zooming as it recedes, and once the car is too far away it
/// jumps to a new place ahead of it.
/// </summary>
public sealed class Auvex_FixedCamera : Auvex_Singleton<Auvex_FixedCamera>
{
    /// <summary>Half-width of the random turn of a new place from the car's heading, degrees.</summary>
    const float PlaceSpread = 15;

    /// <summary>The point looked at, a little ahead of the car.</summary>
    public Vector3 targetPosition;

    /// <summary>Distance at which the camera moves on, m.</summary>
    public float maxDistance = 50;

    /// <summary>Distance to the car in the last frame, m.</summary>
    public float distance;

    /// <summary>Field of view when the car is far and when it is near, degrees.</summary>
    public float minimumFOV = 20,
        maximumFOV = 60;

    /// <summary>Set by the rig while it looks through this camera.</summary>
    public bool canTrackNow;

    readonly List<RaycastHit> hits = [];

    Auvex_CarController? TrackedCar =>
        canTrackNow ? AuvexSceneManager.activePlayerCamera.Live()?.cameraTarget.playerVehicle.Live() : null;

    protected override void OnAfterFrame()
    {
        if (TrackedCar is not { } car || AuvexSceneManager.activePlayerCamera is not { } rig)
            return;
        var carPosition = car.Transform.Position;
        distance = Vector3.Distance(Transform.Position, carPosition);
        // Close up the view starts wide; it narrows as the car drives away, so the car keeps its size on screen.
        float start = distance <= maxDistance / 10 ? 70 : maximumFOV;
        float zoom = Mathx.Clamp01(distance * 1.5f / maxDistance);
        rig.targetFieldOfView = start + zoom * (minimumFOV - start);
        targetPosition = carPosition + car.Transform.Forward * (car.absoluteSpeed * 0.025f);
        Transform.Translate(car.Transform.Forward * car.absoluteSpeed / -50 * Time.Delta);
        Transform.LookAt(targetPosition);
        if (distance > maxDistance)
            ChangePosition();
    }

    /// <summary>A new place ahead of the car: against the first wall in that direction, or up in the air.</summary>
    public void ChangePosition()
    {
        if (TrackedCar is not { } car || Object.Scene is not { } scene)
            return;
        var carPosition = car.Transform.Position;
        var ahead = Rotations
            .AngleAxis(Rng.Looks.Range(-PlaceSpread, PlaceSpread), car.Transform.Up)
            .Rotate(car.Transform.Forward);
        scene.Physics.RaycastAll(carPosition, ahead, hits, maxDistance);
        foreach (var hit in hits)
        {
            if (
                hit.Collider.Live() is not { } collider
                || collider.IsTrigger
                || collider.Transform.IsChildOf(car.Transform)
            )
                continue;
            if (collider.GetComponentInParent<Auvex_CarController>(includeInactive: true) is not null)
                continue;
            Transform.Position = hit.Point;
            Transform.LookAt(carPosition);
            Transform.Translate(new Vector3(0, 0, 3));
            return;
        }
        Transform.Position = carPosition + new Vector3(0, Rng.Looks.Range(2.5f, 7.5f), 0) + ahead * maxDistance * 0.9f;
    }
}
