using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Effects;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// One exhaust pipe: smoke while the car idles or pulls away, flame pops when the throttle is lifted high in
/// the revs or NOS burns, with a flickering light in the flame. The vehicle sound reads <see cref="popping"/>.
/// </summary>
public sealed partial class Auvex_Exhaust : Auvex_Component
{
    /// <summary>Above this road speed, km/h, the pipe's smoke is blown away unseen.</summary>
    const float SmokeSpeedLimit = 25;

    /// <summary>The band of engine speed, rpm, in which a lifted throttle pops.</summary>
    const float PopBandLow = 5000,
        PopBandHigh = 5500;

    /// <summary>Throttle at or above this is on the gas; at or below it, lifted.</summary>
    const float ThrottleLifted = 0.25f;

    /// <summary>Seconds that a lift keeps popping.</summary>
    const float PopSeconds = 0.5f;

    /// <summary>NOS input from which the flames burn.</summary>
    const float NosFlames = 0.75f;

    /// <summary>The flame light's brightness is this times a random 0.25..1 each frame.</summary>
    const float FlameLightIntensity = 3;

    /// <summary>Pop flames when the throttle is lifted high in the revs.</summary>
    public bool flameOnCutOff;

    public ParticleSystem? particle;
    public ParticleSystem? flame;
    public Light? flameLight;

    /// <summary>The flame's flare, the first in the exhaust's tree.</summary>
    public LensFlare? lensFlare;

    /// <summary>Camera the flare's brightness is worked out for; looked up every second.</summary>
    public RenderCamera? mainCam;

    /// <summary>The flare's brightness at full view, and as the camera sees it this frame.</summary>
    public float flareBrightness = 1,
        finalFlareBrightness;

    /// <summary>Seconds popped since the throttle was last on.</summary>
    public float flameTime;

    public Color flameColor = new(255, 0, 0),
        boostFlameColor = new(0, 0, 255);

    /// <summary>Smoke rate range, particles a second.</summary>
    public float minEmission = 5,
        maxEmission = 20;

    /// <summary>Smoke start size range, m.</summary>
    public float minSize = 1,
        maxSize = 4;

    /// <summary>Smoke start speed range, m/s.</summary>
    public float minSpeed = 0.1f,
        maxSpeed = 1;

    /// <summary>NOS flames are this much longer and wider than pops.</summary>
    public float boostFlameSize = 1.8f;

    /// <summary>Flames are out of the pipe this frame.</summary>
    public bool popping;

    FloatRange popSize,
        popSpeed;

    protected override void OnStart()
    {
        base.OnStart();
        particle = GetComponent<ParticleSystem>();
        if (particle == null)
        {
            Log.Error(
                "No particle system found on the exhaust named " + Object.Name + ", disabling this script!",
                this
            );
            Enabled = false;
            return;
        }
        if (flame.Live() is { } flames)
        {
            flameLight = flames.GetComponentInChildren<Light>(includeInactive: true);
            // A flicker at the tail only takes a light slot that no lamp wants.
            if (flameLight != null)
                flameLight.RenderMode = LightRenderMode.ForceVertex;
            (popSize, popSpeed) = (flames.StartSize, flames.StartSpeed);
        }
        lensFlare = GetComponentInChildren<LensFlare>(includeInactive: true);
        InvokeRepeating(nameof(FindMainCamera), 0, 1);
    }

    protected override void OnFrame()
    {
        if (particle.Live() is { } smoke && CarController is { Engine: not null } car)
        {
            Smoke(smoke, car);
            Flame(car);
        }
        else if (particle.Live() is { EmissionEnabled: true } idle)
            idle.EmissionEnabled = false;
        UpdateLensFlare();
    }

    /// <summary>The registry's main camera: a search of the scene would walk every object.</summary>
    public void FindMainCamera() => mainCam = AuvexSceneManager.activeMainCamera.Live();

    /// <summary>Thin at idle, thicker with throttle, none once the car is under way.</summary>
    void Smoke(ParticleSystem smoke, Auvex_CarController car)
    {
        if (!car.engineRunning || car.absoluteSpeed > SmokeSpeedLimit)
        {
            smoke.EmissionEnabled = false;
            return;
        }
        float throttle = car.throttleInput_V;
        smoke.EmissionEnabled = true;
        smoke.RateOverTime = Math.Clamp(maxEmission * throttle, minEmission, maxEmission);
        smoke.StartSpeed = Math.Clamp(maxSpeed * throttle, minSpeed, maxSpeed);
        smoke.StartSize = Math.Clamp(maxSize * throttle, minSize, maxSize);
    }

    /// <summary>Pops on a lift in the band, for half a second, and burns as long as NOS does.</summary>
    void Flame(Auvex_CarController car)
    {
        if (!car.engineRunning)
        {
            if (particle is { EmissionEnabled: true } smoke)
                smoke.EmissionEnabled = false;
            FlameOut();
            return;
        }
        float throttle = car.throttleInput_V;
        if (throttle >= ThrottleLifted)
            flameTime = 0;
        bool boost = car.nosInput_V >= NosFlames;
        bool lifted =
            flameOnCutOff
            && car.engineRPM >= PopBandLow
            && car.engineRPM <= PopBandHigh
            && throttle <= ThrottleLifted
            && flameTime <= PopSeconds;
        if (!lifted && !boost)
        {
            FlameOut();
            return;
        }
        popping = true;
        flameTime += Time.Delta;
        var color = boost ? boostFlameColor : flameColor;
        if (flame.Live() is { } flames)
        {
            flames.EmissionEnabled = true;
            flames.StartColor = color;
            float grow = boost ? boostFlameSize : 1;
            flames.StartSize = new FloatRange(popSize.Min * grow, popSize.Max * grow);
            flames.StartSpeed = new FloatRange(popSpeed.Min * grow, popSpeed.Max * grow);
        }
        if (flameLight.Live() is { } light)
        {
            light.Intensity = Rng.Looks.Range(0.25f, 1f) * FlameLightIntensity;
            light.Color = color;
        }
    }

    void FlameOut()
    {
        popping = false;
        if (flame.Live() is { } flames)
            flames.EmissionEnabled = false;
        if (flameLight.Live() is { } light)
            light.Intensity = 0;
    }

    /// <summary>
    /// The flame's flare as a lamp's: full when the pipe points at the camera, fading with the angle and the
    /// distance. The flare itself shines at this times the flame light's intensity.
    /// </summary>
    public void UpdateLensFlare()
    {
        if (mainCam.Live() is not { } camera || flameLight.Live() is not { } light)
        {
            finalFlareBrightness = 0;
            if (lensFlare.Live() is { } unlit)
                unlit.Brightness = 0;
            return;
        }
        var toCamera = camera.Transform.Position - Transform.Position;
        float distance = toCamera.Length();
        float angle = distance > 0 ? Angle(Transform.Forward, toCamera / distance) : 0;
        float brightness =
            angle == 0
                ? flareBrightness
                : (300 - 3 * angle) / 300 * (8 / MathF.Max(distance, 1e-3f)) * flareBrightness / 3;
        finalFlareBrightness = MathF.Max(brightness, 0);
        if (lensFlare.Live() is { } flare)
            flare.Brightness = finalFlareBrightness * light.Intensity;
    }

    static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), b), -1, 1)) * 180 / MathF.PI;
}
