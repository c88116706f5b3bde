using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Effects;

/// <summary>
/// A pool of short-lived quads that face the camera: born at the object's position by a rate, by bursts or on
/// demand, pushed by gravity and drag, fading and growing over their life. Simulated once a frame in scaled time
/// into a fixed array, so that a running system allocates nothing; births past <see cref="MaxParticles"/> are
/// dropped. Random starts come from the looks source, so effects never change a match.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles = 64;

    /// <summary>Start playing when the object first runs.</summary>
    public bool PlayOnStart = true;

    /// <summary>A looping system plays until stopped; another stops itself <see cref="Duration"/> seconds in.</summary>
    public bool Looping = true;

    /// <summary>Length of one cycle, s: bursts repeat each cycle.</summary>
    public float Duration = 1;

    /// <summary>Births by rate and bursts happen only while this is on; <see cref="Emit"/> ignores it.</summary>
    public bool EmissionEnabled = true;

    /// <summary>Particles a second while playing.</summary>
    public float RateOverTime = 10;

    /// <summary>Scales the rate and the bursts' counts.</summary>
    public float RateMultiplier = 1;

    public ParticleBurst[] Bursts = [];

    /// <summary>A newborn's colour lies between these two, on one random line.</summary>
    public Color StartColorMin = Color.White,
        StartColorMax = Color.White;

    /// <summary>Diameter at birth, m.</summary>
    public FloatRange StartSize = 0.5f;

    /// <summary>Speed at birth, m/s, along the emission direction.</summary>
    public FloatRange StartSpeed = 1;

    /// <summary>Seconds that a particle lives.</summary>
    public FloatRange StartLifetime = 1;

    /// <summary>Births leave this way in the object's own space.</summary>
    public Vector3 Direction = Vector3.UnitZ;

    /// <summary>Births leave along <see cref="Direction"/>, tilted at random by up to this much (1 ≈ 45°, 0 straight).</summary>
    public float Spread = 0.3f;

    /// <summary>Births spread over a ball of this radius around the object, m.</summary>
    public float ShapeRadius;

    /// <summary>Acceleration, m/s², in world space.</summary>
    public Vector3 Gravity;

    /// <summary>Share of the velocity lost a second.</summary>
    public float Drag;

    /// <summary>Share of the object's own velocity that a newborn takes along (world-space systems).</summary>
    public float InheritVelocity;

    /// <summary>Multipliers of the start colour at birth and at death, blended over the life.</summary>
    public Color ColorOverLifeStart = Color.White,
        ColorOverLifeEnd = new(255, 255, 255, 0);

    /// <summary>Share of the life over which a newborn fades in from clear, so that puffs don't pop.</summary>
    public float FadeIn;

    /// <summary>Factors of the start size at birth and at death.</summary>
    public float SizeOverLifeStart = 1,
        SizeOverLifeEnd = 1;

    /// <summary>Particles stay where they were born as the object moves (smoke, marks); else they ride along.</summary>
    public bool WorldSpace = true;

    public ParticleBlend Blend = ParticleBlend.Alpha;

    /// <summary>Quads lengthen along their motion by this many seconds of travel (sparks), 0 for round ones.</summary>
    public float Stretch;

    [NotCopied]
    Particle[]? particles;
    int count;
    float cycleTime,
        owedBirths;
    bool playing,
        started;
    Vector3 lastPosition;
    bool hasLastPosition;

    /// <summary>Live particles, oldest first only until the first death reorders them.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    /// <summary>Playing: emitting by rate and bursts (looping), or within its cycle (not looping).</summary>
    public bool IsPlaying => playing;

    /// <summary>Playing, or still showing particles after a stop.</summary>
    public bool IsAlive => playing || count > 0;

    /// <summary>The colour of every newborn, both ends of the start range.</summary>
    public Color StartColor
    {
        get => StartColorMax;
        set => StartColorMin = StartColorMax = value;
    }

    Particle[] Pool => particles is { } p && p.Length == Math.Max(MaxParticles, 0) ? p : Resize();

    public void Play()
    {
        if (!playing)
            cycleTime = 0;
        playing = true;
        started = true;
    }

    /// <summary>Stops births; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        started = true;
        owedBirths = 0;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Births <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        var pool = Pool;
        var origin = Transform.Position;
        var velocity = OwnVelocity();
        for (int i = 0; i < n && count < pool.Length; i++)
            pool[count++] = Born(origin, velocity);
    }

    protected override void OnStart()
    {
        if (PlayOnStart && !started)
            Play();
    }

    protected override void OnFrame() => Simulate(Time.Delta);

    /// <summary>Advances births and lives by <paramref name="seconds"/>; the frame does this by itself.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
            return;
        Age(seconds);
        if (playing)
            Births(seconds);
        // Only a system that hands on its own motion needs to know where it was: the pose costs a matrix.
        if (InheritVelocity != 0)
        {
            lastPosition = Transform.Position;
            hasLastPosition = true;
        }
    }

    void Births(float seconds)
    {
        float before = cycleTime;
        cycleTime += seconds;
        if (EmissionEnabled)
        {
            owedBirths += Math.Max(RateOverTime * RateMultiplier, 0) * Quality.ParticleShare * seconds;
            int due = (int)owedBirths;
            owedBirths -= due;
            foreach (var burst in Bursts)
                if (burst.Time >= before && burst.Time < cycleTime)
                    due += (int)MathF.Round(burst.Count * Math.Max(RateMultiplier, 0));
            if (due > 0)
                Emit(due);
        }
        if (cycleTime < Duration)
            return;
        if (Looping)
            cycleTime -= Duration > 0 ? Duration * MathF.Floor(cycleTime / Duration) : cycleTime;
        else
            playing = false;
    }

    void Age(float seconds)
    {
        if (count == 0)
            return;
        var pool = Pool;
        float keep = Drag > 0 ? MathF.Max(0, 1 - Drag * seconds) : 1;
        var pull = Gravity * seconds;
        for (int i = 0; i < count; )
        {
            ref var p = ref pool[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove: the order of particles carries no meaning.
                p = pool[--count];
                continue;
            }
            p.Velocity = p.Velocity * keep + pull;
            p.Position += p.Velocity * seconds;
            i++;
        }
    }

    Particle Born(Vector3 origin, Vector3 ownVelocity)
    {
        var rng = Rng.Looks;
        var tilted = SafeDirection + rng.InsideUnitSphere * Spread;
        var direction = tilted.LengthSquared() > 1e-8f ? Vector3.Normalize(tilted) : SafeDirection;
        var offset = ShapeRadius > 0 ? rng.InsideUnitSphere * ShapeRadius : Vector3.Zero;
        var velocity = direction * StartSpeed.Pick(rng);
        var position = offset;
        if (WorldSpace)
        {
            var rotation = Transform.Rotation;
            velocity = Vector3.Transform(velocity, rotation) + ownVelocity * InheritVelocity;
            position = origin + Vector3.Transform(offset, rotation);
        }
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(StartLifetime.Pick(rng), 1e-3f),
            StartSize = StartSize.Pick(rng),
            StartColor = Vector4.Lerp(StartColorMin.ToVector(), StartColorMax.ToVector(), rng.Value),
        };
    }

    Vector3 SafeDirection => Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Direction) : Vector3.UnitZ;

    /// <summary>m/s of the object over the last frame; zero before its first frame.</summary>
    Vector3 OwnVelocity() =>
        InheritVelocity != 0 && hasLastPosition && Time.Delta > 0
            ? (Transform.Position - lastPosition) / Time.Delta
            : Vector3.Zero;

    Particle[] Resize()
    {
        var fresh = new Particle[Math.Max(MaxParticles, 0)];
        count = Math.Min(count, fresh.Length);
        if (particles != null)
            Array.Copy(particles, fresh, count);
        return particles = fresh;
    }
}
