/*
 * Builds the projectors that put a picture on a car's body and a glow beneath it, placed and sized
 * from the car's design. CarGarage.Fit calls AttachDecals and AttachNeon, which each make a
 * manager under the garage, give it the shared materials and hang switched-off projectors below
 * it. AttachDecals works out each spot and leaves the building to Place. The garage must already
 * sit under the car, because the loose panels are looked up from its root.
 */
using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Garage;

/// <summary>
/// The four decal places: the bonnet and the boot lid from above, and both doors from the side, each a projector
/// onto the body and the panel cut out of it there, so that a picture spans both and a loose panel takes its part
/// along; and the neon under the car, laid flat on the ground.
/// </summary>
static class CarDecals
{
    /// <summary>Shared by every car: the pictures on offer, in the garage's button order.</summary>
    public static readonly Material[] Decals =
    [
        Picture("Flames", DecalPictures.Flames()),
        Picture("Stripes", DecalPictures.Stripes()),
        Picture("Roundel", DecalPictures.Roundel()),
        Picture("Star", DecalPictures.Star()),
    ];

    /// <summary>
    /// One set of materials serves every car: a manager gets its own collection of them, but a
    /// change to a material shows wherever it is used.
    /// </summary>
    public static readonly Material[] Neons =
    [
        Neon("Neon cyan", new Color(40, 230, 255)),
        Neon("Neon magenta", new Color(255, 50, 210)),
        Neon("Neon lime", new Color(120, 255, 60)),
        Neon("Neon amber", new Color(255, 150, 30)),
    ];

    /// <summary>Shows nothing: a place or neon without a choice.</summary>
    public static readonly Material None = new("No decal", Color.Clear) { Transparent = true };

    /// <summary>
    /// Reads the design's sections as running from tail to nose, so body[0] is the rear end and
    /// Cabin[^1] the windscreen end. Body and Cabin must not be empty.
    /// </summary>
    public static Auvex_VehicleUpgrade_DecalManager AttachDecals(Transform garage, CarDesign d, SceneObject bodywork)
    {
        var panels = garage.Root.Find("Panels");
        // A car without that panel yields an array holding one null, not an empty array.
        SceneObject?[] On(string panel) => [panels?.Find(panel)?.Object];
        var manager = new SceneObject("Decals", garage).AddComponent<Auvex_VehicleUpgrade_DecalManager>();
        manager.decals = [.. Decals];
        manager.decal_Null = None;
        var body = d.Shape.Body;
        var nose = body[^1];
        // Sections ahead of the cabin form the bonnet; with none, the nose stands in, so that Min
        // has something to read and the length becomes 0. With sections from 0.8 to a nose at 1.9,
        // the length is 1.1 and the centre 1.35 + 0.05 = 1.4.
        var bonnet = body.Where(s => s.Z > d.Shape.Cabin[^1].Z).DefaultIfEmpty(nose).ToArray();
        float bonnetZ = (bonnet.Min(s => s.Z) + nose.Z) / 2 + 0.05f,
            bonnetLength = nose.Z - bonnet.Min(s => s.Z),
            top = body.Max(s => s.High);
        var boot = body.Where(s => s.Z < d.Shape.Cabin[0].Z).DefaultIfEmpty(body[0]).ToArray();
        float bootZ = (boot.Max(s => s.Z) + body[0].Z) / 2,
            bootLength = boot.Max(s => s.Z) - body[0].Z;
        float doorY = float.Lerp(body.Min(s => s.Low), top, 0.55f),
            doorZ = (d.Shape.Cabin[0].Z + d.Shape.Cabin[^1].Z) / 2;
        // The 0.6 floor keeps the picture at least 0.54 long on a stub nose, unless the car's
        // width limits it further. A half width of 0.9 and a bonnet of 1.0 give min(0.99, 0.9) =
        // 0.9.
        float square = MathF.Min(d.HalfWidth * 1.1f, MathF.Max(bonnetLength, 0.6f) * 0.9f);

        // Turned to look down, the projector's Y size runs along the car and its Z size is depth.
        // The box is 1.2 deep around top + 0.3, so it reaches 0.3 below the body's highest point.
        manager.decalFront = Place(
            manager,
            "Front",
            new Vector3(0, top + 0.3f, bonnetZ),
            Rotations.Euler(90, 0, 0),
            new Vector3(square, square, 1.2f),
            bodywork,
            On("Bonnet")
        );
        manager.decalBack = Place(
            manager,
            "Back",
            new Vector3(0, top + 0.3f, bootZ),
            Rotations.Euler(90, 0, 0),
            new Vector3(square * 0.8f, MathF.Max(bootLength, 0.5f) * 0.85f, 1.2f),
            bodywork,
            On("Boot")
        );
        float side = MathF.Min(0.75f, top - body.Min(s => s.Low));
        // The box looks inward and is as deep as the car is wide, but its centre is off to the
        // left. At a half width of 0.9 it spans x from -1.26 to 0.54, which covers the left door
        // and stops short of the right side.
        manager.decalLeft = Place(
            manager,
            "Left",
            new Vector3(-d.HalfWidth * 0.4f, doorY, doorZ),
            Rotations.Euler(0, 90, 0),
            new Vector3(side * 1.25f, side, 2 * d.HalfWidth),
            bodywork,
            On("Door_L")
        );
        manager.decalRight = Place(
            manager,
            "Right",
            new Vector3(d.HalfWidth * 0.4f, doorY, doorZ),
            Rotations.Euler(0, -90, 0),
            new Vector3(side * 1.25f, side, 2 * d.HalfWidth),
            bodywork,
            On("Door_R")
        );
        return manager;
    }

