using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Content.Cars;

/// <summary>
/// The visible car: a painted body lofted from its sections, a glass cabin under a painted roof, bumpers,
/// arches and four wheels. Long faces are split so that the body has vertices to dent.
/// </summary>
static class CarBody
{
    /// <summary>Longest edge of the body's triangles, m.</summary>
    const float DentDetail = 0.32f;

    /// <summary>
    /// Beyond this distance from the camera, m, a wheel is drawn coarse: some 25 pixels across at 720 lines, where
    /// a ten-sided tyre is less than a pixel off a round one.
    /// </summary>
    const float CoarseWheelBeyond = 12;

    /// <summary>Sides of the coarse wheel's tyre.</summary>
    const int CoarseWheelSides = 10;

    public static void Attach(SceneObject root, CarDesign d, Auvex_Axle front, Auvex_Axle rear)
    {
        // The body's plain parts, panels and fittings hold still on the car until it is hit: the window may draw them as one.
        root.AddComponent<MeshGroup>();
        var model = new SceneObject("Model", root.Transform);
        var paint = Surface.Paint(d.Paint);
        var trim = new Surface(d.Trim, 0, 0.5f);

        var shell = new MeshBuilder(DentDetail);
        shell.Loft(
            [.. d.Shape.Body.Select(s => new Section(s.Z, s.HalfWidth, s.Low, s.High, d.Shape.BodyRoundness))],
            20,
            paint
        );
        Show(model, "Body", shell.ToMesh(d.Name + " body", dynamic: true));

        var details = new MeshBuilder();
        Cabin(details, d, paint);
        Bumpers(details, d, trim);
        Arches(details, d, front, rear, trim);
        if (d.Shape.Spoiler)
            Spoiler(details, d, trim);
        if (d.Shape.Bed)
            Bed(details, d, paint, trim);
        Show(model, "Details", details.ToMesh(d.Name + " details"));

        WheelModels(model, d, front, rear);
        var shadow = model.AddComponent<BlobShadow>();
        shadow.Size = new System.Numerics.Vector2(2 * d.HalfWidth + 0.6f, 2 * d.HalfLength + 0.6f);
    }

    static void Show(SceneObject parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
    }

    static void Cabin(MeshBuilder b, CarDesign d, Surface paint)
    {
        var cabin = d.Shape.Cabin;
        b.Loft(
            [
                .. cabin.Select(s => new Section(
                    s.Z,
                    s.HalfWidth,
                    s.Low,
                    s.High,
                    d.Shape.CabinRoundness,
                    d.Shape.CabinTaper
                )),
            ],
            12,
            Surface.Glass
        );
        // The roof: a painted cap over the flat top of the cabin's tallest sections.
        float top = cabin.Max(s => s.High);
        var tall = cabin.Where(s => s.High > top - 0.12f).ToArray();
        if (tall.Length < 2)
            return;
        float from = tall[0].Z - 0.04f,
            to = tall[^1].Z + 0.04f,
            width = tall.Max(s => s.HalfWidth) * (1 - d.Shape.CabinTaper) + 0.03f;
        b.Loft(
            [
                new Section(from, width * 0.92f, top - 0.02f, top + 0.03f, 0.4f),
                new Section(from + 0.15f, width, top - 0.03f, top + 0.05f, 0.4f),
                new Section(to - 0.15f, width, top - 0.03f, top + 0.05f, 0.4f),
                new Section(to, width * 0.92f, top - 0.02f, top + 0.03f, 0.4f),
            ],
            8,
            paint
        );
    }

    static void Bumpers(MeshBuilder b, CarDesign d, Surface trim)
    {
        // The bumpers themselves are panels that can come off.
        var nose = d.Shape.Body[^1];
        // A dark grille between the headlamps.
        b.Box(
            new Vector3(0, float.Lerp(nose.Low, nose.High, 0.45f), nose.Z + 0.005f),
            new Vector3(nose.HalfWidth * 0.38f, 0.06f, 0.03f),
            Surface.Trim
        );
        // Mirrors at the foot of the windscreen.
        var screen = d.Shape.Cabin[^1];
        foreach (float side in (float[])[-1, 1])
            b.Box(
                new Vector3(side * (screen.HalfWidth + 0.12f), screen.Low + 0.08f, screen.Z - 0.12f),
                new Vector3(0.08f, 0.05f, 0.05f),
                trim
            );
    }

