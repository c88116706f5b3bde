using System.Numerics;
using Durnak.Content.Garage;
using Durnak.Content.KitUI;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// The town's drive-in garage: the customisation switch with a showroom camera circling the pad's spot and the
/// garage screen alone over the view. BACK gives the car and the driving camera back.
/// </summary>
public static class TownGarage
{
    /// <summary>Metres from the car's waist to the showroom camera: inside the lot whichever way it looks.</summary>
    const float Distance = 8;

    /// <summary>Degrees off straight ahead that the camera first looks from, so that the car shows three quarters.</summary>
    const float FirstAngle = 35;

    public static Auvex_CustomizationDemo Build(Transform spot)
    {
        var demo = new SceneObject(nameof(Auvex_CustomizationDemo)).AddComponent<Auvex_CustomizationDemo>();
        demo.location = spot;
        demo.AuvoCamera = SceneObject.FindFirst<Auvex_Camera>(includeInactive: true);
        demo.showroomCamera = Showroom(spot);
        demo.modificationCanvas = Screen(demo);
        return demo;
    }

    static Auvex_ShowroomCamera Showroom(Transform spot)
    {
        var focus = new SceneObject("Showroom focus", spot);
        focus.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        // Looking back at the car's front, from a little to its left.
        var orbit = Scenes.Customization.Orbit(focus.Transform, Distance, spot.EulerAngles.Y + 180 - FirstAngle);
        // Starts where its orbit begins, so that it does not sweep in from the town's middle.
        var turn = Rotations.Euler(orbit.orbitY, orbit.orbitX, 0);
        orbit.Transform.SetPositionAndRotation(
            focus.Transform.Position + turn.Rotate(new Vector3(0, 0, -Distance)),
            turn
        );
        orbit.Object.SetActive(false);
        return orbit;
    }

    static SceneObject Screen(Auvex_CustomizationDemo demo)
    {
        var canvas = new SceneObject("Town garage canvas");
        canvas.AddComponent<Canvas>().SortOrder = KitHud.SortOrder + 2;
        Scenes.Customization.Turning(canvas);
        var tabs = GarageScreen.Build(canvas, demo.DisableCustomization);
        canvas.SetActive(false);
        canvas.AddComponent<SoleScreen>().first = tabs.paintsButton;
        return canvas;
    }
}
