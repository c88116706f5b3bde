/*
 * Sounds the engine each frame: the start clip, the rpm layers, the turbo and the blow-off. Engine
 * runs these in turn once the car and its engine are known, and each makes a missing source before
 * steering it. Layers run as loops all the time, and only their volume and pitch follow rpm and
 * throttle. The turbo and blow-off sources are made on one frame and first steered on a later one.
 */
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Audio
{
    /// <summary>RPM above its band over which a layer that is not the top one fades out.</summary>
    const float LayerFadeRpm = 500;

    void Engine()
    {
        if (CarController is not { } car || cachedEngine.Live() is not { } engine)
            return;
        StartClip(engine);
        if (engineSounds is { Length: > 0 } layers)
        {
            MakeLayers(layers);
            int top = TopLayer(layers);
            for (int i = 0; i < layers.Length; i++)
                SoundLayer(layers[i], i == top, car.engineRPM, car.throttleInput_V);
        }
        Turbo(engine);
        BlowOff(engine);
    }

    void StartClip(Auvex_Engine engine)
    {
        if (engineStart.audioClips is not { } clip)
            return;
        engineStart.audioSource ??= Idle(engineStart, clip);
        // The start clip does not loop, so it plays again if it ends while engineStarting still
        // holds.
        if (engineStart.audioSource.Live() is { IsPlaying: false } source && engine.engineStarting)
            source.Play();
    }

    void MakeLayers(EngineSound[] layers)
    {
        foreach (var layer in layers)
        {
            // Made at volume 0 and not yet playing; the checks below start it in the same call,
            // and LerpSource raises it.
            if (layer.audioSourceOn.Live() == null && layer.audioClipOn is { } on)
                layer.audioSourceOn = Create(layer, on, 0, loop: true, playNow: false, oneShot: false);
            if (layer.audioSourceOff.Live() == null && layer.audioClipOff is { } off)
                layer.audioSourceOff = Create(layer, off, 0, loop: true, playNow: false, oneShot: false);
            if (layer.audioSourceOn.Live() is { IsPlaying: false } onSource)
                onSource.Play();
            if (layer.audioSourceOff.Live() is { IsPlaying: false } offSource)
                offSource.Play();
        }
    }

    /// <summary>The layer with the highest band carries the engine above every band; the first of equals.</summary>
    static int TopLayer(EngineSound[] layers)
    {
        // Needs at least one layer, which Engine has checked.
        int top = 0;
        for (int i = 1; i < layers.Length; i++)
            if (layers[i].maxRPM > layers[top].maxRPM)
                top = i;
        return top;
    }

    /// <summary>
    /// A layer swells and fades over its band as a bell, so that neighbouring layers cross-fade; under load the
    /// on-load clip carries it, lifting off hands it to the off-load clip.
    /// </summary>
    void SoundLayer(EngineSound layer, bool top, float rpm, float throttle)
    {
        float band = layer.maxRPM - layer.minRPM;
        // A band without width would divide by zero, so it counts as its bottom: lowest pitch, and
        // below a bell of 0.
        float t = band > 0 ? Mathx.Clamp01((rpm - layer.minRPM) / band) : 0;
        float pitch = layer.minPitch + t * (layer.maxPitch - layer.minPitch);
        float volume;
        if (rpm < layer.minRPM)
            volume = 0;
        else if (rpm <= layer.maxRPM)
        {
            float u = band > 0 ? (rpm - layer.minRPM) / band : 0;
            // Zero at both ends and 1 in the middle: in a band of 2000 to 7000, 3000 rpm gives u =
            // 0.2 and a bell of 0.64, and 4500 rpm gives 1.
            float bell = 1 - (2 * u - 1) * (2 * u - 1);
            // The top layer holds full volume from the middle up; the bell has just reached 1
            // there, so the switch makes no step.
            volume = top && u >= 0.5f ? layer.maxVolume : bell * layer.maxVolume;
        }
        else
        {
            pitch = layer.maxPitch;
            volume = top ? layer.maxVolume : Mathx.Clamp01(1 - (rpm - layer.maxRPM) / LayerFadeRpm) * layer.maxVolume;
        }
        // The two shares add up to the layer's volume: a throttle of 0.25 puts a quarter on the
        // on-load clip and the rest on the other.
        LerpSource(layer.audioSourceOn, throttle * volume, pitch);
        LerpSource(layer.audioSourceOff, (1 - throttle) * volume, pitch);
    }

    void Turbo(Auvex_Engine engine)
    {
        if (turboSound.audioClips is not { } clip || !engine.turboCharged)
            return;
        if (turboSound.audioSource.Live() is not { } source)
        {
            turboSound.audioSource = Looping(turboSound, clip);
            return;
        }
        float boost = engine.maxTurboChargePsi > 0 ? engine.turboChargePsi / engine.maxTurboChargePsi : 0;
        // With maxVolume 0.2, a boost of 0.15 gives 0.03, which Dead turns into silence.
        source.Volume = Dead(Mathx.Clamp01(boost) * turboSound.maxVolume);
    }

    void BlowOff(Auvex_Engine engine)
    {
        if (!blowSound.HasClips || !engine.turboCharged)
            return;
        if (blowSound.audioSource.Live() is not { } source)
        {
            // HasClips guarantees the first index; the clip is swapped for a random one before
            // each play.
            blowSound.audioSource = Idle(blowSound, blowSound.audioClips![0]);
            return;
        }
        // A blow-off still sounding is not restarted while turboBlowOut stays set.
        if (engine.turboBlowOut && !source.IsPlaying)
        {
            source.Clip = blowSound.RandomClip();
            source.Play();
        }
    }
}
