using Durnak.Content.Cars;
using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Garage;

/// <summary>The looks a demo car's garage offers: paint, wheels, spoilers, sirens, decals and neon, all under its customizer.</summary>
public static class CarGarage
{
    public static void Fit(Auvex_Customizer customizer, CarDesign d)
    {
        var root = customizer.Transform.Root.Object;
        var garage = customizer.Transform;
        var paint = CarPaintwork.Separate(root, d.Name, d.Paint);

        var paints = new SceneObject("Paints", garage).AddComponent<Auvex_VehicleUpgrade_PaintManager>();
        var painter = new SceneObject("Paint_1", paints.Transform).AddComponent<Auvex_VehicleUpgrade_Paint>();
        painter.paintMaterial = paint;
        paints.GetAllPainters();

        new SceneObject("Wheels", garage).AddComponent<Auvex_VehicleUpgrade_WheelManager>();
        var spoilers = CarSpoilers.Attach(garage, d, paint);
        var sirens = CarSirens.Attach(garage, d);
        var body = root.Transform.Find("Model/Body")?.Object ?? root;
        var decals = CarDecals.AttachDecals(garage, d, body);
        CarDecals.AttachNeon(garage, d);
        // What sits on the body leans with it in the turns; the neon lights the road, which does not lean.
        foreach (var onBody in (Component[])[spoilers, sirens, decals])
            BodyRide.Attach(onBody.Object, root);
    }
}
