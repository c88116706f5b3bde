/*
 * Exercises the camera rig on bare cars made of a controller and optional mount points, with no
 * content loaded. The constructor builds one rig per test; a test hands it a car with SetTarget,
 * steps frames and reads the mode, lens and pose back. PressCamera goes through the real camera
 * key, so mode changes are checked together with the input path. The expected modes depend on
 * which mounts Car was asked to create.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Input;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Xunit;
using Mode = Durnak.Vehicle.Camera.Auvex_Camera.CameraMode;

namespace Durnak.Tests.Vehicle.Camera;

public sealed class CameraRigTests : InputFixture
{
    readonly Auvex_Camera rig;

    public CameraRigTests()
    {
        // The property is read for its effect alone, so that the input manager is there before the
        // rig is built.
        _ = Manager;
        rig = Auvex_Camera.Build();
    }

    /// <summary>
    /// A mount left out here is how a test gets a car that cannot offer that view; the remaining
    /// mounts hang under a shared Cameras child.
    /// </summary>
    static Auvex_CarController Car(bool hood = true, bool wheel = true)
    {
        var root = new SceneObject("Car");
        var car = root.AddComponent<Auvex_CarController>();
        var cameras = new SceneObject("Cameras", root.Transform);
        if (hood)
            new SceneObject("Hood", cameras.Transform)
            {
                Transform = { LocalPosition = new Vector3(0, 1.2f, 0.5f) },
            }.AddComponent<Auvex_HoodCamera>();
        if (wheel)
            new SceneObject("Wheel", cameras.Transform)
            {
                Transform = { LocalPosition = new Vector3(1.1f, 0.4f, -1) },
            }.AddComponent<Auvex_WheelCamera>();
        return car;
    }

    /// <summary>
    /// Returns the mode seen after each press, so the list has one entry per press and its last
    /// entry is the present mode. Two frames follow a tap before the mode is read.
    /// </summary>
    List<Mode> PressCamera(int times)
    {
        var seen = new List<Mode>();
        for (int i = 0; i < times; i++)
        {
            devices.Tap(Key.C);
            Frame();
            Frame();
            seen.Add(rig.cameraMode);
        }
        return seen;
    }

    [Fact]
    public void Change_camera_walks_every_mode_the_car_can_show_and_comes_back_behind_it()
    {
        rig.SetTarget(Car());
        Frame();
        // The fifth press is back at the chase view, and the sixth still reads TPS rather than
        // going on to FPS.
        Assert.Equal([Mode.FPS, Mode.WHEEL, Mode.FIXED, Mode.CINEMATIC, Mode.TPS, Mode.TPS], PressCamera(6));
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void The_cinematic_view_keeps_the_long_lens_of_the_scenes_cinematic_camera()
    {
        rig.SetTarget(Car());
        Frame();
        Assert.Equal(Mode.CINEMATIC, PressCamera(4)[^1]);
        // The lens eases towards its target, so it gets sixty frames before the real field of view
        // is compared, and then only to within half a degree.
        for (int i = 0; i < 60; i++)
            Frame();

        Assert.Equal(Mode.CINEMATIC, rig.cameraMode);
        Assert.Equal(30, rig.targetFieldOfView);
        Assert.Equal(30, rig.actualCamera!.FieldOfView, 0.5f);
        Assert.Single(SceneObject.FindAll<Auvex_CinematicCamera>());
    }

    [Fact]
    public void A_car_without_a_hood_camera_skips_the_hood_view()
    {
        rig.SetTarget(Car(hood: false));
        Frame();
        // With no hood mount the first press lands on WHEEL, where a full car gives FPS.
        Assert.Equal([Mode.WHEEL, Mode.FIXED], PressCamera(2));
    }

    [Fact]
    public void The_hood_view_sits_on_the_hood_camera_and_follows_the_car()
    {
        var car = Car();
        rig.SetTarget(car);
        PressCamera(1);
        car.Transform.Position = new Vector3(10, 0, 0);
        Frame();
        // The car is unrotated, so the mount's local offset (0, 1.2, 0.5) simply adds to the car's
        // new position. One frame must be enough, as a lagging hood view would fall short of x =
        // 10.
        Assert.Equal(new Vector3(10, 1.2f, 0.5f), rig.Transform.Position);
        Assert.Equal(rig.targetFieldOfView, rig.hoodCameraFOV);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_rig_outlives_the_car_it_is_mounted_on(int presses, bool destroy)
    {
        var car = Car();
        rig.SetTarget(car);
        // One press mounts the rig on the hood and two on the wheel, the views that sit on a part
        // of the car itself.
        var mode = PressCamera(presses)[^1];
        Assert.True(mode is Mode.FPS or Mode.WHEEL);

        // Both ways of losing the car are tried, because a rig tied to the car's objects would be
        // destyroyed by one and switched off by the other.
        if (destroy)
            SceneObject.Destroy(car.Object);
        else
            car.Object.SetActive(false);
        for (int i = 0; i < 10; i++)
            Frame();

        Assert.NotNull(rig.Live());
        Assert.True(rig.IsActiveAndEnabled);
        Assert.True(rig.IsCameraActive());
        Assert.Equal(0, Log.Errors);

        var next = Car();
        next.Transform.Position = new Vector3(0, 0, 30);
        rig.SetTarget(next);
        rig.ChangeCamera(Mode.FPS);
        Frame();
        Frame();
        Assert.Equal(Mode.FPS, rig.cameraMode);
        // The new car stands at z = 30 and its hood mount is 0.5 ahead, hence 30.5. This shows the
        // rig can be mounted afresh and not just that it survived.
        Assert.Equal(new Vector3(0, 1.2f, 30.5f), rig.Transform.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(200)]
    public void The_third_person_view_settles_behind_the_car_looking_where_it_points(float heading)
    {
        // Both options are turned off so that the settled distance depends only on the configured
        // distance and offset checked below.
        rig.TPSAutoFocus = false;
        rig.TPSFreeFall = false;
        var car = Car();
        car.Transform.Rotation = Durnak.Platform.Maths.Rotations.Euler(0, heading, 0);
        rig.SetTarget(car);
        for (int i = 0; i < 240; i++)
            Frame();

        var forward = car.Transform.Forward;
        var behind = car.Transform.Position - rig.Transform.Position;
        // Height is dropped first, leaving the heading alone: 0.99 allows about 8 degrees of
        // error, and the 0.95 for the view direction about 18.
        Assert.True(Vector3.Dot(Vector3.Normalize(behind with { Y = 0 }), forward) > 0.99f);
        Assert.True(Vector3.Dot(rig.Transform.Forward, forward) > 0.95f);
        Assert.Equal(rig.TPSDistance - rig.TPSOffset.Z, (behind with { Y = 0 }).Length(), 2);
        Assert.True(rig.Transform.Position.Y > car.Transform.Position.Y + 1);
    }

    [Fact]
    public void A_look_begun_while_the_view_points_due_north_still_turns_it()
    {
        rig.SetTarget(Car());
        for (int i = 0; i < 60; i++)
            Frame();
        // Compared as an angle difference, since a heading just west of north reads near 360 and
        // not near 0.
        Assert.Equal(0, Durnak.Platform.Maths.Mathx.DeltaAngle(0, rig.Transform.EulerAngles.Y), 0.01f);

        devices.Press(Key.Numpad6);
        for (int i = 0; i < 30; i++)
            Frame();
        // The upper bound fixes the direction too: a turn to the left would read between 180 and
        // 360.
        Assert.InRange(rig.Transform.EulerAngles.Y, 20, 180);
    }
}
