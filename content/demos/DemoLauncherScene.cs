using System.Numerics;
using Durnak.Content.Arenas;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>
/// The launcher's own scene: the chosen car on a lit podium in the middle of a round plaza on a green field, the
/// other demo cars parked round it, and lamp posts on the rim. The list covers the middle of the view, so the
/// parked cars stand where the screen's edges show them.
/// </summary>
public static class DemoLauncherScene
{
    /// <summary>Radius of the plaza, m.</summary>
    const float PlazaRadius = 15;

    /// <summary>Where the other cars park, as (x, z, yaw); the nearer pair shows at the screen's lower corners.</summary>
    static readonly Vector3[] parking = [new(-7.5f, -4, 45), new(7.5f, -4, -45), new(-9, 5, 110), new(9, 5, -110)];

    public static void Build(SceneRoot scene)
    {
        DemoSetup.Registry();
        Scenes.Blank.Sky();
        Scenes.Blank.Sun();
        Scenes.Blank.Backdrop();
        var ground = new SceneObject("Plaza");
        Field(ground.Transform);
        Plaza(ground.Transform);
        Podium(ground.Transform);
        LampPosts(ground.Transform);
        Cars();
        var eye = new SceneObject("Camera");
        eye.AddComponent<Camera>().Far = 1500;
        eye.AddComponent<SlowOrbit>();
        var launcher = DemoLauncher.Ensure(scene.Name);
        DemoSetup.StoredSettings();
        new SceneObject("Focus").AddComponent<FocusOnStart>().first = DemoLauncher.FirstButton(launcher);
    }

    /// <summary>Grass out to the hills, in broad mown bands.</summary>
    static void Field(Transform parent)
    {
        var look = new MeshBuilder();
        const float Half = 200,
            Band = 20;
        for (float x = -Half; x < Half - 0.1f; x += Band)
            look.QuadFacing(
                new Vector3(x, 0.5f, -Half),
                new Vector3(x + Band, 0.5f, -Half),
                new Vector3(x + Band, 0.5f, Half),
                new Vector3(x, 0.5f, Half),
                Vector3.UnitY,
                Surface.Matte(((int)((x + Half) / Band)) % 2 == 0 ? new Color(96, 160, 84) : new Color(86, 148, 78))
            );
        ArenaKit.Block(
            "Field",
            new Vector3(0, -0.5f, 0),
            Quaternion.Identity,
            new Vector3(Half, 0.5f, Half),
            DefaultSettings.Grass,
            look,
            parent
        );
    }

    /// <summary>A slightly raised disc of pale paving with a glowing rim and painted spokes.</summary>
    static void Plaza(Transform parent)
    {
        var paving = Surface.Matte(new Color(112, 110, 124));
        var kerb = Surface.Matte(new Color(150, 146, 150));
        var look = ArenaShapes.Frustum(
            new MeshBuilder(),
            Vector3.Zero,
            PlazaRadius,
            PlazaRadius + 0.3f,
            0.3f,
            48,
            paving,
            kerb
        );
        ArenaShapes.Annulus(
            look,
            new Vector3(0, 0.01f, 0),
            PlazaRadius - 0.6f,
            PlazaRadius - 0.3f,
            48,
            Surface.Lamp(new Color(255, 170, 70))
        );
        ArenaShapes.Annulus(look, new Vector3(0, 0.01f, 0), 7.2f, 7.5f, 40, Surface.Matte(new Color(90, 130, 230)));
        var spoke = Surface.Matte(new Color(150, 148, 162));
        for (int k = 0; k < 12; k++)
        {
            float yaw = k * 30;
            var pose = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180);
            look.Add(new MeshBuilder().Box(new Vector3(0, 0.01f, 11), new Vector3(0.12f, 0.01f, 3.2f), spoke), pose);
        }
        ArenaKit
            .Deck("Paving", new Vector3(0, 0.12f, 0), PlazaRadius, 0.3f, 48, DefaultSettings.Asphalt, look)
            .Transform.SetParent(parent);
    }

    static void Podium(Transform parent)
    {
        var podium = new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, 0.3f, 0), 5, 24, Surface.Paint(new Color(240, 240, 248)))
            .Cylinder(Vector3.Zero, new Vector3(0, 0.25f, 0), 5.3f, 24, Surface.Lamp(new Color(255, 150, 60)));
        ArenaKit.Block(
            "Podium",
            new Vector3(0, 0.27f, 0),
            Quaternion.Identity,
            new Vector3(3.5f, 0.15f, 3.5f),
            DefaultSettings.Asphalt,
            new MeshBuilder().Add(podium, Matrix4x4.CreateTranslation(0, -0.15f, 0)),
            parent
        );
    }

    /// <summary>Posts with warm lamp heads round the rim, one mesh for all.</summary>
    static void LampPosts(Transform parent)
    {
        var pole = Surface.Paint(new Color(54, 58, 72));
        var lamp = Surface.Lamp(new Color(255, 232, 180));
        var look = new MeshBuilder();
        for (int k = 0; k < 10; k++)
        {
            float angle = (k + 0.5f) * MathF.Tau / 10;
            var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (PlazaRadius + 1.5f);
            look.Cylinder(at, at + new Vector3(0, 4.2f, 0), 0.1f, 6, pole);
            look.Lamp(at + new Vector3(0, 4.35f, 0), new Vector3(0.32f, 0.16f, 0.32f), lamp);
        }
        var o = new SceneObject("Lamp posts", parent);
        o.AddComponent<MeshRenderer>().Mesh = look.ToMesh("Lamp posts");
    }

    /// <summary>The chosen car on the podium, each of the others at a parking spot, none of them driven.</summary>
    static void Cars()
    {
        var templates = Auvex_DemoVehicles.Instance!.vehicles!;
        int chosen = DemoSetup.SelectedIndex();
        Park(templates[chosen], new Vector3(0, 0.6f, 0), 30);
        int spot = 0;
        for (int i = 0; i < templates.Length && spot < parking.Length; i++)
            if (i != chosen)
            {
                var (x, z, yaw) = (parking[spot].X, parking[spot].Y, parking[spot].Z);
                Park(templates[i], new Vector3(x, 0.45f, z), yaw);
                spot++;
            }
    }

    static void Park(Auvex_CarController template, Vector3 at, float yaw) =>
        SceneObject
            .Instantiate(template.Object, at, Rotations.Euler(0, yaw, 0))
            .GetComponent<Auvex_CarController>()!
            .canControl = false;
}
