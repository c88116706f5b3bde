/*
 * Spins a bare rigidbody car by hand and reads how far its body is tilted. The constructor builds
 * the car, a shell with a box collider and the tilt part that leans it, then runs a few frames so
 * the parts can start. Each test sets velocities, steps one frame and compares the tilt angles,
 * and the second also follows what became of the shell's collider.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>The body leans with the car's turn and pitch; its colliders stay upright.</summary>
public sealed class BodyTiltTests : GameTest
{
    readonly Rigidbody body;
    readonly Auvex_BodyTilt tilt;
    readonly BoxCollider shell;

    public BodyTiltTests()
    {
        Scenes.LoadNow("Tilt", _ => { });
        var root = new SceneObject("Car");
        body = root.AddComponent<Rigidbody>();
        // With neither gravity nor angular drag, the spin a test sets is nearly the spin the tilt
        // reads.
        body.UseGravity = false;
        body.AngularDrag = 0;
        root.AddComponent<Auvex_CarController>();
        var addons = new SceneObject("OtherAddons", root.Transform).AddComponent<Auvex_OtherAddons>();
        var shellObject = new SceneObject("Shell", root.Transform);
        shell = shellObject.AddComponent<BoxCollider>();
        shell.Center = new Vector3(0, 0.8f, 0);
        shell.Size = new Vector3(1.8f, 0.8f, 4);
        tilt = new SceneObject("BodyTilt", addons.Transform).AddComponent<Auvex_BodyTilt>();
        tilt.tiltTargets = [shellObject.Transform];
        // Zero smoothing lets the full angle show after a single frame.
        tilt.tiltSmoothSpeed = 0;
        Run(0.05f);
    }

    float Roll => tilt._currentTiltEuler.Z;

    /// <summary>
    /// At 1 rad/s the roll is 3.75 and changes sign in reverse. Five times the spin would make
    /// 18.75, but the limit holds it at 7.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3.75f)]
    [InlineData(1f, -1f, -3.75f)]
    [InlineData(5f, 1f, 7f)]
    public void A_yawing_car_rolls_its_body_by_its_turn_and_way(float yaw, float way, float roll)
    {
        body.AngularVelocity = new Vector3(0, yaw, 0);
        body.Velocity = new Vector3(0, 0, 5 * way);
        Runtime.Frame(1 / 60f);
        // Within 1%: a behaviour preset, when the kit's settings carry one, damps the spin a little.
        Assert.True(MathF.Abs(roll - Roll) < 0.01f * MathF.Abs(roll), $"roll {Roll}");
    }

    [Fact]
    public void Pitch_stays_within_half_the_limit_and_the_colliders_stay_upright()
    {
        // Taken before the step, because the collider being measured does not outlive it.
        var before = shell.Bounds;
        body.AngularVelocity = new Vector3(3, 0, 0);
        Runtime.Frame(1 / 60f);
        // Pitch is held to 3.5, half of the 7 that limits roll.
        Assert.Equal(3.5f, tilt._currentTiltEuler.X, 3);
        Assert.Null(shell.Live());
        // The shell's own collider is gone by now and a replacement stands in a separate
        // Shell_Colliders branch, out of reach of the leaning body. Its centre must stay within
        // 0.2 m of the old one.
        var moved = tilt.Transform.Find("Shell_Colliders")!.GetChild(0).Object.GetComponent<BoxCollider>()!;
        Assert.True(Vector3.Distance(before.Center, moved.Bounds.Center) < 0.2f);
        // The visible shell has been moved under the tilt root, so leaning that one transform
        // leans the shell with it.
        Assert.Same(tilt._tiltRoot, tilt.tiltTargets[0].Parent);
    }
}
