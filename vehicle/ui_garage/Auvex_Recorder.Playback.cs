using System.Collections;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Input;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Playback: two routines side by side, one recorded frame per physics step each. One replays the inputs and the
/// gear, the other forces the velocities; only the first pose is placed, the rest follows from those. Whichever
/// runs out first ends the playback for both.
/// </summary>
public sealed partial class Auvex_Recorder
{
    /// <summary>The record handed to the input stage while a clip plays, rewritten every step.</summary>
    readonly Auvex_Inputs replayed = new();

    Routine? replayRoutine,
        revelRoutine;

    void StartPlayback(RecordedClip clip)
    {
        // A playback toggled off and on again within one step would otherwise run twice over.
        StopPlayback();
        replayRoutine = StartRoutine(Replay(clip));
        if (clip.transforms is { Length: > 0 } poses)
            PlaceAt(poses[0]);
        revelRoutine = StartRoutine(Revel(clip));
    }

    void StopPlayback()
    {
        replayRoutine?.Stop();
        revelRoutine?.Stop();
        replayRoutine = revelRoutine = null;
    }

    void PlaceAt(VehicleTransform pose)
    {
        if (CarController is not { } car)
            return;
        if (car.Rigid is { } body)
        {
            body.Position = pose.position;
            body.Rotation = pose.rotation;
        }
        else
            car.Transform.SetPositionAndRotation(pose.position, pose.rotation);
    }

    IEnumerator Replay(RecordedClip clip)
    {
        for (int i = 0; ; i++)
        {
            if (clip.inputs is not { } frames || i >= frames.Length || mode != RecorderMode.Play)
            {
                EndPlayback();
                yield break;
            }
            OverrideVehicle(true);
            ReplayInputs(frames[i]);
            ReplayGear(frames[i]);
            ReplayLights(frames[i]);
            yield return Wait.PhysicsStep;
        }
    }

    IEnumerator Revel(RecordedClip clip)
    {
        for (int i = 0; ; i++)
        {
            if (clip.rigids is not { } frames || i >= frames.Length || mode != RecorderMode.Play)
            {
                EndPlayback();
                yield break;
            }
            if (CarController?.Rigid is { } body)
            {
                body.Velocity = frames[i].velocity;
                body.AngularVelocity = frames[i].angularVelocity;
            }
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>
    /// A clip that ran out returns the car to neutral; one that something else ended (a new recording, a stop) only
    /// hands the car back, so that a recording started during playback goes on.
    /// </summary>
    void EndPlayback()
    {
        if (mode == RecorderMode.Play)
            mode = RecorderMode.Neutral;
        OverrideVehicle(false);
    }

    void ReplayInputs(VehicleInput frame)
    {
        replayed.throttleInput = frame.throttleInput;
        replayed.brakeInput = frame.brakeInput;
        replayed.steerInput = frame.steerInput;
        replayed.handbrakeInput = frame.handbrakeInput;
        replayed.clutchInput = frame.clutchInput;
        replayed.nosInput = frame.nosInput;
        if (CarController?.Inputs is { } input)
        {
            input.inputs = replayed;
            input.overridePlayerInputs = true;
        }
    }

    /// <summary>Writes the recorded lamp switches into the car's lights manager.</summary>
    partial void ReplayLights(VehicleInput frame);

    void ReplayGear(VehicleInput frame)
    {
        if (CarController?.Gearbox is not { } gearbox)
            return;
        gearbox.overrideGear = true;
        gearbox.currentGear = frame.currentGear;
        gearbox.gearInput = frame.gearInput;
        gearbox.currentGearState.gearState = frame.gearState;
    }
}
