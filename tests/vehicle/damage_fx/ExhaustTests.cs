/*
 * Checks when an exhaust pipe pops flames and when it smokes. Pipe spawns a real car, holds it
 * still in the air and returns its first pipe with a Readings component. A test changes the fields
 * of Readings, which copies them into the car each frame, then runs for a while and looks at the
 * flame, its light and the smoke.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

public sealed class ExhaustTests : GameTest
{
    /// <summary>Holds the hub's engine readings each frame, after the physics steps and before the pipes look.</summary>
    [Order(-1000)]
    sealed class Readings : Component
    {
        /// <summary>
        /// Must be set before the first frame, since OnFrame uses it unchecked.
        /// </summary>
        public Auvex_CarController? Car;
        public float Rpm,
            Throttle,
            Nos;

        protected override void OnFrame()
        {
            Car!.engineRunning = true;
            Car.engineRPM = Rpm;
            Car.throttleInput_V = Throttle;
            Car.nosInput_V = Nos;
        }
    }

    /// <summary>
    /// Runs 0.2 s at full throttle before returning, so that a test which then sets the throttle to
    /// 0 makes a real lift. The kinematic body keeps the car from falling, and its rpm stays 0
    /// until a test sets it.
    /// </summary>
    static (Auvex_Exhaust Pipe, Readings Readings, Auvex_CarController Car) Pipe()
    {
        GameContent.Register();
        Scenes.LoadNow("Exhaust", _ => { });
        var car = SceneObject
            .Instantiate(
                Resources.Load<SceneObject>(GameContent.CarPath(2))!,
                new Vector3(0, 50, 0),
                Quaternion.Identity
            )
            .GetComponent<Auvex_CarController>()!;
        car.Rigid!.IsKinematic = true;
        var readings = new SceneObject("Readings").AddComponent<Readings>();
        readings.Car = car;
        readings.Throttle = 1;
        Run(0.2f);
        var exhausts = car.OtherAddonsManager!.Exhausts!.Exhaust;
        Assert.Equal(2, exhausts.Length);
        return (exhausts[0], readings, car);
    }

    /// <summary>
    /// The lift band includes both 5000 and 5500, while 4900 and 5600 lie outside. A throttle of
    /// 0.25 still counts as lifted and 0.5 does not. NOS pops at 2000 rpm with the throttle fully
    /// open.
    /// </summary>
    [Theory]
    [InlineData(4900, 0, 0, false)]
    [InlineData(5000, 0, 0, true)]
    [InlineData(5250, 0.25f, 0, true)]
    [InlineData(5500, 0, 0, true)]
    [InlineData(5600, 0, 0, false)]
    [InlineData(6000, 0, 0, false)]
    [InlineData(5200, 0.5f, 0, false)]
    [InlineData(2000, 1, 1, true)]
    public void A_lift_pops_only_in_the_band_and_NOS_pops_at_any_speed(float rpm, float throttle, float nos, bool pops)
    {
        var (pipe, readings, _) = Pipe();
        readings.Rpm = rpm;
        readings.Throttle = throttle;
        readings.Nos = nos;
        Run(0.2f);
        Assert.Equal(pops, pipe.popping);
        Assert.Equal(pops, pipe.flame!.EmissionEnabled);
        if (pops)
        {
            Assert.InRange(pipe.flameLight!.Intensity, 0.75f, 3);
            Assert.Equal(nos > 0 ? pipe.boostFlameColor : pipe.flameColor, pipe.flameLight.Color);
            // The flicker only fills a light slot that the lamps leave.
            Assert.Equal(LightRenderMode.ForceVertex, pipe.flameLight.RenderMode);
        }
        else
            Assert.Equal(0, pipe.flameLight!.Intensity);
    }

    [Fact]
    public void A_lift_pops_for_half_a_second_and_NOS_for_as_long_as_it_burns()
    {
        var (pipe, readings, _) = Pipe();
        readings.Rpm = 5200;
        readings.Throttle = 0;
        Run(0.4f);
        Assert.True(pipe.popping);
        // Now 0.6 s after the lift. Rpm and throttle still meet the condition, so the pop belongs
        // to the moment of lifting and doesn't start again by itself.
        Run(0.2f);
        Assert.False(pipe.popping);

        readings.Nos = 1;
        // Three seconds is far beyond the half second of a lift, so only NOS can keep the pipe
        // popping.
        Run(3);
        Assert.True(pipe.popping);
        Assert.True(pipe.flame!.ParticleCount > 0);
    }

    [Fact]
    public void The_pipe_smokes_at_idle_and_stops_once_the_car_is_under_way()
    {
        var (pipe, readings, car) = Pipe();
        readings.Throttle = 0;
        Run(0.1f);
        var smoke = pipe.particle!;
        Assert.True(smoke.EmissionEnabled);
        Assert.Equal(pipe.minEmission, smoke.RateOverTime);
        Assert.Equal(pipe.minSize, smoke.StartSize.Min);

        // Frees the body and sends it off at 10 m/s, which is 36 km/h; the smoke must stop within
        // 0.05 s.
        car.Rigid!.IsKinematic = false;
        car.Rigid.Velocity = new Vector3(0, 0, 10);
        Run(0.05f);
        Assert.False(smoke.EmissionEnabled);
    }
}
