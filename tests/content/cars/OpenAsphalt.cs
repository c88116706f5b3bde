using System.Numerics;
using Durnak.Content;
using Durnak.Content.Settings;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Tests.Content.Cars;

/// <summary>A scene of nothing but an asphalt slab, with one arena car from its real template on it.</summary>
static class OpenAsphalt
{
    /// <param name="floorCentre">The middle of the slab's top face.</param>
    /// <param name="floorSize">Width and length of the slab, m.</param>
    public static Auvex_CarController Load(string scene, int car, Vector3 at, Vector3 floorCentre, Vector2 floorSize)
    {
        GameContent.Register();
        Scenes.LoadNow(
            scene,
            _ =>
            {
                new SceneObject(nameof(Auvex_SceneManager))
                    .AddComponent<Auvex_SceneManager>()
                    .registerLastVehicleAsPlayer = false;
                var floor = new SceneObject("Floor");
                floor.Transform.Position = floorCentre - new Vector3(0, 0.5f, 0);
                var box = floor.AddComponent<BoxCollider>();
                box.Size = new Vector3(floorSize.X, 1, floorSize.Y);
                box.Material = DefaultSettings.Asphalt;
            }
        );
        return SceneObject
            .Instantiate(Resources.Load<SceneObject>(GameContent.CarPath(car))!, at, Quaternion.Identity)
            .GetComponent<Auvex_CarController>()!;
    }
}
