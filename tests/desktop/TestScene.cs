/*
 * Builds a small outdoor scene with the same layout on every run. Build makes the air, sun, floor,
 * crates, cars, lamp posts and camera in turn, shaping the solid things with MeshBuilder. Place
 * turns a finished mesh into a posed object and returns it, so that Build can hang a shadow or a
 * lamp on it. Car shapes a whole car into one mesh, nose towards positive z. The floor's top lies
 * at y 0, so whatever is placed at height 0 stands on it.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Tests.Desktop;

/// <summary>A floor of tiles, a few boxes, a car, lamps and a low sun, seen from a chase camera.</summary>
static class TestScene
{
    static readonly Color[] Tiles =
    [
        new(70, 175, 190),
        new(225, 215, 200),
        new(225, 120, 110),
        new(110, 120, 205),
        new(230, 185, 95),
    ];

    public static void Build(SceneRoot scene)
    {
        new SceneObject("Air").AddComponent<Atmosphere>();
        var sun = new SceneObject("Sun");
        sun.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(.62f, -.52f, -.35f)));
        var light = sun.AddComponent<Light>();
        (light.Type, light.Color, light.Shadows) = (LightType.Directional, new Color(255, 225, 191), true);

        var floor = new MeshBuilder(1.1f);
        // The fixed seed repeats the same tile colours, so pictures from two runs can be compared.
        var random = new Random(5);
        for (int i = 0; i < 100; i++)
        {
            // Column and row are centred on the origin: i = 37 is column 7, row 3, so x = 2.5 *
            // 4.4 = 11 and z = -1.5 * 4.4 = -6.6. Box takes half sizes, so tiles 4.2 wide on a 4.4
            // step leave gaps of .2.
            float x = (i % 10 - 4.5f) * 4.4f,
                z = (i / 10 - 4.5f) * 4.4f;
            floor.Box(
                new Vector3(x, -.6f, z),
                new Vector3(2.1f, .6f, 2.1f),
                new Surface(Tiles[random.Next(Tiles.Length)], 0, .25f)
            );
        }
        Place("Floor", floor.ToMesh("Floor"), Vector3.Zero, 0);

        var crate = new MeshBuilder(.5f)
            .Box(new Vector3(0, .6f, 0), new Vector3(.6f), Surface.Paint(new Color(250, 195, 30)))
            .ToMesh("Crate");
        // One mesh serves all three crates. The shadow's 2.4 is twice the crate's width of 1.2 and
        // must follow it if the crate is resized.
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-4, 4, 20), (5, 6, -35), (3, -1, 10)])
            Place("Crate", crate, new Vector3(x, 0, z), yaw).AddComponent<BlobShadow>().Size = new Vector2(2.4f, 2.4f);

        // The paint is baked into the mesh, so each car needs a mesh of its own.
        foreach (
            var (paint, x, z, yaw) in (ReadOnlySpan<(Color, float, float, float)>)
                [(new(235, 45, 50), -.5f, -3, 25), (new(40, 130, 250), 6.5f, 2, -70), (new(50, 205, 110), -7, 7, 140)]
        )
            Place("Car", Car(paint), new Vector3(x, 0, z), yaw).AddComponent<BlobShadow>();
        foreach (float x in (ReadOnlySpan<float>)[-14, 14])
        {
            var post = new MeshBuilder()
                .Box(new Vector3(0, 3, 0), new Vector3(.2f, 3, .2f), Surface.Trim)
                .Lamp(new Vector3(0, 6.3f, 0), new Vector3(.45f), Surface.Lamp(new Color(130, 210, 255)));
            var lamp = Place("Lamp post", post.ToMesh("Lamp post"), new Vector3(x, 0, 12), 0);
            // As a child of the post, the light is placed from the post's foot: 5.5 is just under
            // the lamp box, whose underside is at 6.3 - .45 = 5.85.
            var glow = new SceneObject("Lamp", lamp.Transform);
            glow.Transform.LocalPosition = new Vector3(0, 5.5f, 0);
            var point = glow.AddComponent<Light>();
            (point.Color, point.Intensity, point.Range) = (new Color(130, 210, 255), 3, 14);
        }

        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(3, 4.2f, -13);
        // The aim depends on where the camera stands, so the position has to be set first.
        eye.Transform.LookAt(new Vector3(0, .5f, 0));
        eye.AddComponent<Camera>().FieldOfView = 55;
    }

    public static Mesh Car(Color paint)
    {
        var car = new MeshBuilder(.3f);
        // The sections run from tail to nose, z -2.15 to 2.2. The lamps below sit at these ends,
        // so a change of length must move them too.
        Section[] body =
        [
            new(-2.15f, .78f, .45f, .88f),
            new(-2.05f, .9f, .32f, .98f),
            new(-1.35f, .98f, .26f, 1.02f),
            new(-.6f, .93f, .24f, .97f),
            new(.5f, .92f, .24f, .94f),
            new(1.3f, .97f, .24f, .9f),
            new(1.95f, .88f, .26f, .74f),
            new(2.2f, .7f, .33f, .6f),
        ];
        car.Loft(body, 20, Surface.Paint(paint));
        car.Loft(
            [
                new Section(-1.65f, .72f, .85f, 1, .35f),
                new Section(-.85f, .82f, .85f, 1.42f, .35f, .22f),
                new Section(.1f, .82f, .85f, 1.42f, .35f, .22f),
                new Section(1, .74f, .82f, .92f, .35f),
            ],
            12,
            Surface.Glass
        );
        car.Box(new Vector3(0, 1.28f, -1.98f), new Vector3(.95f, .025f, .19f), Surface.Trim);
        // Holds one side's parts, at positive x. They reach the car only through AddMirrored, so
        // add new ones before that call.
        var side = new MeshBuilder(.3f)
            .Lamp(new Vector3(.5f, .62f, 2.12f), new Vector3(.17f, .06f, .09f), Surface.Headlamp)
            .Lamp(new Vector3(.48f, .76f, -2.15f), new Vector3(.22f, .05f, .03f), Surface.Taillamp)
            .Box(new Vector3(.3f, 1.1f, -1.95f), new Vector3(.03f, .17f, .08f), Surface.Trim);
        var wheel = new MeshBuilder().Wheel(.42f, .3f, .26f, Surface.Rubber, Surface.Chrome);
        foreach (float z in (ReadOnlySpan<float>)[-1.32f, 1.32f])
            side.Arch(new Vector3(.9f, .42f, z), .46f, .26f, .08f, Surface.Paint(paint), Surface.Trim)
                .Add(wheel, Matrix4x4.CreateTranslation(.88f, .42f, z));
        car.AddMirrored(side, Matrix4x4.Identity);
        return car.ToMesh("Car");
    }

    /// <summary>
    /// Takes yaw in degrees, about the vertical axis.
    /// </summary>
    static SceneObject Place(string name, Mesh mesh, Vector3 at, float yaw)
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(at, Rotations.Euler(0, yaw, 0));
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return o;
    }
}
