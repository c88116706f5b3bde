/*
 * Steers the brake squeal and the flat-tyre thump of a car that has wheel colliders. The squeal
 * follows the front axle's brake torque and wheel speed, the thump the driven wheels' speed while
 * the car is grounded. Both are loops shaped by volume, but the thump is stopped once no tyre is
 * flat.
 */
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Audio
{
    /// <summary>Mean front-wheel rpm of a full brake squeal.</summary>
    const float FullSquealRpm = 50;

    /// <summary>Engine-side rpm of the driven wheels times this is the flat tyre's thump level.</summary>
    const float FlatThumpPerRpm = 0.001f;

    void Wheels()
    {
        if (CarController is not { } car || car.AllWheelColliders.Length == 0)
            return;
        BrakeSqueal();
        FlatTyre(car);
    }

    /// <summary>The front brakes squeal in proportion to how hard they grip turning wheels.</summary>
    void BrakeSqueal()
    {
        if (brakeSound.audioClips is not { } clip)
            return;
        brakeSound.audioSource ??= Looping(brakeSound, clip);
        if (
            brakeSound.audioSource.Live() is not { } source
            || cachedFrontAxle.Live() is not { } axle
            || axle.leftWheelCollider?.WheelCollider is not { } left
            || axle.rightWheelCollider?.WheelCollider is not { } right
        )
            return;
        // Mean torque of the two wheels over the axle's maximum; a maximum of 0 gives 0 rather
        // than a division by zero.
        float b =
            axle.maxBrakeTorque > 0
                ? Mathx.Clamp01((left.BrakeTorque + right.BrakeTorque) / (2 * axle.maxBrakeTorque))
                : 0;
        // Locked wheels make this 0 and so silence the squeal; with one locked and the other at 50
        // rpm it is 0.5.
        float w = Mathx.Clamp01((MathF.Abs(left.Rpm) + MathF.Abs(right.Rpm)) / 2 / FullSquealRpm);
        source.Volume = Dead(brakeSound.maxVolume * b * w);
    }

    void FlatTyre(Auvex_CarController car)
    {
        if (wheelFlatSound is not { audioClips: { } clip } flat)
            return;
        bool anyFlat = false;
        // A destroyed wheel counts as not flat.
        foreach (var wheel in car.AllWheelColliders)
            anyFlat |= wheel.Live() is { deflated: true };
        if (!anyFlat)
        {
            if (flat.audioSource.Live() is { IsPlaying: true } playing)
                playing.Stop();
            return;
        }
        if (flat.audioSource.Live() is not { } source)
        {
            // Made silent and stopped; a later frame sets its volume before starting it.
            flat.audioSource = Create(flat, clip, 0, loop: true, playNow: false, oneShot: false);
            return;
        }
        // A value of 400, in either direction, gives 0.4 of the slot's volume; off the ground the
        // loop runs on at 0.
        float thump = Mathx.Clamp01(MathF.Abs(car.tractionWheelRPM2EngineRPM) * FlatThumpPerRpm);
        source.Volume = Dead(flat.maxVolume * thump * (car.IsGrounded ? 1 : 0));
        if (!source.IsPlaying)
            source.Play();
    }
}
