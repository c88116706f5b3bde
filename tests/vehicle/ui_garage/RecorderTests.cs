/*
 * Exercises the car recorder from outside: a scripted keyboard or the static Auvex calls start and
 * stop it, and the tests read its mode, its clips and the car's override flags. The constructor
 * builds the floor and a player car with a recorder attached, and xUnit runs it anew for each
 * test. Hold and TapAndFrame carry the key input, while ThirtySecondDrive supplies the long drive
 * that the replay test compares step by step. Saved clips gather in Store, and the recorder's own
 * recorded field names the clip that a replay without an argument plays.
 */
using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.KitUI;
using Durnak.Content.Settings;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Framework;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using Xunit;
using GearState = Durnak.Vehicle.Powertrain.Auvex_Gearbox.CurrentGearState.GearState;
using Mode = Durnak.Vehicle.UiGarage.Auvex_Recorder.RecorderMode;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>A real car on flat asphalt, driven from the scripted keyboard, recorded and played back.</summary>
public sealed class RecorderTests : KitUITest
{
    readonly Auvex_CarController car;
    readonly Auvex_Recorder recorder;

    /// <summary>
    /// The order matters: the recorder is attached to the template before it is instantiated, so
    /// the copy carries its own, and the car is registered as the player's so that the scripted
    /// keys reach it. The last second of running lets the car settle before a test begins.
    /// </summary>
    public RecorderTests()
    {
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        // A box one metre thick centred at -0.5 has its upper face at height 0, where the car is
        // spawned. Its 600 m sides leave 300 m in each direction for the long drive.
        floor.Center = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(600, 1, 600);
        floor.Material = DefaultSettings.Asphalt;
        var template = CarTemplate.Build(Designs.Hatchback);
        CarRecorder.Attach(template);
        car = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Auvex_CarController>()!;
        Registry.RegisterPlayer(car);
        recorder = car.OtherAddonsManager!.Recorder!;
        Run(1);
    }

    static Auvex_Records Store => Auvex_Records.Instance!;

    /// <summary>
    /// The keys go down together, stay down while the simulation runs, and come up together. With
    /// no keys it just lets time pass, as in Hold(1).
    /// </summary>
    void Hold(float seconds, params Key[] keys)
    {
        foreach (var key in keys)
            Devices.Press(key);
        Run(seconds);
        foreach (var key in keys)
            Devices.Release(key);
    }

    /// <summary>
    /// The frame after the tap lets the game see the key, so callers can check the new mode on the
    /// next line.
    /// </summary>
    void TapAndFrame(Key key)
    {
        Devices.Tap(key);
        Frame();
    }

    Auvex_Lights Lamps => car.Lights!;

    /// <summary>Turns both ways, reverses, stops twice, and switches lamps; the hub mirrors the switches, and the recorder keeps them.</summary>
    void ThirtySecondDrive()
    {
        // The holds add up to 6 + 3 + 3 + 3 + 5 + 2 + 6 + 2 = 30 seconds. Lamps are switched
        // between holds, never before the first, so the opening frames have them off and later
        // frames hold each combination the replay test looks for.
        Hold(6, Key.W);
        Hold(3, Key.W, Key.D);
        Lamps.lowBeamHeadlights = true;
        Lamps.indicatorsLeft = true;
        Hold(3, Key.W, Key.A);
        Lamps.indicatorsLeft = false;
        Hold(3, Key.S);
        Lamps.indicatorsAll = true;
        Hold(5, Key.S, Key.A);
        Lamps.indicatorsAll = false;
        Hold(2);
        Lamps.highBeamHeadlights = true;
        Hold(6, Key.W, Key.D);
        Lamps.indicatorsRight = true;
        Hold(2, Key.S);
    }