    public static Auvex_VehicleUpgrade_NeonManager AttachNeon(Transform garage, CarDesign d)
    {
        var manager = new SceneObject("Neon", garage).AddComponent<Auvex_VehicleUpgrade_NeonManager>();
        manager.neons = [.. Neons];
        manager.neon_Null = None;
        const float depth = 0.2f;
        // Looking down, the box's far face lies on the ground just below the car.
        var o = new SceneObject("Neon glow", manager.Transform);
        o.Transform.LocalPosition = new Vector3(0, depth / 2 + 0.015f, 0);
        o.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        var projector = o.AddComponent<ProjectedDecal>();
        projector.Size = new Vector3(2 * d.HalfWidth + 1.1f, 2 * d.HalfLength + 1.0f, depth);
        projector.Material = None;
        o.AddComponent<Auvex_VehicleUpgrade_Neon>().Validate();
        o.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Makes one projector that starts on None and switched off, so a new car shows no decal. The
    /// panel is a receiver besides the body, as it is a separate mesh.
    /// </summary>
    static Auvex_VehicleUpgrade_Decal Place(
        Component manager,
        string name,
        Vector3 at,
        Quaternion facing,
        Vector3 size,
        SceneObject receiver,
        SceneObject?[] panel
    )
    {
        var o = new SceneObject("Decal " + name, manager.Transform);
        o.Transform.SetLocalPositionAndRotation(at, facing);
        var projector = o.AddComponent<ProjectedDecal>();
        projector.Size = size;
        projector.Receiver = receiver;
        projector.MoreReceivers = panel;
        projector.Material = None;
        var place = o.AddComponent<Auvex_VehicleUpgrade_Decal>();
        place.Validate();
        o.SetActive(false);
        return place;
    }

    static Material Picture(string name, Texture picture) =>
        new(name, Color.White) { Texture = picture, Transparent = true };

    /// <summary>
    /// The emission takes only the colour's red, green and blue, at 60 percent.
    /// </summary>
    static Material Neon(string name, Color colour)
    {
        var glow = colour.ToVector();
        return new Material(name, colour)
        {
            Texture = DecalPictures.Glow(),
            Transparent = true,
            Emission = new Vector3(glow.X, glow.Y, glow.Z) * 0.6f,
        };
    }
}
