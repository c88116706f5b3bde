using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Animation;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>
/// A low-polygon driver in a car's seat, seen through windows made see-through for him: his hands turn the wheel,
/// he leans into the belt on a hard knock, looks back while reversing and reaches down for a shift.
/// </summary>
public static class DriverFigure
{
    static readonly Surface Skin = Surface.Matte(new Color(232, 184, 150)),
        Hair = Surface.Matte(new Color(60, 40, 30)),
        Shirt = Surface.Matte(new Color(236, 92, 60)),
        Sleeve = Surface.Matte(new Color(220, 80, 52)),
        Rim = Surface.Matte(new Color(34, 34, 40));

    /// <summary>Alpha of the see-through windows, 0..255.</summary>
    const byte WindowAlpha = 120;

    public static Auvex_CharacterController Seat(Auvex_CarController car)
    {
        var root = car.Transform;
        // The hood camera sits at the driver's eye; everything is measured from it in the car's frame.
        var hood = car.GetComponentInChildren<Auvex_HoodCamera>(includeInactive: true);
        var eye = hood != null ? root.InverseTransformPoint(hood.Transform.Position) : new Vector3(-0.35f, 1.1f, 0);
        var driver = new SceneObject("Driver", root);
        // His face is a little behind the eye, so that the hood camera looks out past it rather than from inside his head.
        driver.Transform.LocalPosition = eye + new Vector3(0, -0.62f, -0.17f);
        var animator = driver.AddComponent<PoseAnimator>();

        var torso = Bone("Torso", driver.Transform, Vector3.Zero);
        Look(torso, new MeshBuilder().Box(new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.28f, 0.12f), Shirt));
        var head = Bone("Head", torso.Transform, new Vector3(0, 0.64f, 0));
        Look(
            head,
            new MeshBuilder()
                .Box(new Vector3(0, -0.08f, 0), new Vector3(0.05f, 0.05f, 0.05f), Skin)
                .Box(new Vector3(0, 0.05f, 0), new Vector3(0.1f, 0.11f, 0.1f), Skin)
                .Box(new Vector3(0, 0.15f, -0.01f), new Vector3(0.105f, 0.03f, 0.105f), Hair)
        );
        // The rim's top sits well under the eye, so that the road shows over it from the hood camera.
        var wheel = Bone("Steering wheel", driver.Transform, new Vector3(0, 0.38f, 0.54f));
        wheel.Transform.LocalRotation = Rotations.Euler(-25, 0, 0);
        var ring = new MeshBuilder();
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8;
            ring.Box(
                new Vector3(MathF.Cos(a) * 0.16f, MathF.Sin(a) * 0.16f, 0),
                new Vector3(0.045f, 0.045f, 0.02f),
                Rim
            );
        }
        ring.Box(Vector3.Zero, new Vector3(0.14f, 0.02f, 0.015f), Rim);
        Look(wheel, ring);
        var (left, right) = (Arm("Left arm", torso, -1), Arm("Right arm", torso, 1));

        var controller = root.Object.AddComponent<Auvex_CharacterController>();
        animator.AddFloatMotion(wheel.Transform, controller.driverSteeringParameter, Rotations.Euler(0, 0, -90));
        // Turning right lifts the left hand over the top of the rim and lowers the right one.
        animator.AddFloatMotion(left, controller.driverSteeringParameter, Rotations.Euler(-22, 0, -10));
        animator.AddFloatMotion(right, controller.driverSteeringParameter, Rotations.Euler(22, 0, -10));
        animator.AddFloatMotion(
            torso.Transform,
            controller.driverSteeringParameter,
            Rotations.Euler(0, 0, -6),
            rate: 4
        );
        animator.AddBoolMotion(torso.Transform, controller.driverDangerParameter, Rotations.Euler(18, 0, 0), rate: 20);
        animator.AddBoolMotion(head.Transform, controller.driverDangerParameter, Rotations.Euler(14, 0, 0), rate: 20);
        animator.AddBoolMotion(head.Transform, controller.driverReversingParameter, Rotations.Euler(0, 75, 0), rate: 5);
        animator.AddBoolMotion(
            torso.Transform,
            controller.driverReversingParameter,
            Rotations.Euler(0, 20, 0),
            rate: 5
        );
        animator.AddBoolMotion(right, controller.driverShiftingGearParameter, Rotations.Euler(40, 25, 0), rate: 14);
        controller.animator = animator;
        SeeThroughWindows(car);
        return controller;
    }

    static SceneObject Bone(string name, Transform parent, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return o;
    }

    static void Look(SceneObject o, MeshBuilder look)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = look.ToMesh(o.Name);
        renderer.CastShadows = false;
    }

    /// <summary>An arm from the shoulder (its bone) reaching forward and down to the rim's side.</summary>
    static Transform Arm(string name, SceneObject torso, float side)
    {
        var shoulder = Bone(name, torso.Transform, new Vector3(side * 0.2f, 0.5f, 0));
        var look = new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(-side * 0.05f, -0.16f, 0.52f), 0.055f, 6, Sleeve)
            .Box(new Vector3(-side * 0.055f, -0.16f, 0.54f), new Vector3(0.04f, 0.045f, 0.04f), Skin);
        Look(shoulder, look);
        return shoulder.Transform;
    }

    /// <summary>Moves the glass of the car's detail mesh onto a renderer of its own, blended, so the driver shows.</summary>
    static void SeeThroughWindows(Auvex_CarController car)
    {
        // Through clear glass the dashboard shows from outside too.
        foreach (var dashboard in car.GetComponentsInChildren<Auvex_Visual_Dashboard>(includeInactive: true))
        foreach (var part in dashboard.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            part.DrawWithin = 0;
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Object.Name != "Details" || renderer.Mesh is not { } mesh)
                continue;
            var (solid, glass) = Split(mesh);
            if (glass.Indices.Length == 0)
                continue;
            renderer.Mesh = solid;
            var o = new SceneObject("Windows", renderer.Transform);
            var windows = o.AddComponent<MeshRenderer>();
            windows.Mesh = glass;
            windows.CastShadows = false;
            windows.Material = new Material("Windows", new Color(255, 255, 255, WindowAlpha), 1) { Transparent = true };
        }
    }

    /// <summary>Glass is the one surface with its colour and gloss; each triangle has vertices of its own.</summary>
    static (Mesh Solid, Mesh Glass) Split(Mesh mesh)
    {
        var solid = new List<int>();
        var glass = new List<int>();
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            int v = mesh.Indices[t];
            bool isGlass =
                mesh.Colors[v].Equals(Surface.Glass.Color) && MathF.Abs(mesh.Uvs[v].Y - Surface.Glass.Gloss) < 0.01f;
            (isGlass ? glass : solid).AddRange([mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]]);
        }
        return (Copy(mesh, solid, mesh.Name), Copy(mesh, glass, mesh.Name + " windows"));
    }

    static Mesh Copy(Mesh from, List<int> indices, string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = from.Vertices,
            Normals = from.Normals,
            Colors = from.Colors,
            Uvs = from.Uvs,
            Indices = [.. indices],
        };
        mesh.MarkChanged();
        return mesh;
    }
}
