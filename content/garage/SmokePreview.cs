using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Garage;

/// <summary>
/// A car standing on the turntable makes no tyre smoke, so the smoke picker puffs some from the rear wheels while
/// it is open and for a moment after each change, in the colour just mixed.
/// </summary>
public sealed class SmokePreview : Component
{
    /// <summary>Puffs a second from each rear wheel.</summary>
    const float PuffsPerSecond = 14;

    /// <summary>How long the wheels smoke after the page opens or the colour changes, s.</summary>
    const float Burst = 2.5f;

    public Auvex_ColorPickerBySliders? picker;

    float left,
        owed;
    Vector4 shown;

    protected override void OnEnable()
    {
        left = Burst;
    }

    protected override void OnFrame()
    {
        if (picker.Live() is { } p && p.color != shown)
        {
            shown = p.color;
            left = Burst;
        }
        if (left <= 0 || Auvex_SceneManager.Existing?.activePlayerVehicle.Live() is not { RearAxle: { } rear } car)
            return;
        left -= Time.UnscaledDelta;
        owed += PuffsPerSecond * Time.UnscaledDelta;
        int due = (int)owed;
        owed -= due;
        if (due > 0 && car.Particles?.wheelParticles is { } wheels)
            foreach (var record in wheels)
                if (
                    record?.wheelCollider.Live() is { } wheel
                    && (wheel == rear.leftWheelCollider || wheel == rear.rightWheelCollider)
                    && record.allWheelParticles.Count > 0
                )
                    record
                        .allWheelParticles[Math.Clamp(wheel.groundIndex, 0, record.allWheelParticles.Count - 1)]
                        .Live()
                        ?.WheelParticles?.Emit(due);
    }
}
