using Durnak.Content.Cars;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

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
            CarLamps.Tail(lamps, "Tail" + s, new(x, y + 0.05f, z), new(0.09f, 0.02f, 0.02f), setup);
            CarLamps.Brake(lamps, "Brake" + s, new(x, y, z), new(0.09f, 0.03f, 0.02f), setup);
            CarLamps.Indicator(
                lamps,
                "Indicator" + s,
                new(x + side * 0.15f, y, z),
                new(0.04f, 0.04f, 0.02f),
                side < 0,
                setup,
                rear: true
            );
        }
        CarLamps.Reverse(lamps, "Reverse", new(0.25f, y, z), new(0.05f, 0.03f, 0.02f), setup);
    }
}
