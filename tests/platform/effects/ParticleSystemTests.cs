/*
 * Checks how many particles a system bears, how they move and age, and when the system counts as
 * playing or alive. The System helper builds one in a fresh scene and lets the test tune it before
 * any frame runs. Run then advances time, and the test reads the count or the particles
 * themselves. Emit adds particles at once, without waiting for a frame.
 */
using System.Numerics;
using Durnak.Platform.Effects;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Effects;

public sealed class ParticleSystemTests : GameTest
{
    /// <summary>
    /// The defaults of 10 s of life and no speed keep particles from dying or drifting during a
    /// test, unless tune says otherwise.
    /// </summary>
    static ParticleSystem System(Action<ParticleSystem>? tune = null)
    {
        Scenes.LoadNow("Particles", _ => { });
        var system = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        system.StartLifetime = 10;
        system.StartSpeed = 0;
        tune?.Invoke(system);
        return system;
    }

    [Fact]
    public void A_rate_emits_over_time_and_the_cap_holds_it_at_the_most_alive()
    {
        var system = System(s => s.RateOverTime = 10);
        Run(1);
        Assert.InRange(system.ParticleCount, 9, 11);

        // Two more seconds would bring about 30, and none has reached its 10 s of life, so only
        // the cap can hold the count at 15.
        system.MaxParticles = 15;
        Run(2);
        Assert.Equal(15, system.ParticleCount);
    }

    [Fact]
    public void Without_emission_a_playing_system_bears_nothing_but_what_it_is_asked_to_emit()
    {
        var system = System(s => s.EmissionEnabled = false);
        Run(0.5f);
        Assert.Equal(0, system.ParticleCount);
        system.Emit(7);
        Assert.Equal(7, system.ParticleCount);
    }

    [Fact]
    public void A_burst_fires_once_a_cycle_scaled_by_the_multiplier_and_a_one_shot_stops_once_its_sparks_are_out()
    {
        var system = System(s =>
        {
            s.PlayOnStart = false;
            s.Looping = false;
            s.Duration = 0.5f;
            s.RateOverTime = 0;
            s.Bursts = [new ParticleBurst(0, 4)];
            s.StartLifetime = 0.3f;
            s.RateMultiplier = 3;
        });
        Run(0.1f);
        Assert.Equal(0, system.ParticleCount);
        system.Play();
        Run(0.1f);
        // The burst of 4 times the multiplier of 3.
        Assert.Equal(12, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // This is 0.7 s after Play: the duration ended at 0.5 s, and the sparks born at the start
        // died at 0.3 s.
        Run(0.6f);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_stopped_system_lets_its_particles_finish_their_lives()
    {
        var system = System(s =>
        {
            s.RateOverTime = 50;
            s.StartLifetime = 0.5f;
        });
        Run(0.3f);
        int alive = system.ParticleCount;
        system.Stop();
        Run(0.1f);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
        Assert.InRange(system.ParticleCount, 1, alive);
        // Longer than the youngest particle has left, since none was born after Stop and each
        // lives 0.5 s.
        Run(0.5f);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Gravity_and_drag_move_particles_and_colour_and_size_follow_their_life()
    {
        var system = System(s =>
        {
            s.EmissionEnabled = false;
            s.StartLifetime = 2;
            s.Gravity = new Vector3(0, -10, 0);
            s.Drag = 0;
            s.StartSize = 1;
            s.SizeOverLifeEnd = 3;
            s.ColorOverLifeEnd = new Color(255, 255, 255, 0);
        });
        Run(1 / 60f);
        // Emitted by hand, so its age is known. After 1 s at -10 it has speed -10 and has fallen
        // about 5. Halfway through its 2 s of life, its size is midway from 1 to 3 and its alpha
        // is 0.5.
        system.Emit(1);
        Run(1);
        var p = system.Particles[0];
        Assert.Equal(-10, p.Velocity.Y, 0.3f);
        Assert.InRange(p.Position.Y, -6, -4);
        Assert.Equal(2, system.SizeOf(p), 0.1f);
        Assert.Equal(0.5f, system.ColorOf(p).W, 0.05f);

        // Drag takes half the speed a second, so without gravity the particle slows to about e^-0.5 in one.
        system.Gravity = Vector3.Zero;
        system.Drag = 0.5f;
        float before = system.Particles[0].Velocity.Length();
        Run(1);
        Assert.Equal(before * MathF.Exp(-0.5f), system.Particles[0].Velocity.Length(), before * 0.03f);
    }

    [Fact]
    public void Starts_draw_from_the_looks_source_and_never_from_play()
    {
        var system = System(s =>
        {
            s.StartSpeed = new FloatRange(1, 5);
            s.EmissionEnabled = false;
        });
        Run(1 / 60f);
        // The first value a play stream seeded with 1 should give. If Emit had drawn from play,
        // the stream would have moved on and the comparison after it would fail.
        float playBefore = new Rng(1).Value;
        Rng.SeedAll(1);
        system.Emit(20);
        Assert.Equal(playBefore, Rng.Play.Value);
        var speeds = new HashSet<float>();
        foreach (var p in system.Particles)
            speeds.Add(MathF.Round(p.Velocity.Length(), 3));
        // Twenty starts must not share one speed; ten or fewer distinct values would mean the
        // range is not drawn for each particle.
        Assert.True(speeds.Count > 10);
    }

    [Fact]
    public void A_running_system_allocates_nothing_in_a_frame()
    {
        var system = System(s =>
        {
            s.RateOverTime = 100;
            s.StartLifetime = 0.4f;
            s.Bursts = [new ParticleBurst(0.1f, 5)];
        });
        // Warms up first, so that buffers grown and code compiled on first use are not counted.
        Run(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // About 100 a second living 0.4 s keeps some 40 alive, which shows that the measured
        // frames had work to do.
        Assert.True(system.ParticleCount > 20);
    }
}
