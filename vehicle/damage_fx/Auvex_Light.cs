using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// One lamp of a car: a light source on its own object, optionally glowing lamp glass and a lens flare. Each frame
/// it fades towards what the lights manager's state asks of its type; a broken lamp fades to dark until repaired.
/// Lamps on a light box outside any car stay enabled and dark.
/// </summary>
public sealed partial class Auvex_Light : Auvex_Component
{
    public enum LightType
    {
        Headlight_LowBeam = 0,
        Headlight_HighBeam = 1,
        Brakelight = 2,
        Taillight = 3,
        Reverselight = 4,
        IndicatorLeftLight = 5,
        IndicatorRightLight = 6,
    }

    public LightType lightType = LightType.Headlight_LowBeam;

    /// <summary>Applied to the light each frame; chosen from the settings at start unless overridden.</summary>
    public LightRenderMode lightRendererMode = LightRenderMode.Auto;
    public bool overrideRenderMode;

    /// <summary>Light intensity when fully on.</summary>
    public float intensity = 1;

    /// <summary>Fade speed: the gap closes by frame seconds × this × 100 of itself a frame.</summary>
    public float smoothness = 0.5f;

    /// <summary>Lens flare brightness seen straight along the lamp's forward axis.</summary>
    public float flareBrightness = 1.5f;
    public bool useLensFlares = true;

    /// <summary>Off, collisions never break the lamp.</summary>
    public bool isBreakable = true;

    /// <summary>Hit points; at or below <see cref="breakPoint"/> the lamp breaks.</summary>
    public float strength = 100;
    public int breakPoint = 35;

    Light? _lightSource;
    public LensFlare? lensFlare;
    public float finalFlareBrightness;

    /// <summary>Strength at start, which a repair restores.</summary>
    public float orgStrength = 100;
    public bool broken;

    /// <summary>The platform's main camera, looked up again every second.</summary>
    public Platform.Rendering.Camera? mainCam;

    /// <summary>The light on this lamp's object.</summary>
    public Light? LightSource => _lightSource.Live() ?? (_lightSource = GetComponent<Light>());

    protected override void OnStart()
    {
        base.OnStart();
        if (useLensFlares)
            lensFlare = GetComponent<LensFlare>();
        orgStrength = strength;
        if (!overrideRenderMode && VertexSetting() is { } vertex)
            lightRendererMode = vertex ? LightRenderMode.ForceVertex : LightRenderMode.ForcePixel;
        FindMainCamera();
        InvokeRepeating(nameof(FindMainCamera), 1, 1);
    }

    /// <summary>The settings' per-vertex choice for this lamp's type; high beams keep their own mode.</summary>
    bool? VertexSetting()
    {
        if (AuvexSettings is not { } settings)
            return null;
        return lightType switch
        {
            LightType.Headlight_LowBeam => settings.useHeadLightsAsVertexLights,
            LightType.Brakelight or LightType.Taillight => settings.useBrakeLightsAsVertexLights,
            LightType.Reverselight => settings.useReverseLightsAsVertexLights,
            LightType.IndicatorLeftLight or LightType.IndicatorRightLight => settings.useIndicatorLightsAsVertexLights,
            _ => null,
        };
    }

    /// <summary>In a car the registry already tracks the main camera; a lamp elsewhere searches the scene.</summary>
    public void FindMainCamera() =>
        mainCam = CarController != null ? AuvexSceneManager.activeMainCamera : Platform.Rendering.Camera.Main;

    protected override void OnFrame()
    {
        if (CarController?.Lights.Live() is { } lights)
        {
            Lighting(TargetIntensity(lights));
            Glow();
            if (LightSource is { } source)
                source.RenderMode = lightRendererMode;
        }
        else
            Lighting(0);
        if (lensFlare.Live() != null)
            UpdateLensFlare();
    }

    /// <summary>What the manager's state asks of this lamp's type.</summary>
    float TargetIntensity(Auvex_Lights lights)
    {
        float full = intensity;
        switch (lightType)
        {
            case LightType.Headlight_LowBeam:
            case LightType.Taillight:
                return lights.lowBeamHeadlights ? full : 0;
            case LightType.Headlight_HighBeam:
                if (!lights.highBeamHeadlights)
                    return 0;
                return !lights.highBeamWithLowBeamOnly || lights.lowBeamHeadlights ? full : 0;
            case LightType.Brakelight:
                // Without tail lamps the brake lamps stand in for them, dimly.
                float tail = !lights.tailLightFound && lights.lowBeamHeadlights ? TailGlowOfBrakeLamps : 0;
                return lights.brakeLights ? Math.Clamp(tail + full, 0, full) : tail;
            case LightType.Reverselight:
                return lights.reverseLights ? full : 0;
            case LightType.IndicatorLeftLight:
                return Blink(lights, lights.indicatorsLeft);
            case LightType.IndicatorRightLight:
                return Blink(lights, lights.indicatorsRight);
            default:
                return 0;
        }

        float Blink(Auvex_Lights l, bool side) =>
            (side || l.indicatorsAll) && l.indicatorTimer < BlinkOnSeconds ? full : 0;
    }

    /// <summary>Intensity of brake lamps standing in for missing tail lamps.</summary>
    const float TailGlowOfBrakeLamps = 0.3f;

    /// <summary>An indicator is lit for this first part of each second of the blink clock.</summary>
    const float BlinkOnSeconds = 0.5f;

    /// <summary>Moves the light towards the target, or towards dark while broken.</summary>
    public void Lighting(float target)
    {
        if (LightSource is not { } source)
            return;
        float goal = broken ? 0 : target;
        float c = source.Intensity;
        source.Intensity = c + (goal - c) * Math.Clamp(Time.Delta * smoothness * 100, 0, 1);
    }

    public Vector4 GetLightColor() => LightSource?.Color.ToVector() ?? Vector4.One;

    public void SetLightColor(Vector4 color)
    {
        if (LightSource is { } source)
            source.Color = Color.FromVector(color);
    }

    /// <summary>A switched-off or re-enabled lamp starts dark.</summary>
    public void Reload()
    {
        if (LightSource is { } source)
            source.Intensity = 0;
        finalFlareBrightness = 0;
        if (lensFlare.Live() is { } flare)
            flare.Brightness = 0;
    }
}
