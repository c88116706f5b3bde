using System.Globalization;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Records a drive once per physics step (what reached the drivetrain, the gear, the lamp switches, the pose and
/// the velocities) and plays a clip back by taking over the input stage and the gearbox and forcing the recorded
/// velocities, one recorded frame per physics step. Playback therefore needs the same step length as the
/// recording. An add-on: it sits below the add-on hub.
/// </summary>
public sealed partial class Auvex_Recorder : Auvex_Component
{
    public enum RecorderMode
    {
        Neutral = 0,
        Play = 1,
        Record = 2,
    }

    /// <summary>The clip that <see cref="Play()"/> plays: the last one saved or the one handed in.</summary>
    public RecordedClip? recorded;

    /// <summary>The recording under way; made at the start step, so nothing is recorded before it.</summary>
    public List<VehicleInput>? Inputs;
    public List<VehicleTransform>? Transforms;
    public List<VehicleVelocity>? Rigidbodies;

    public RecorderMode mode = RecorderMode.Neutral;

    protected override void OnStart()
    {
        base.OnStart();
        Inputs = [];
        Transforms = [];
        Rigidbodies = [];
    }

    /// <summary>Starts a recording (also from playback, which then ends), or finishes and keeps the one under way.</summary>
    public void Record()
    {
        if (mode == RecorderMode.Record)
        {
            mode = RecorderMode.Neutral;
            SaveRecord();
            return;
        }
        mode = RecorderMode.Record;
        Inputs?.Clear();
        Transforms?.Clear();
        Rigidbodies?.Clear();
    }

    /// <summary>
    /// Keeps the recording under way as a clip named by its place among the stored clips and the car's name. Without
    /// a records asset the clip is kept only as <see cref="recorded"/>.
    /// </summary>
    public void SaveRecord()
    {
        Log.Info("Record saved!");
        var store = Auvex_Records.Instance;
        int count = store?.records.Count ?? 0;
        var clip = new RecordedClip(
            Inputs?.ToArray() ?? [],
            Transforms?.ToArray() ?? [],
            Rigidbodies?.ToArray() ?? [],
            count.ToString(CultureInfo.InvariantCulture) + "_" + VehicleName
        );
        recorded = clip;
        store?.records.Add(clip);
    }

    /// <summary>Plays <see cref="recorded"/> from its first pose, or ends the playback under way.</summary>
    public void Play()
    {
        if (recorded is not { } clip)
            return;
        if (mode == RecorderMode.Play)
        {
            mode = RecorderMode.Neutral;
            OverrideVehicle(false);
            return;
        }
        mode = RecorderMode.Play;
        OverrideVehicle(true);
        StartPlayback(clip);
    }

    /// <summary>Makes the clip the one to play, then as <see cref="Play()"/>; with none there is nothing to play.</summary>
    public void Play(RecordedClip? _recorded)
    {
        recorded = _recorded;
        if (_recorded is null)
            return;
        Log.Info("Replaying record " + _recorded.recordName);
        Play();
    }

    public void Stop()
    {
        mode = RecorderMode.Neutral;
        OverrideVehicle(false);
    }

    /// <summary>The input stage stops taking the player's record and skips its aids; the gearbox stops choosing gears.</summary>
    public void OverrideVehicle(bool overrideState)
    {
        if (CarController is not { } car)
            return;
        if (car.Inputs is { } input)
        {
            input.overridePlayerInputs = overrideState;
            input.overrideExternalInputs = overrideState;
        }
        if (car.Gearbox is { } gearbox)
            gearbox.overrideGear = overrideState;
    }

    /// <summary>
    /// Back to neutral when the add-on is switched on or off. A playback that it ends hands the car back here, as the
    /// playback's own steps stop with a deactivated object and would never do it.
    /// </summary>
    public void Reload()
    {
        bool playing = mode == RecorderMode.Play;
        mode = RecorderMode.Neutral;
        StopPlayback();
        if (playing)
            OverrideVehicle(false);
    }

    protected override void OnPhysicsStep()
    {
        switch (mode)
        {
            case RecorderMode.Record:
                Sample();
                break;
            case RecorderMode.Play:
                // A command that released the car while the clip plays is undone.
                OverrideVehicle(true);
                break;
        }
    }

    /// <summary>The hub's values after the input stage and the aids, as the drivetrain received them this step.</summary>
    void Sample()
    {
        if (CarController is not { } car || Inputs is null || Transforms is null || Rigidbodies is null)
            return;
        var gearState = car.Gearbox?.currentGearState?.gearState ?? default;
        Inputs.Add(
            new VehicleInput(
                car.throttleInput_V,
                car.brakeInput_V,
                car.steerInput_V,
                car.handbrakeInput_V,
                car.clutchInput_V,
                car.nosInput_V,
                car.direction,
                car.currentGear,
                gearState,
                car.NGearNow,
                car.lowBeamLights,
                car.highBeamLights,
                car.indicatorsLeftLights,
                car.indicatorsRightLights,
                car.indicatorsAllLights
            )
        );
        var root = car.Transform;
        Transforms.Add(new VehicleTransform(root.Position, root.Rotation));
        var body = car.Rigid;
        Rigidbodies.Add(new VehicleVelocity(body?.Velocity ?? default, body?.AngularVelocity ?? default));
    }

    string VehicleName => CarController?.Object.Name ?? Object.Transform.Root.Object.Name;

    /// <summary>
    /// Authoring: a recorder without a clip gets an empty "New Record", and a clip still of that name takes the name
    /// of the car it sits in.
    /// </summary>
    public void Reset()
    {
        recorded ??= new RecordedClip();
        if (
            recorded.recordName == "New Record"
            && GetComponentInParent<Auvex_CarController>(includeInactive: true) is { } car
        )
            recorded.recordName = car.Object.Name;
    }
}
