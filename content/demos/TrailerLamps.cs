using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>
/// The trailer's lamp clusters on its tailboard, and one empty marker at each lamp, named for the lamp's kind, where
/// the working lamps go.
/// </summary>
static class TrailerLamps
{
    public static void Markers(SceneObject root, float halfWidth, float floor, float rear)
    {
        var lamps = new SceneObject("Lamps", root.Transform);
        float y = floor + 0.12f,
            z = rear - 0.03f;
        var b = new MeshBuilder();
        foreach (float side in (float[])[-1, 1])
        {
            float x = side * (halfWidth - 0.2f);
            Marker(lamps, "Taillight", new Vector3(x, y, z));
            Marker(lamps, "Brakelight", new Vector3(x - side * 0.08f, y, z));
            Marker(lamps, side < 0 ? "IndicatorLeftLight" : "IndicatorRightLight", new Vector3(x + side * 0.09f, y, z));
            b.Lamp(new Vector3(x - side * 0.04f, y, z), new Vector3(0.09f, 0.04f, 0.02f), Surface.Taillamp);
            b.Lamp(
                new Vector3(x + side * 0.09f, y, z),
                new Vector3(0.035f, 0.04f, 0.02f),
                Surface.Lamp(new Color(255, 160, 30))
            );
        }
        Marker(lamps, "Reverselight", new Vector3(0.25f, y, z));
        b.Lamp(new Vector3(0.25f, y, z), new Vector3(0.04f, 0.03f, 0.02f), Surface.Lamp(new Color(240, 240, 235)));
        var lenses = new SceneObject("Lenses", lamps.Transform);
        lenses.AddComponent<MeshRenderer>().Mesh = b.ToMesh("Trailer lamps");
    }

    static void Marker(SceneObject lamps, string kind, Vector3 at) =>
        new SceneObject(kind, lamps.Transform).Transform.LocalPosition = at;
}