    static void Arches(MeshBuilder b, CarDesign d, Auvex_Axle front, Auvex_Axle rear, Surface trim)
    {
        foreach (var z in (float[])[d.FrontAxleZ, d.RearAxleZ])
        foreach (float side in (float[])[-1, 1])
            b.Arch(
                new Vector3(side * (d.HalfWidth - 0.02f), d.WheelRadius, z),
                d.WheelRadius + 0.05f,
                0.14f,
                0.05f,
                trim,
                Surface.Trim
            );
        _ = (front, rear);
    }

    static void Spoiler(MeshBuilder b, CarDesign d, Surface trim)
    {
        var tail = d.Shape.Body[1];
        float y = tail.High + 0.26f,
            z = tail.Z + 0.12f;
        b.Box(new Vector3(0, y, z), new Vector3(tail.HalfWidth * 0.98f, 0.025f, 0.17f), trim);
        foreach (float side in (float[])[-1, 1])
            b.Box(
                new Vector3(side * tail.HalfWidth * 0.6f, y - 0.13f, z + 0.02f),
                new Vector3(0.03f, 0.13f, 0.07f),
                trim
            );
    }

    static void Bed(MeshBuilder b, CarDesign d, Surface paint, Surface trim)
    {
        float top = d.Shape.Body.Max(s => s.High),
            wall = 0.32f,
            back = d.Shape.Body[0].Z + 0.05f,
            front = d.Shape.Cabin[0].Z - 0.02f,
            half = d.HalfWidth * 0.97f;
        foreach (float side in (float[])[-1, 1])
            b.Box(
                new Vector3(side * (half - 0.04f), top + wall / 2, (back + front) / 2),
                new Vector3(0.05f, wall / 2, (front - back) / 2),
                paint
            );
        b.Box(new Vector3(0, top + wall / 2, back + 0.04f), new Vector3(half, wall / 2, 0.05f), paint);
        b.Box(
            new Vector3(0, top + 0.01f, (back + front) / 2),
            new Vector3(half - 0.08f, 0.01f, (front - back) / 2 - 0.08f),
            Surface.Trim
        );
        // A roll bar behind the cab.
        b.Box(new Vector3(0, top + wall + 0.12f, front - 0.1f), new Vector3(half * 0.9f, 0.04f, 0.04f), trim);
    }

    static void WheelModels(SceneObject model, CarDesign d, Auvex_Axle front, Auvex_Axle rear)
    {
        float rimRadius = d.WheelRadius * 0.62f;
        var coarse = new MeshBuilder()
            .Wheel(
                d.WheelRadius,
                d.WheelWidth,
                rimRadius,
                Surface.Rubber,
                Surface.Chrome,
                CoarseWheelSides,
                coarse: true
            )
            .ToMesh(d.Name + " wheel, coarse");
        var wheel = new MeshBuilder()
            .Wheel(d.WheelRadius, d.WheelWidth, rimRadius, Surface.Rubber, Surface.Chrome)
            .ToMesh(d.Name + " wheel")
            .WithLowDetail(coarse, CoarseWheelBeyond);
        foreach (var axle in (Auvex_Axle[])[front, rear])
        {
            axle.leftWheelModel = WheelModel(model, axle.Name + "_L", wheel, axle.leftWheelCollider!, left: true);
            axle.rightWheelModel = WheelModel(model, axle.Name + "_R", wheel, axle.rightWheelCollider!, left: false);
        }
    }

    static Transform WheelModel(SceneObject model, string name, Mesh mesh, Auvex_WheelCollider collider, bool left)
    {
        var holder = new SceneObject("Wheel" + name, model.Transform);
        var at = collider.Transform.LocalPosition;
        holder.Transform.LocalPosition = at with { Y = collider.WheelCollider!.Radius };
        var rim = new SceneObject("Rim", holder.Transform);
        // The mesh's rim faces +x; the left wheels turn it half round so their rims face outwards.
        if (left)
            rim.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        rim.AddComponent<MeshRenderer>().Mesh = mesh;
        collider.wheelModel = holder.Transform;
        return holder.Transform;
    }
}
