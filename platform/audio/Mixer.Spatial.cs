using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Audio;

public static partial class Mixer
{
    /// <summary>Speed of sound, m/s.</summary>
    const float SoundSpeed = 343;

    /// <summary>Moves faster than this between frames are jumps (a respawn), not motion, m/s.</summary>
    const float JumpSpeed = 120;

    /// <summary>How quickly the measured velocities follow the motion, 1/s; it keeps the Doppler shift from jittering.</summary>
    const float VelocityRate = 8;

    /// <summary>Share of the stereo field that positional sounds use; 1 would put a sound wholly in one ear.</summary>
    const float PanWidth = 0.85f;

    /// <summary>Beyond this distance the air starts to take the top off a sound, m.</summary>
    const float AirStart = 15;

    /// <summary>Cut-off of the air's muffling where it starts, Hz; it halves with each doubling of the distance.</summary>
    const float AirHz = 16000;

    /// <summary>Each ear's gain of a centred sound: equal power.</summary>
    static readonly float Centre = MathF.Sqrt(0.5f);

    static void Spatialise(
        AudioSource source,
        in Ears ears,
        out float left,
        out float right,
        out float doppler,
        out float airHz
    )
    {
        var position = source.Transform.Position;
        source.velocity = source.hasLastPosition
            ? Smoothed(source.velocity, source.lastPosition, position)
            : Vector3.Zero;
        source.lastPosition = position;
        source.hasLastPosition = true;
        float blend = Math.Clamp(source.SpatialBlend, 0, 1);
        doppler = 1;
        airHz = 0;
        if (blend <= 0)
        {
            left = right = Centre;
            return;
        }
        var offset = position - ears.Position;
        float distance = offset.Length();
        float attenuation = Attenuation(source, distance);
        // Far sounds lose their highs, as they do in air; a mostly flat sound is left as it is.
        if (blend >= 0.5f && distance > AirStart)
            airHz = AirHz * AirStart / distance;
        float pan = 0;
        if (distance > 1e-3f)
        {
            var towardSource = offset / distance;
            pan = Math.Clamp(Vector3.Dot(towardSource, ears.Right), -1, 1) * PanWidth;
            doppler = Doppler(source.DopplerLevel, towardSource, source.velocity, ears.Velocity);
        }
        float l = MathF.Sqrt(0.5f * (1 - pan)) * attenuation,
            r = MathF.Sqrt(0.5f * (1 + pan)) * attenuation;
        left = Centre + (l - Centre) * blend;
        right = Centre + (r - Centre) * blend;
        doppler = 1 + (doppler - 1) * blend;
    }

    static float Attenuation(AudioSource source, float distance)
    {
        float min = MathF.Max(source.MinDistance, 0.01f),
            max = MathF.Max(source.MaxDistance, min);
        if (distance <= min)
            return 1;
        return source.RollOffMode == RollOff.Linear
            ? Math.Clamp(1 - (distance - min) / (max - min + 1e-6f), 0, 1)
            : min / MathF.Min(distance, max);
    }

    /// <summary>The heard pitch over the sent one: closing in raises it, parting lowers it.</summary>
    static float Doppler(float level, Vector3 towardSource, Vector3 sourceVelocity, Vector3 listenerVelocity)
    {
        level = Math.Clamp(level, 0, 5);
        if (level == 0)
            return 1;
        float listenerClosing = Vector3.Dot(listenerVelocity, towardSource) * level,
            sourceClosing = -Vector3.Dot(sourceVelocity, towardSource) * level;
        float limit = SoundSpeed * 0.5f;
        listenerClosing = Math.Clamp(listenerClosing, -limit, limit);
        sourceClosing = Math.Clamp(sourceClosing, -limit, limit);
        return (SoundSpeed + listenerClosing) / (SoundSpeed - sourceClosing);
    }

    /// <summary>Velocity from the move since the last frame, eased; a jump or a frozen frame leaves it be or stills it.</summary>
    static Vector3 Smoothed(Vector3 velocity, Vector3 from, Vector3 to)
    {
        float dt = Time.Delta;
        if (dt <= 0)
            return Vector3.Zero;
        var measured = (to - from) / dt;
        if (measured.LengthSquared() > JumpSpeed * JumpSpeed)
            return velocity;
        return velocity + (measured - velocity) * Math.Clamp(dt * VelocityRate, 0, 1);
    }
}
