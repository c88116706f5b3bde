using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Arenas;

/// <summary>Parks cars on an arena's spawn points so that its layout can be looked at before the game spawns them.</summary>
static class ArenaPreview
{
    public static void Cars(Auvex_SceneManager registry, SpawnLayout spawns)
    {
        int n = 0;
        foreach (var point in (Transform[])[spawns.Player, .. spawns.Computers])
        {
            var template = Resources.Load<SceneObject>(GameContent.CarPath(n++ % GameContent.CarCount + 1))!;
            var car = SceneObject.Instantiate(template, point.Position + System.Numerics.Vector3.UnitY, point.Rotation);
            if (point == spawns.Player)
                registry.RegisterPlayer(car.GetComponent<Auvex_CarController>()!);
        }
    }
}
