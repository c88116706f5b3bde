using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_WheelCollider
{
    /// <summary>°C a second gained at a total slip of 1 while skidding, and lost all the time.</summary>
    const float WheelTemperatureIncreaseRate = 10,
        WheelTemperatureDecreaseRate = 1.5f;

    /// <summary>Bounds of the tyre's temperature, °C.</summary>
    const float MinWheelTemperature = 20,
        MaxWheelTemperature = 125;

    /// <summary>Below this body speed, m/s, or this far from the world's origin, m, no mark is laid.</summary>
    const float MarkSpeedFloor = 0.1f,
        MarkOriginGuard = 0.1f;

    /// <summary>Width of the tyre's marks, m.</summary>
    public float width = 0.25f;

    /// <summary>The last mark section this wheel laid, −1 for none: the next one continues it.</summary>
    public int lastSkidmark = -1;

    /// <summary>The ground that <see cref="lastSkidmark"/> was laid on.</summary>
    public int lastSkidmarkGround = -1;

    /// <summary>Tyre temperature, °C: rises while the tyre slides, falls back to the air's.</summary>
    public float totalWheelTemp = MinWheelTemperature;

    /// <summary>Change of the suspension's ground force over the last step, N, and that force.</summary>
    public float bumpForce,
        oldForce;

    /// <summary>
    /// Total slip as the friction step read it this step; effects read this rather than the filters, whose
    /// every read would speed them up.
    /// </summary>
    public float stepTotalSlip;

    /// <summary>The scene's tyre-mark service, found at creation and again should it be gone.</summary>
    public Auvex_SkidmarksManager? cachedSkidmarksManager;

    Auvex_GroundMaterials.GroundMaterialFrictions? GroundRow =>
        cachedGroundMaterials?.frictions is { } rows && groundIndex >= 0 && groundIndex < rows.Length
            ? rows[groundIndex]
            : null;

    /// <summary>Lays a section of tyre mark where the tyre slides, continuing this wheel's strip.</summary>
    void SkidMarks()
    {
        if (!drawSkid || GroundRow is not { } row)
            return;
        if (stepTotalSlip <= row.slip)
        {
            lastSkidmark = -1;
            return;
        }
        var body = CarController?.Rigid;
        var velocity = body?.Velocity ?? Vector3.Zero;
        var mark = wheelHit.Point + velocity * Time.FixedDelta;
        if (
            velocity.Length() <= MarkSpeedFloor
            || !isGrounded
            || wheelHit.Normal == Vector3.Zero
            || wheelHit.Point == Vector3.Zero
            || mark.Length() < MarkOriginGuard
        )
        {
            lastSkidmark = -1;
            return;
        }
        if ((cachedSkidmarksManager = cachedSkidmarksManager.Live() ?? Auvex_SkidmarksManager.InScene) is not { } marks)
            return;
        lastSkidmark = marks.AddSkidMark(
            mark,
            wheelHit.Normal,
            stepTotalSlip - row.slip,
            width,
            lastSkidmark,
            groundIndex,
            lastSkidmarkGround
        );
        lastSkidmarkGround = groundIndex;
    }

    /// <summary>Sliding heats the tyre; it always cools toward the air's temperature.</summary>
    void WheelTemp()
    {
        float dt = Time.FixedDelta;
        if (isSkidding)
            totalWheelTemp += dt * WheelTemperatureIncreaseRate * stepTotalSlip;
        totalWheelTemp = Math.Clamp(
            totalWheelTemp - WheelTemperatureDecreaseRate * dt,
            MinWheelTemperature,
            MaxWheelTemperature
        );
    }

    /// <summary>How sharply the suspension's load changed, for the thump of a bump.</summary>
    void BumpForce()
    {
        bumpForce = wheelHit.Force - oldForce;
        oldForce = wheelHit.Force;
    }
}
