using System.Collections;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>Distance and height per metre of the target's largest half-size.</summary>
    const float FocusDistance = 2.75f,
        FocusHeight = 0.65f;

    /// <summary>Eases distance and height to the target car's size over <paramref name="duration"/> seconds.</summary>
    public IEnumerator AutoFocus(float duration) =>
        Car is { } car ? Focus(Auvex_GetBounds.MaxBoundsExtent(car.Transform), duration) : Empty();

    public IEnumerator AutoFocus(Transform target, float duration) =>
        Focus(Auvex_GetBounds.MaxBoundsExtent(target), duration);

    /// <summary>Frames two things at once, such as a truck and its trailer.</summary>
    public IEnumerator AutoFocus(Transform t1, Transform t2, float duration) =>
        Focus(Auvex_GetBounds.MaxBoundsExtent(t1) + Auvex_GetBounds.MaxBoundsExtent(t2), duration);

    static IEnumerator Empty()
    {
        yield break;
    }

    IEnumerator Focus(float extent, float duration)
    {
        float goalDistance = FocusDistance * extent,
            goalHeight = FocusHeight * extent;
        float startDistance = TPSDistance,
            startHeight = TPSHeight;
        float elapsed = 0;
        while (duration > 0 && elapsed < duration)
        {
            elapsed += Time.Delta;
            float s = Mathx.SmoothStep(0, 1, Mathx.Clamp01(elapsed / duration));
            TPSDistance = startDistance + (goalDistance - startDistance) * s;
            TPSHeight = startHeight + (goalHeight - startHeight) * s;
            yield return null;
        }
        TPSDistance = goalDistance;
        TPSHeight = goalHeight;
    }
}
