/*
 * Turns finger movement around the wheel graphic's centre into a signed wheel angle, positive for
 * clockwise. Each call of SteeringWheelControlling is one step: it refreshes the centre, then
 * either adds the finger's sweep through Turn or lets a released wheel run back towards 0, and
 * last rotates the graphic. GetSteeringWheelInput reads the resulting angle as a fraction of the
 * lock.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_UI_SteeringWheelController
{
    public void SteeringWheelControlling()
    {
        if (steeringWheelCanvasGroup is null || steeringWheelRect is null)
        {
            if (steeringWheelTexture is not null)
                steeringWheelTexture.Enabled = false;
            return;
        }
        if (steeringWheelTexture is not null)
            steeringWheelTexture.Enabled = true;
        // The window may have been resized since the press; the centre follows the graphic.
        steeringWheelCenter = Centre();
        if (steeringWheelPressed)
        {
            Turn();
        }
        else if (!Approximately(steeringWheelAngle, 0))
        {
            // Degrees for this step: a speed of 5 and a frame of 0.02 s give 10, so an angle of 12
            // becomes 2, which is under 5 and snaps to 0.
            float back = steeringWheelResetPosSpeed * 100 * Time.Delta;
            steeringWheelAngle = steeringWheelAngle > 0 ? steeringWheelAngle - back : steeringWheelAngle + back;
            if (MathF.Abs(steeringWheelAngle) < MathF.Abs(steeringWheelResetPosSpeed))
            {
                // Snapped straight; the graphic catches up next frame.
                steeringWheelAngle = 0;
                return;
            }
        }
        steeringWheelRect.Transform.LocalEulerAngles = new Vector3(0, 0, -steeringWheelAngle);
    }

    /// <summary>Input in −1..1, to two decimals, halves to even; a wheel without lock gives none.</summary>
    public float GetSteeringWheelInput() =>
        steeringWheelMaximumsteerAngle > 0
            ? MathF.Round(steeringWheelAngle / steeringWheelMaximumsteerAngle, 2, MidpointRounding.ToEven)
            : 0;

    void Turn()
    {
        steeringWheelNewAngle = FingerAngle();
        if (Vector2.Distance(steeringWheelTouchPos, steeringWheelCenter) > steeringWheelCenterDeadZoneRadius)
        {
            // The finger angle is unsigned, so the side decides the sign: clockwise from 30 to 40
            // on the right gives +10, and clockwise from 40 to 30 on the left gives −10, negated
            // to +10.
            float swept = steeringWheelNewAngle - steeringWheelTempAngle;
            steeringWheelAngle += steeringWheelTouchPos.X > steeringWheelCenter.X ? swept : -swept;
        }
        steeringWheelAngle = Math.Clamp(
            steeringWheelAngle,
            -steeringWheelMaximumsteerAngle,
            steeringWheelMaximumsteerAngle
        );
        // Stored inside the dead zone too, so leaving it adds only the last step and not the whole
        // movement made within.
        steeringWheelTempAngle = steeringWheelNewAngle;
    }

    /// <summary>Unsigned degrees between straight up and the finger, seen from the centre.</summary>
    float FingerAngle()
    {
        var toFinger = steeringWheelTouchPos - steeringWheelCenter;
        // A zero vector has no direction, and normalizing it would give NaN.
        if (toFinger.LengthSquared() < 1e-10f)
            return 0;
        // Rounding can push the dot product just past 1, where Acos returns NaN.
        float cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(toFinger), Vector2.UnitY), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }

    Vector2 Centre() =>
        steeringWheelRect?.GetComponentInParent<Canvas>() is { } canvas
            ? canvas.ToPixels(steeringWheelRect.Box.Center)
            : steeringWheelCenter;

    /// <summary>
    /// Against 0 only the fixed floor counts, as a millionth of the angle is never more than the
    /// angle itself.
    /// </summary>
    static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
