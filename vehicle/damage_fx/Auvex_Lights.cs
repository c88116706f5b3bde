using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// A car's lamp state: beams and indicators set by the light commands, brake and reverse taken from the hub each
/// frame, and the blink clock that every indicator of the car shares.
/// </summary>
public sealed class Auvex_Lights : Auvex_Component
{
    /// <summary>Brake input at which the brake lamps light.</summary>
    const float BrakeLampInput = 0.1f;

    /// <summary>High beams light only while the low beams are on.</summary>
    public bool highBeamWithLowBeamOnly;

    public readonly List<Auvex_Light> lights = [];

    public bool lowBeamHeadlights,
        highBeamHeadlights,
        brakeLights,
        reverseLights;

    /// <summary>Left, right and hazard.</summary>
    public bool indicatorsLeft,
        indicatorsRight,
        indicatorsAll;

    /// <summary>Blink clock, 0 up to 1 s, held at 0 while no indicator is on.</summary>
    public float indicatorTimer;

    public bool tailLightFound,
        highBeamLightFound;

    protected override void OnFrame()
    {
        DropMissingLights();
        if (CarController is { } car)
        {
            brakeLights = car.brakeInput_V >= BrakeLampInput;
            reverseLights = car.reversingNow;
        }
        if (indicatorsLeft || indicatorsRight || indicatorsAll)
        {
            indicatorTimer += Time.Delta;
            if (indicatorTimer >= 1)
                indicatorTimer = 0;
        }
        else
            indicatorTimer = 0;
    }

    void DropMissingLights()
    {
        for (int i = lights.Count - 1; i >= 0; i--)
            if (lights[i].Live() == null)
                lights.RemoveAt(i);
    }

    public void RegisterLight(Auvex_Light light)
    {
        if (!lights.Contains(light))
            lights.Add(light);
        if (light.lightType == Auvex_Light.LightType.Headlight_HighBeam)
            highBeamLightFound = true;
        if (light.lightType == Auvex_Light.LightType.Taillight)
            tailLightFound = true;
    }

    public Auvex_Light[] Headlights =>
        Of(Auvex_Light.LightType.Headlight_LowBeam, Auvex_Light.LightType.Headlight_HighBeam);

    public Auvex_Light[] Brakelights => Of(Auvex_Light.LightType.Brakelight, Auvex_Light.LightType.Taillight);

    public Auvex_Light[] Reverselights => Of(Auvex_Light.LightType.Reverselight, Auvex_Light.LightType.Reverselight);

    public Auvex_Light[] Indicatorlights =>
        Of(Auvex_Light.LightType.IndicatorLeftLight, Auvex_Light.LightType.IndicatorRightLight);

    Auvex_Light[] Of(Auvex_Light.LightType a, Auvex_Light.LightType b) =>
        [.. lights.Where(l => l.Live() is { } live && (live.lightType == a || live.lightType == b))];

    /// <summary>Lists every lamp below the manager again, inactive ones too.</summary>
    public void GetAllLights()
    {
        lights.Clear();
        lights.AddRange(GetComponentsInChildren<Auvex_Light>(includeInactive: true));
    }

    public void Reload() => indicatorTimer = 0;
}
