using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Garage;

/// <summary>
/// The garage's wheel sets. Each template is one wheel with its rim facing −x (a left wheel's outside); the garage
/// mirrors the copies on the right. A wheel's size is its radius on the car, so the sets stay near the cars' own.
/// </summary>
public static class GarageWheels
{
    /// <summary>Name, tyre radius and width (m), rim's share of the radius, rim surface, spokes.</summary>
    static readonly (string Name, float Radius, float Width, float Rim, Surface Face, int Spokes)[] Sets =
    [
        ("Blade", 0.35f, 0.25f, 0.7f, Surface.Chrome, 10),
        ("Crawler", 0.38f, 0.32f, 0.52f, new Surface(new Color(40, 42, 50), 0, 0.6f), 6),
        ("Gold Star", 0.34f, 0.24f, 0.66f, new Surface(new Color(232, 184, 70), 0, 1.3f), 5),
        ("Candy", 0.35f, 0.26f, 0.64f, new Surface(new Color(230, 60, 70), 0, 1.1f), 8),
    ];

    /// <summary>The sets' names in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Sets.Select(s => s.Name)];

    public static Auvex_ChangableWheels Catalogue() =>
        new() { wheels = [.. Sets.Select(s => new Auvex_ChangableWheels.ChangableWheels { wheel = Build(s) })] };

    static SceneObject Build((string Name, float Radius, float Width, float Rim, Surface Face, int Spokes) s)
    {
        var wheel = new MeshBuilder().Wheel(s.Radius, s.Width, s.Radius * s.Rim, Surface.Rubber, s.Face, 18, s.Spokes);
        var template = SceneObject.Template("Wheel " + s.Name);
        var model = new SceneObject("Model", template.Transform);
        model.AddComponent<MeshRenderer>().Mesh = new MeshBuilder()
            .Add(wheel, Matrix4x4.CreateRotationY(MathF.PI))
            .ToMesh("Wheel " + s.Name);
        return template;
    }
}
