using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;

namespace Durnak.Content.Demos;

/// <summary>
/// The trailer's lamps on its tailboard: tail, brake and indicator on each side and one reversing lamp. They have no
/// car of their own; the trailer hands them its tow car, whose switches and pedals they then show.
/// </summary>
static class TrailerLamps
{
    public static void Attach(SceneObject root, float halfWidth, float floor, float rear)
    {
        var lamps = new SceneObject("Lamps", root.Transform).Transform;
        var setup = Auvex_RuntimeSettings.AuvexSettingsInstance?.lightsSetupData ?? new Auvex_LightSetupData();
        float y = floor + 0.12f,
            z = rear - 0.03f;
        foreach (float side in (float[])[-1, 1])
        {
            float x = side * (halfWidth - 0.2f);
            string s = side < 0 ? "L" : "R";
            CarLamps.Signal(
                CarLamps.Lamp(
                    lamps,
                    "Tail" + s,
                    new(x, y + 0.05f, z),
                    new(0.09f, 0.02f, 0.02f),
                    setup.taillightColor,
                    true
                ),
                Kind.Taillight,
                setup.defaultIntensityForBrakeLights * 0.5f,
                setup.taillightColor,
                new Vector4(1.3f, 0.03f, 0.02f, 1)
            );
            CarLamps.Signal(
                CarLamps.Lamp(lamps, "Brake" + s, new(x, y, z), new(0.09f, 0.03f, 0.02f), setup.brakelightColor, true),
                Kind.Brakelight,
                setup.defaultIntensityForBrakeLights,
                setup.brakelightColor,
                new Vector4(2.4f, 0.06f, 0.03f, 1)
            );
            var indicator = setup.indicatorColor;
            CarLamps.Signal(
                CarLamps.Lamp(
                    lamps,
                    "Indicator" + s,
                    new(x + side * 0.15f, y, z),
                    new(0.04f, 0.04f, 0.02f),
                    indicator,
                    true
                ),
                side < 0 ? Kind.IndicatorLeftLight : Kind.IndicatorRightLight,
                setup.defaultIntensityForIndicatorLights,
                indicator,
                CarLamps.Brighter(indicator, 3)
            );
        }
        CarLamps.Signal(
            CarLamps.Lamp(lamps, "Reverse", new(0.25f, y, z), new(0.05f, 0.03f, 0.02f), setup.reverselightColor, true),
            Kind.Reverselight,
            setup.defaultIntensityForReverseLights,
            setup.reverselightColor,
            CarLamps.Brighter(setup.reverselightColor, 2.5f)
        );
    }
}
