/*
 * Runs the demo scripts against loaded demo scenes or small scenes built by hand. The constructor
 * registers the game content and opens the preferences, then a test loads its scene, calls the
 * script directly and reads the result. Some results are checked before another frame runs,
 * because the change must be immediate; others need frames first, such as an engine start or an
 * eased pose. The stored car index is what links one showroom load to the next.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform.Animation;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>The demo scripts on real cars: the showroom's stored choice, the spawner's swap and the driver's poses.</summary>
public sealed class DemoScriptTests : GameTest
{
    public DemoScriptTests()
    {
        GameContent.Register();
        Preferences.Open(null);
    }

    /// <summary>
    /// Loads the scene afresh on each call, so a second call in one test gets a new showroom that
    /// can know the earlier choice only through the preferences.
    /// </summary>
    static Auvex_CarSelectionExample Showroom()
    {
        Scenes.LoadNow(DemoAssets.CarSelection);
        Run(0.2f);
        return SceneObject.FindFirst<Auvex_CarSelectionExample>()!;
    }

    /// <summary>
    /// Looks at which car object is active instead of trusting selectedIndex, so the two can be
    /// compared. It gives the first active car, or -1 when none is shown.
    /// </summary>
    static int ShownIndex(Auvex_CarSelectionExample showroom) =>
        showroom.spawnedVehicles.FindIndex(car => car.Object.ActiveSelf);

    [Fact]
    public void The_chosen_car_is_stored_and_shown_at_the_next_start_and_browsing_wraps_both_ways()
    {
        var showroom = Showroom();
        Assert.Equal(5, showroom.spawnedVehicles.Count);
        Assert.Equal(0, ShownIndex(showroom));
        // With five cars, going back from 0 wraps to 4, and the three steps forward then go 4 to
        // 0, 1 and 2.
        showroom.PreviousVehicle();
        Assert.Equal((4, 4), (showroom.selectedIndex, ShownIndex(showroom)));
        showroom.NextVehicle();
        showroom.NextVehicle();
        showroom.NextVehicle();
        Assert.Equal(2, ShownIndex(showroom));

        showroom.SelectVehicle();
        var car = showroom.spawnedVehicles[2];
        Assert.Equal(2, Preferences.GetInt(Auvex_CarSelectionExample.PreferenceKey));
        Assert.Same(car, Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle);
        Assert.False(showroom.AuvoCamera!.GetComponent<Auvex_CameraCarSelection>()!.Enabled);
        // Selecting hands over the car at once, but control and a running engine are checked only
        // after 1.5 s, which leaves time for the start.
        Run(1.5f);
        Assert.True(car.canControl && car.engineRunning);
        showroom.DeSelectVehicle();
        Assert.False(car.canControl);
        Assert.True(showroom.AuvoCamera!.GetComponent<Auvex_CameraCarSelection>()!.Enabled);

        // Deselecting gave the car up but must not clear the stored index, so the new showroom
        // opens on 2.
        showroom = Showroom();
        Assert.Equal((2, 2), (showroom.selectedIndex, ShownIndex(showroom)));
    }

    /// <summary>
    /// The list holds five cars, so 5 is the first index past its end, 99 is far past it and -1
    /// lies before its start.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_stored_choice_outside_the_list_shows_the_first_car(int stored)
    {
        // Must be stored before the scene loads, because the showroom picks its first car as it
        // starts.
        Preferences.SetInt(Auvex_CarSelectionExample.PreferenceKey, stored);
        var showroom = Showroom();
        Assert.Equal((0, 0), (showroom.selectedIndex, ShownIndex(showroom)));
        // The setup code's own reading of the stored value has to fall back in the same way, or
        // the two would disagree about the chosen car.
        Assert.Equal(0, DemoSetup.SelectedIndex());
    }

    /// <summary>
    /// Each row holds pitch, yaw and roll in degrees, then the yaw expected to survive. The first
    /// two rows are level; the others add pitch or roll, which the heading must drop.
    /// </summary>
    public static TheoryData<Vector3, float> Rotations_() =>
        new()
        {
            { new Vector3(0, 0, 0), 0 },
            { new Vector3(0, 135, 0), 135 },
            { new Vector3(30, 200, 0), 200 },
            { new Vector3(-20, 80, 45), 80 },
            { new Vector3(10, 300, -25), 300 },
        };

    [Theory]
    [MemberData(nameof(Rotations_))]
    public void The_spawners_heading_keeps_the_yaw_only_as_a_unit_rotation(Vector3 euler, float yaw)
    {
        var heading = Auvex_Demo.Heading(Rotations.Euler(euler.X, euler.Y, euler.Z));
        Assert.Equal(1, heading.Length(), 4);
        // A nose direction with no y part rules out pitch, and an up axis that stays up rules out
        // roll as well.
        var forward = heading.Rotate(Vector3.UnitZ);
        Assert.Equal(0, forward.Y, 4);
        Assert.Equal(1, heading.Rotate(Vector3.UnitY).Y, 4);
        // The turn about y is the heading exactly when the car is level; tilted, it stays near it.
        float got = MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg;
        // Brings the difference into -180 to 180 before taking its size, since Atan2 never gives
        // more than 180 while the table goes up to 300. For a yaw of 300 and a result of -60, the
        // difference is -360, which becomes 0 + 540, then 180, then 0. Adding 540 also keeps the
        // second remainder positive, as % keeps the sign in C#.
        float diff = MathF.Abs(((got - yaw) % 360 + 540) % 360 - 180);
        Assert.True(diff < (euler.X == 0 && euler.Z == 0 ? 0.01f : 15), $"{got} for {yaw}");
        // Nose straight up and rolled over: no heading is left, and the car faces +z rather than nowhere.
        Assert.Equal(Quaternion.Identity, Auvex_Demo.Heading(new Quaternion(1, 0, 0, 0)));
    }

    [Fact]
    public void Spawning_on_the_move_swaps_the_car_half_a_metre_higher_on_its_heading_with_its_motion()
    {
        Scenes.LoadNow(DemoAssets.Damage);
        Run(0.5f);
        var registry = Auvex_Singleton<Auvex_SceneManager>.Instance;
        var old = registry.activePlayerVehicle!;
        // The slight pitch of 4 and roll of 3 give the spawner a tilt to remove; from a level car
        // the check on the nose below would prove nothing.
        old.Transform.SetPositionAndRotation(new Vector3(5, 0.4f, -20), Rotations.Euler(4, 70, 3));
        old.Rigid!.Velocity = new Vector3(8, 0, 3);
        old.Rigid.AngularVelocity = new Vector3(0, 0.5f, 0);
        // Copied before Spawn, because the old car is switched off by it and destroyed soon after.
        var (position, velocity) = (old.Transform.Position, old.Rigid.Velocity);
        var spawner = SceneObject.FindFirst<Auvex_Demo>()!;
        spawner.SelectVehicle(3);
        spawner.Spawn();
        var car = registry.activePlayerVehicle!;
        Assert.NotSame(old, car);
        Assert.False(old.Object.ActiveSelf);
        // Compared exactly, which works only because no frame has run since Spawn; gravity would
        // already have moved the car.
        Assert.Equal(position + new Vector3(0, 0.5f, 0), car.Transform.Position);
        Assert.Equal(1, car.Transform.Rotation.Length(), 4);
        // Levelling a tilted car can shift its yaw a little, so half a degree either side of 70 is
        // allowed.
        Assert.InRange(car.Transform.EulerAngles.Y, 69.5f, 70.5f);
        Assert.Equal(0, car.Transform.Rotation.Rotate(Vector3.UnitZ).Y, 4);
        Assert.Equal(velocity, car.Rigid!.Velocity);
        Assert.True(car.canControl);
        Run(1.5f);
        // The old car is only inactive right after Spawn; it is gone once frames have run.
        Assert.True(old.IsDestroyed);
        Assert.True(car.engineRunning);
    }

    [Fact]
    public void Spawning_with_no_car_and_no_camera_drops_the_car_over_the_origin()
    {
        // The scene is given only the registry, so the spawner has neither a car nor a camera to
        // take a position from and must fall back to the origin, raised by its usual 0.5.
        Scenes.LoadNow("Empty", _ => DemoSetup.Registry());
        Run(0.1f);
        var spawner = new SceneObject("Spawner").AddComponent<Auvex_Demo>();
        spawner.Spawn();
        var car = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;
        Assert.Equal(new Vector3(0, 0.5f, 0), car.Transform.Position);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
    }

    [Fact]
    public void The_driver_looks_back_from_2_m_s_in_reverse_until_the_car_rolls_slower_than_1_m_s_and_flinches_at_a_knock()
    {
        Scenes.LoadNow(DemoAssets.City);
        Run(0.5f);
        var car = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;
        var driver = car.GetComponent<Auvex_CharacterController>()!;
        var pose = driver.animator!;
        // Sets the velocity again before each of six frames, so that drag, tyres or the engine
        // can't pull the speed away from the tested value. The speed is along the car's own nose,
        // hence the rotation; a negative value rolls it backwards.
        void Roll(float forward)
        {
            for (int i = 0; i < 6; i++)
            {
                car.Rigid!.Velocity = car.Transform.Rotation.Rotate(new Vector3(0, 0, forward));
                Runtime.Frame(1 / 60f);
            }
        }
        Roll(-2.2f);
        Assert.True(driver.reversing && pose.GetBool(driver.driverReversingParameter));
        // 1.5 lies between the two limits, so the driver keeps looking back only because he
        // already was. This gap stops the pose from flickering around a single speed.
        Roll(-1.5f);
        Assert.True(driver.reversing);
        Roll(-0.8f);
        Assert.False(driver.reversing || pose.GetBool(driver.driverReversingParameter));

        // Straight into the kerb-side building at the start, fast enough to count as a knock.
        car.Transform.SetPositionAndRotation(new Vector3(-25, 0.3f, -42), Rotations.Euler(0, 90, 0));
        car.Rigid!.Velocity = new Vector3(10, 0, 0);
        bool flinched = false;
        // Waits up to 90 frames, or 1.5 s, and stops at the first flinch. The flag drops again by
        // itself, so a single look at the end could miss it.
        for (int i = 0; i < 90 && !flinched; i++)
        {
            Runtime.Frame(1 / 60f);
            flinched = pose.GetBool(driver.driverDangerParameter);
        }
        Assert.True(flinched);
        Run(0.5f);
        Assert.False(pose.GetBool(driver.driverDangerParameter));
    }

    [Fact]
    public void A_float_motion_turns_its_bone_both_ways_and_a_bool_motion_eases_in()
    {
        Scenes.LoadNow("Pose", _ => { });
        var o = new SceneObject("Figure");
        var bone = new SceneObject("Arm", o.Transform).Transform;
        var other = new SceneObject("Head", o.Transform).Transform;
        var animator = o.AddComponent<PoseAnimator>();
        // The parameter scales the turn, sign included: -1 times -90 gives 90, and 0.5 times -90
        // gives -45, which reads back as 315. The very high rate lets one frame reach the target.
        animator.AddFloatMotion(bone, "Steer", Rotations.Euler(0, 0, -90), rate: 1000);
        var look = animator.AddBoolMotion(other, "Look", Rotations.Euler(0, 60, 0), rate: 5);
        animator.SetFloat("Steer", -1);
        animator.SetBool("Look", true);
        Runtime.Frame(1 / 60f);
        Assert.Equal(90, Math.Round(bone.LocalEulerAngles.Z), 0);
        // At rate 5, a frame of 1/60 s moves the weight by about 0.08, so this range shows that
        // the motion has begun without jumping to its end.
        Assert.InRange(look.Weight, 0.01f, 0.2f);
        Run(2);
        Assert.Equal(60, other.LocalEulerAngles.Y, 1);
        animator.SetFloat("Steer", 0.5f);
        Run(0.1f);
        Assert.Equal(315, bone.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_customisation_switch_parks_the_car_under_the_showroom_camera_and_gives_it_back()
    {
        Scenes.LoadNow(DemoAssets.Damage);
        Run(0.5f);
        var registry = Auvex_Singleton<Auvex_SceneManager>.Instance;
        var car = registry.activePlayerVehicle!;
        var showroom = new SceneObject("Showroom camera").AddComponent<Auvex_ShowroomCamera>();
        // The camera and the canvas start switched off, so finding them active later can only be
        // the work of EnableCustomization.
        showroom.Object.SetActive(false);
        var canvas = new SceneObject("Garage canvas");
        canvas.SetActive(false);
        var location = new SceneObject("Garage spot");
        location.Transform.SetPositionAndRotation(new Vector3(-30, 0.3f, 20), Rotations.Euler(0, 90, 0));
        var demo = new SceneObject("Customization").AddComponent<Auvex_CustomizationDemo>();
        (demo.showroomCamera, demo.AuvoCamera, demo.modificationCanvas, demo.location) = (
            showroom,
            registry.activePlayerCamera,
            canvas,
            location.Transform
        );
        Assert.Same(demo, Auvex_CustomizationDemo.Instance);

        demo.EnableCustomization(car);
        Assert.False(car.canControl);
        Assert.True(showroom.Object.ActiveSelf && canvas.ActiveSelf);
        Assert.False(registry.activePlayerCamera!.Object.ActiveSelf);
        // No frame runs between the call and this check, so the car must be moved at once, not
        // driven or eased there.
        Assert.True(Vector3.Distance(location.Transform.Position, car.Transform.Position) < 0.5f);

        demo.DisableCustomization();
        Assert.True(car.canControl && registry.activePlayerCamera.Object.ActiveSelf);
        Assert.False(showroom.Object.ActiveSelf || canvas.ActiveSelf);
    }
}
