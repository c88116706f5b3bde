using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.Settings;
using Durnak.Platform.Audio;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Input;
using Durnak.Vehicle.Framework;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>Real cars on a flat floor, heard by a listener, with the mixer's output read back as the window takes it.</summary>
public abstract class SoundFixture : InputFixture, IDisposable
{
    protected readonly BoxCollider floor;
    protected readonly AudioListener ears;

    protected SoundFixture()
    {
        DefaultSettings.Register();
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        floor.Center = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(400, 1, 400);
        floor.Material = DefaultSettings.Asphalt;
        ears = new SceneObject("Ears").AddComponent<AudioListener>();
    }

    public new void Dispose()
    {
        DefaultSettings.Unregister();
        base.Dispose();
    }

    protected static Auvex_CarController Car(Vector3 at, float yaw = 0, CarDesign? design = null) =>
        SceneObject
            .Instantiate(CarTemplate.Build(design ?? Designs.Hatchback), at, Rotations.Euler(0, yaw, 0))
            .GetComponent<Auvex_CarController>()!;

    /// <summary>Runs one frame, then mixes what it sounds like until the next.</summary>
    protected static float[] Hear(float seconds = 1 / 60f)
    {
        Runtime.Frame(1 / 60f);
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * 2];
        Mixer.Mix(buffer);
        return buffer;
    }

    protected static float Peak(float[] buffer) => buffer.Max(MathF.Abs);

    /// <summary>Zero crossings a second of the left channel, after a gentle low-pass that keeps hiss from counting.</summary>
    protected static float CrossingRate(float[] buffer)
    {
        float smooth = 0,
            last = 0;
        int crossings = 0;
        for (int i = 0; i < buffer.Length; i += 2)
        {
            smooth += (buffer[i] - smooth) * 0.1f;
            if (i > 0 && (smooth < 0) != (last < 0))
                crossings++;
            last = smooth;
        }
        return crossings / (buffer.Length / 2f / Mixer.SampleRate);
    }
}
