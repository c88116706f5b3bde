using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>m beyond the car's largest half-size within which a blocked view would hug the car or sit in it.</summary>
    const float ClearOfCar = 1.5f;

    /// <summary>
    /// Degrees a rise tries at a time, and the finest pitch that the search then settles to: fine enough that the
    /// view held up by a wall doesn't shimmer as the follow lowers it and the rise lifts it again each frame.
    /// </summary>
    const float RiseStep = 2,
        RiseFinest = 0.02f;

    Auvex_CarController? reachOf;
    float carReach;

    /// <summary>
    /// Keeps a chase view out of geometry: a blocked view moves to where it is blocked, unless that would leave
    /// it against the car or inside it (a car backed onto a wall); then the view swings up about the car, as far
    /// as it must and no higher than the orbit's limit, until the car shows over what stood in the way.
    /// <paramref name="distance"/> is how far the view's pivot lies ahead of the rig.
    /// </summary>
    void Occlude(float distance)
    {
        if (!useOcclusion)
            return;
        occluded = OccludeRay();
        if (occluded == Vector3.Zero)
            return;
        if (ClearOfTheCar(occluded))
            Transform.Position = occluded;
        else
            RiseOver(distance);
    }

    bool ClearOfTheCar(Vector3 point) => Vector3.Distance(point, GetPlayerPosition) >= CarReach();

    float CarReach()
    {
        if (Car is not { } car)
            return 0;
        if (reachOf != car)
            (reachOf, carReach) = (car, Auvex_GetBounds.MaxBoundsExtent(car.Transform) + ClearOfCar);
        return carReach;
    }

    /// <summary>Steps the pitch up until the view clears the car, then halves the last step to the lowest such pitch.</summary>
    void RiseOver(float distance)
    {
        var angles = Transform.EulerAngles;
        var pivotPoint = Transform.Position + Transform.Forward * distance;
        float low = Mathx.DeltaAngle(0, angles.X);
        float high = low;
        (Vector3 Position, bool Clear) view = (occluded, false);
        while (!view.Clear && high < maxOrbitY)
        {
            low = high;
            high = MathF.Min(high + RiseStep, maxOrbitY);
            view = ViewAt(high);
        }
        while (view.Clear && high - low > RiseFinest)
        {
            float middle = (low + high) / 2;
            var lower = ViewAt(middle);
            if (lower.Clear)
                (high, view) = (middle, lower);
            else
                low = middle;
        }
        Transform.SetPositionAndRotation(view.Position, Rotations.Euler(high, angles.Y, angles.Z));

        (Vector3 Position, bool Clear) ViewAt(float pitch)
        {
            var at = pivotPoint - Rotations.Euler(pitch, angles.Y, angles.Z).Rotate(new Vector3(0, 0, distance));
            var blocked = OccludeRay(at);
            return blocked == Vector3.Zero ? (at, true) : (blocked, ClearOfTheCar(blocked));
        }
    }
}