    [Fact]
    public void A_recorded_drive_replays_along_its_path_and_then_hands_the_car_back()
    {
        TapAndFrame(Key.F5);
        Assert.Equal(Mode.Record, recorder.mode);
        ThirtySecondDrive();
        TapAndFrame(Key.F5);
        Assert.Equal(Mode.Neutral, recorder.mode);
        var clip = Assert.Single(Store.records);
        Assert.Same(clip, recorder.recorded);
        var frames = clip.inputs!;
        // Thirty seconds at 50 physics steps a second give about 1500 frames; the ten either way
        // cover the steps that fall in the frames of the two taps.
        Assert.InRange(frames.Length, 1490, 1510);
        Assert.Equal(frames.Length, clip.transforms!.Length);
        Assert.Equal(frames.Length, clip.rigids!.Length);
        Assert.Contains(frames, f => f.direction == -1 && f.gearState == GearState.InReverseGear);
        Assert.Contains(frames, f => f.currentGear >= 1);
        Assert.Contains(frames, f => f.steerInput < -0.3f);
        Assert.Contains(frames, f => f.steerInput > 0.3f);
        // The first lamps come on only after nine seconds of driving, so frame 0 must show them
        // off.
        Assert.True(frames[0] is { lowBeamHeadLightsOn: false, indicatorsLeft: false });
        // True during the left turn from second 9 to 12, as the high beam comes on only at second
        // 22.
        Assert.Contains(frames, f => f.indicatorsLeft && f.lowBeamHeadLightsOn && !f.highBeamHeadLightsOn);
        // The hazard switch is recorded as a flag of its own and doesn't set the left indicator's
        // flag.
        Assert.Contains(frames, f => f.indicatorsAll && !f.indicatorsLeft);
        Assert.True(frames[^1] is { highBeamHeadLightsOn: true, indicatorsRight: true, indicatorsAll: false });
        // A long way between the first and last positions gives the later deviation check its
        // force: a replay begun where the car now stands would be tens of metres off.
        float travelled = Vector3.Distance(clip.transforms[0].position, clip.transforms[^1].position);
        Assert.True(travelled > 30, $"the drive covered only {travelled} m");

        Hold(1);
        float worst = 0;
        int step = 0,
            gearsChosen = 0,
            lampsWrong = 0;
        // The replay starts with every lamp switched as the drive began.
        Lamps.lowBeamHeadlights = Lamps.highBeamHeadlights = Lamps.indicatorsRight = false;
        var gearbox = car.Gearbox!;
        // Runs after each physics step and sets the car against the frame of the same number. The
        // count rises before the comparison, so the first step is compared with frame 1, and the
        // length check returns before an index could pass the last frame. Steps outside playback
        // aren't counted.
        void Compare()
        {
            if (recorder.mode != Mode.Play || ++step >= frames.Length)
                return;
            worst = MathF.Max(worst, Vector3.Distance(car.Transform.Position, clip.transforms[step].position));
            if (
                Lamps.indicatorsAll != frames[step].indicatorsAll
                || Lamps.lowBeamHeadlights != frames[step].lowBeamHeadLightsOn
            )
                lampsWrong++;
            // A step counts as wrong if the gear differs from the recorded one, and also if the
            // gearbox isn't overridden, since a matching gear could then be the gearbox's own
            // choice.
            if (gearbox.currentGear != frames[step].currentGear || !gearbox.overrideGear)
                gearsChosen++;
        }
        // Subscribed before F6 is tapped, so that the steps inside the tap's own frame are counted
        // too.
        Runtime.AfterPhysicsStep += Compare;
        TapAndFrame(Key.F6);
        Assert.Equal(Mode.Play, recorder.mode);
        // The player's steering and throttle reach nothing while the clip plays.
        Hold(15, Key.D, Key.W);
        // 15 + 16 = 31 seconds outlast the clip of about 30, so playback has to end by itself
        // before the mode is checked.
        Hold(16);
        Runtime.AfterPhysicsStep -= Compare;

        TestContext.Current.TestOutputHelper?.WriteLine($"largest deviation {worst:F3} m over {step} steps");
        // Shows that the clip was played to its end; without it, a replay that stopped early would
        // pass the deviation check.
        Assert.InRange(step, frames.Length - 2, frames.Length + 2);
        Assert.True(worst < 0.5f, $"replay strayed {worst} m from its path");
        Assert.Equal(0, gearsChosen);
        Assert.Equal(0, lampsWrong);
        Assert.Equal(Mode.Neutral, recorder.mode);
        Assert.False(car.Inputs!.overridePlayerInputs);
        Assert.False(car.Inputs.overrideExternalInputs);
        Assert.False(gearbox.overrideGear);

        Hold(1, Key.S);
        Hold(1);
        var before = car.Transform.Position;
        Hold(3, Key.W);
        // The car must read the very input object that the input manager fills, not a leftover one
        // holding the clip's last values.
        Assert.Same(Auvex_Singleton<Auvex_InputManager>.Instance.inputs, car.Inputs.inputs);
        Assert.True(car.speed > 10, $"speed {car.speed} km/h after the replay");
        Assert.True(Vector3.Distance(before, car.Transform.Position) > 5);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void The_static_api_records_names_plays_and_stops_clips()
    {
        // The test looks for "Record saved!" and "Replaying record" in Lines, so messages of this
        // level have to be listened for before the first clip is saved.
        Log.ListenLevel = Microsoft.Extensions.Logging.LogLevel.Information;
        Auvex.StartStopRecord(car);
        Hold(1, Key.W);
        Auvex.StartStopRecord(car);
        Auvex.StartStopRecord(car);
        Hold(0.5f, Key.W);
        Auvex.StartStopRecord(car);
        // A clip's name starts with its place in the store, counted from 0, followed by the car's
        // object name.
        Assert.Equal(["0_" + car.Object.Name, "1_" + car.Object.Name], Store.records.Select(c => c.recordName));
        Assert.Contains(Lines, l => l.Text == "Record saved!");

        // The older clip is passed explicitly although the newer one was recorded last, which
        // shows that the argument replaces the recorder's current clip.
        Auvex.StartStopReplay(car, Store.records[0]);
        Assert.Equal(Mode.Play, recorder.mode);
        Assert.Same(Store.records[0], recorder.recorded);
        Assert.Contains(Lines, l => l.Text == "Replaying record 0_" + car.Object.Name);
        // No frame has run since the call, so the body is put at the clip's first position by the
        // call itself.
        Assert.Equal(Store.records[0].transforms![0].position, car.Rigid!.Position);
        Run(0.2f);
        Assert.True(car.Inputs!.overridePlayerInputs && car.Gearbox!.overrideGear);

        Auvex.StopRecordReplay(car);
        Assert.Equal(Mode.Neutral, recorder.mode);
        Assert.False(car.Inputs.overridePlayerInputs || car.Gearbox!.overrideGear);
        // Running on after the stop catches a playback that a later step would take up again.
        Run(0.2f);
        Assert.Equal(Mode.Neutral, recorder.mode);

        // Without a clip argument the recorder plays its current one, still the first clip chosen
        // above and not the last one saved.
        Auvex.StartStopReplay(car);
        Assert.Same(Store.records[0], recorder.recorded);
        Assert.Equal(Mode.Play, recorder.mode);
        Auvex.StartStopReplay(car);
        Assert.Equal(Mode.Neutral, recorder.mode);

        // A missing car, or one without a recorder, is ignored.
        Auvex.StartStopRecord(null);
        Auvex.StartStopReplay(null);
        Auvex.StopRecordReplay(null);
        var bare = new TestCar().Spawn();
        Auvex.StartStopRecord(bare);
        Auvex.StartStopReplay(bare, Store.records[0]);
        Assert.Equal(2, Store.records.Count);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Nothing_to_play_ends_at_once_and_leaves_the_car_to_the_player()
    {
        // The car's own clip is the empty one it was authored with.
        Assert.Equal(car.Object.Name.Replace("(Clone)", ""), recorder.recorded!.recordName.Replace("(Clone)", ""));
        Assert.Null(recorder.recorded.inputs);
        TapAndFrame(Key.F6);
        // A frame lasts 1/60 s and a physics step 1/50 s, so one frame may hold no step. Two
        // frames together always hold at least one, in which playback can find that it has nothing
        // to play.
        Frame();
        Assert.Equal(Mode.Neutral, recorder.mode);
        Assert.False(car.Inputs!.overridePlayerInputs);

        // A recording stopped within one step has no frames; its clip ends playback at the first step too.
        Auvex.StartStopRecord(car);
        // No frame runs between the two calls, so no step is recorded. The saved clip has an empty
        // array, unlike the authored clip above, whose array is null.
        Auvex.StartStopRecord(car);
        Assert.Empty(recorder.recorded!.inputs!);
        Auvex.StartStopReplay(car);
        Frame();
        Frame();
        Assert.Equal(Mode.Neutral, recorder.mode);

        // With no clip at all the mode stays neutral straight after the call, without a step
        // having to end it.
        recorder.recorded = null;
        Auvex.StartStopReplay(car);
        Assert.Equal(Mode.Neutral, recorder.mode);
        Auvex.StartStopReplay(car, null);
        Assert.Equal(Mode.Neutral, recorder.mode);

        Hold(2, Key.W);
        Assert.True(car.speed > 5, $"speed {car.speed} km/h");
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_recording_started_during_playback_ends_the_playback_and_goes_on()
    {
        Auvex.StartStopRecord(car);
        Hold(2, Key.W);
        Auvex.StartStopRecord(car);
        Auvex.StartStopReplay(car);
        // Half a second into a clip of about two seconds, so playback is still under way when F5
        // is tapped.
        Run(0.5f);
        TapAndFrame(Key.F5);
        Frame();
        Assert.Equal(Mode.Record, recorder.mode);
        Assert.False(car.Inputs!.overridePlayerInputs || car.Gearbox!.overrideGear);
        Hold(1, Key.W);
        Assert.Equal(Mode.Record, recorder.mode);
        TapAndFrame(Key.F5);
        // One second of holding W gives 50 steps, and the three single frames around it add two or
        // three. A count in this range also shows that nothing of the earlier clip of about 100
        // frames was carried over.
        Assert.InRange(recorder.recorded!.inputs!.Length, 50, 60);
    }

    [Fact]
    public void Switching_the_recorder_off_during_playback_hands_the_car_back()
    {
        Auvex.StartStopRecord(car);
        Hold(2, Key.W);
        Auvex.StartStopRecord(car);
        Auvex.StartStopReplay(car);
        Run(0.5f);
        // Deactivating the object must end playback at once: the checks follow with no frame
        // between.
        recorder.Object.SetActive(false);
        Assert.Equal(Mode.Neutral, recorder.mode);
        Assert.False(car.Inputs!.overridePlayerInputs || car.Gearbox!.overrideGear);
        recorder.Object.SetActive(true);
        // Braking proves who is in control, for a replay still running would go on feeding the
        // recorded throttle.
        Hold(2, Key.S);
        Assert.True(car.speed < 1, $"speed {car.speed} km/h");
    }

    [Fact]
    public void The_commands_report_what_they_did_and_ignore_a_car_the_player_does_not_drive()
    {
        Settings.useInputDebugger = true;
        var told = new List<string>();
        Auvex_Events.OnAuvexUIInformer += told.Add;
        TapAndFrame(Key.F5);
        Run(0.5f);
        TapAndFrame(Key.F5);
        TapAndFrame(Key.F6);
        // Shorter than the half-second clip, so the second F6 stops a running replay instead of
        // starting a new one.
        Run(0.2f);
        TapAndFrame(Key.F6);
        // Removal works with a fresh told.Add because delegates with the same target and method
        // are equal. It keeps the static event from holding this test's list.
        Auvex_Events.OnAuvexUIInformer -= told.Add;
        Assert.Equal(["Recording Started", "Recording Stopped", "Replaying Started", "Replaying Stopped"], told);

        // From here the car counts as driven from elsewhere, and neither key may change the
        // recorder's mode.
        car.externalControl = true;
        TapAndFrame(Key.F5);
        TapAndFrame(Key.F6);
        Assert.Equal(Mode.Neutral, recorder.mode);
    }

    [Fact]
    public void The_hud_shows_which_of_recording_and_replaying_is_under_way()
    {
        var hud = KitHud.Build();
        var shown = new List<(bool Recording, bool Replaying)>();
        void Look() => shown.Add((hud.recording!.ActiveSelf, hud.replaying!.ActiveSelf));
        Frame();
        Look();
        TapAndFrame(Key.F5);
        Look();
        Hold(1, Key.W);
        TapAndFrame(Key.F5);
        Look();
        TapAndFrame(Key.F6);
        Look();
        // Longer than the clip of about one second, so the last look finds the replay ended by
        // itself and its sign gone.
        Run(1.5f);
        Look();
        Assert.Equal([(false, false), (true, false), (false, false), (false, true), (false, false)], shown);
    }
}
