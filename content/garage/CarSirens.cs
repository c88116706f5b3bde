/*
 * Builds two roof sirens for a car, shaped and placed from its cabin sections. Attach finds the
 * flat part of the roof, models both shapes there and passes each to Siren, which adds the strobe
 * and has Light make one red and one blue light for it. Both sirens start switched off under the
 * manager that CarGarage.Fit then makes lean with the body. Red is on the left, at negative x, in
 * the lamps and in the lights, and the two must stay matched.
 */
using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Garage;

/// <summary>
/// Two roof sirens, hidden until chosen: a wide light bar and a pair of round beacons. Each strobes red and blue
/// through its own police lights while it is shown.
/// </summary>
static class CarSirens
{
    static readonly Color Red = new(255, 40, 40),
        Blue = new(40, 90, 255);

    public static Auvex_VehicleUpgrade_SirenManager Attach(Transform garage, CarDesign d)
    {
        var manager = new SceneObject("Sirens", garage).AddComponent<Auvex_VehicleUpgrade_SirenManager>();
        // Carries 0.05 of clearance above the highest cabin section, which the heights below build
        // on.
        float roof = d.Shape.Cabin.Max(s => s.High) + 0.05f;
        // Keeps the sections within 0.12 of the highest point, leaving out the sloping glass. With
        // a top of 1.40, roof is 1.45 and the cut 1.28, so a section at 1.35 counts and one at
        // 1.25 does not.
        var tall = d.Shape.Cabin.Where(s => s.High > roof - 0.17f).ToArray();
        // The siren sits at the mean of those sections, and the narrowest sets the width, so it
        // does not overhang the roof. Width is a half extent, as Box and Lamp take.
        float z = tall.Length > 0 ? tall.Average(s => s.Z) : 0,
            width = tall.Length > 0 ? tall.Min(s => s.HalfWidth) * 0.7f : 0.5f;
        var housing = new Surface(new Color(30, 30, 38), 0, 0.6f);

        // Each lamp runs from 0.02 to 0.98 of width on its side, leaving a narrow gap in the
        // middle, and sinks 0.005 into the housing.
        var bar = new MeshBuilder()
            .Box(new Vector3(0, roof + 0.03f, z), new Vector3(width, 0.03f, 0.13f), housing)
            .Lamp(
                new Vector3(-width * 0.5f, roof + 0.1f, z),
                new Vector3(width * 0.48f, 0.045f, 0.11f),
                Surface.Lamp(Red)
            )
            .Lamp(
                new Vector3(width * 0.5f, roof + 0.1f, z),
                new Vector3(width * 0.48f, 0.045f, 0.11f),
                Surface.Lamp(Blue)
            );

        var beacons = new MeshBuilder();
        foreach (float side in (float[])[-1, 1])
        {
            var at = new Vector3(side * width * 0.55f, roof, z);
            beacons.Cylinder(at, at + new Vector3(0, 0.05f, 0), 0.11f, 10, housing);
            beacons.Cylinder(
                at + new Vector3(0, 0.05f, 0),
                at + new Vector3(0, 0.2f, 0),
                0.085f,
                10,
                Surface.Lamp(side < 0 ? Red : Blue)
            );
        }

        // The lights stand just clear of the shapes: the bar's lamps end at roof + 0.145 and the
        // beacons at roof + 0.2.
        manager.sirens =
        [
            Siren(
                manager,
                "Light bar",
                bar,
                new Vector3(-width * 0.5f, roof + 0.15f, z),
                new Vector3(width * 0.5f, roof + 0.15f, z)
            ),
            Siren(
                manager,
                "Beacons",
                beacons,
                new Vector3(-width * 0.55f, roof + 0.25f, z),
                new Vector3(width * 0.55f, roof + 0.25f, z)
            ),
        ];
        return manager;
    }

    static Auvex_VehicleUpgrade_Siren Siren(
        Component manager,
        string name,
        MeshBuilder shape,
        Vector3 red,
        Vector3 blue
    )
    {
        var o = new SceneObject("Siren " + name, manager.Transform);
        o.AddComponent<MeshRenderer>().Mesh = shape.ToMesh("Siren " + name);
        var strobe = o.AddComponent<Auvex_PoliceLights>();
        strobe.sirenMode = Auvex_PoliceLights.SirenMode.On;
        strobe.redLights = [Light(o, "Red", red, Red)];
        strobe.blueLights = [Light(o, "Blue", blue, Blue)];
        var siren = o.AddComponent<Auvex_VehicleUpgrade_Siren>();
        // The lights are children of this object, so switching it off hides them along with the
        // mesh and strobe.
        o.SetActive(false);
        return siren;
    }

    static Light Light(SceneObject siren, string name, Vector3 at, Color colour)
    {
        var o = new SceneObject(name + " strobe", siren.Transform);
        o.Transform.LocalPosition = at;
        var light = o.AddComponent<Light>();
        light.Color = colour;
        // Starts dark; the strobe holds this light in its red or blue list.
        light.Intensity = 0;
        light.Range = 9;
        return light;
    }
}
