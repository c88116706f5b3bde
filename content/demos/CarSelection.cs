/*
 * Sets up the showroom scene and joins its buttons to the Auvex_CarSelectionExample that does the
 * browsing and spawning. Build makes the yard, turntable, spawn spot and camera rig first, since
 * the showroom component is handed the last two, and then Buttons lays out the screen. The screen
 * has two states, browsing (the row shown) and driving (only PARK AGAIN shown), and the click
 * handlers of SELECT and PARK AGAIN switch between them.
 */
using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Extras;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.Demos;

/// <summary>The showroom: the five cars on a turntable one at a time, with the buttons to browse, choose and park again.</summary>
public static class CarSelection
{
    public const string Hint = "Browse with < and >, SELECT drives the car; every demo starts with your choice";

    public static void Build(SceneRoot scene)
    {
        DemoSetup.Registry();
        var yard = DemoYard.Build("Showroom", new Vector2(45, 45), new Color(60, 62, 78), new Color(240, 240, 246));
        // The glowing disc is wider (5.0 against 4.6) but 1 cm lower, so only a rim 0.4 m wide
        // shows round the painted one.
        var disc = new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, 0.04f, 0), 4.6f, 32, Surface.Paint(new Color(236, 236, 244)))
            .Cylinder(
                new Vector3(0, 0.0f, 0),
                new Vector3(0, 0.03f, 0),
                5.0f,
                32,
                Surface.Lamp(new Color(255, 160, 60))
            );
        var table = new SceneObject("Turntable", yard.Transform);
        table.AddComponent<MeshRenderer>().Mesh = disc.ToMesh("Turntable");
        // The spot is 0.11 m above the turntable's top at 0.04, so that a car does not start
        // inside the disc.
        var spot = new SceneObject("Spawn position");
        spot.Transform.Position = new Vector3(0, 0.15f, 0);
        var rig = Auvex_Camera.Build();
        rig.Transform.Position = new Vector3(4, 2, 6);
        var turntable = rig.Object.AddComponent<Auvex_CameraCarSelection>();
        turntable.distance = 7;
        turntable.angle = 12;
        turntable.Enabled = false;
        var showroom = new SceneObject("Car selection").AddComponent<Auvex_CarSelectionExample>();
        showroom.spawnPosition = spot.Transform;
        showroom.AuvoCamera = rig;
        KitCanvas.Build();
        Buttons(showroom);
        DemoSetup.Enter(scene, Hint);
    }

    static void Buttons(Auvex_CarSelectionExample showroom)
    {
        var canvas = new SceneObject("Selection");
        canvas.AddComponent<Canvas>().SortOrder = KitHud.SortOrder + 1;
        // Narrower between the on-screen controls' corners, so that it keeps off the brake.
        float width = TouchLayouts.InUse ? 900 : 1100;
        // The three browsing buttons hang under this row and PARK AGAIN under the canvas, so
        // hiding the row takes away the three at once and leaves the fourth alone.
        var row = Element(canvas, "Choice", new Vector2(.5f, 0), new Vector2(width, 120), new Vector2(0, 300));
        var previous = Button(
            row,
            "<",
            new Vector2(0, .5f),
            new Vector2(160, 110),
            new Vector2(80, 0),
            Blue,
            fontSize: 64
        );
        var select = Button(row, "SELECT", new Vector2(.5f), new Vector2(360, 110), Vector2.Zero, Green, fontSize: 48);
        var next = Button(
            row,
            ">",
            new Vector2(1, .5f),
            new Vector2(160, 110),
            new Vector2(-80, 0),
            Blue,
            fontSize: 64
        );
        // Not reached by the arrows, which drive the car while it is out; Enter still presses it. It stands at the
        // right, clear of the car that the driving camera now looks at from behind.
        var park = Button(
            canvas,
            "PARK AGAIN",
            new Vector2(1, .5f),
            new Vector2(300, 100),
            new Vector2(-30, 0),
            Orange,
            navigable: false,
            fontSize: 40
        );
        if (TouchLayouts.InUse)
        {
            TouchLayouts.PlaceButton(park.GetComponent<UIRect>()!, 1);
            park.GetComponentInChildren<Label>(includeInactive: true)!.FontSize = 32;
        }
        previous.Clicked += showroom.PreviousVehicle;
        next.Clicked += showroom.NextVehicle;
        // The focused button vanishes with the row, so focus has to be moved by hand; PARK AGAIN
        // is shown first, then focused. Without this Enter would have no button to press, as the
        // arrows cannot reach this one.
        select.Clicked += () =>
        {
            showroom.SelectVehicle();
            row.SetActive(false);
            park.Object.SetActive(true);
            UISystem.Focus(park);
        };
        // The same steps backwards, with focus returned to SELECT once its row is visible again.
        park.Clicked += () =>
        {
            showroom.DeSelectVehicle();
            park.Object.SetActive(false);
            row.SetActive(true);
            UISystem.Focus(select);
        };
        park.Object.SetActive(false);
        canvas.AddComponent<FocusOnStart>().first = select;
    }
}
