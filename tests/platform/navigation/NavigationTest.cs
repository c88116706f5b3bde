using System.Numerics;
using Durnak.Platform.Navigation;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Tests.Platform.Navigation;

/// <summary>Builds small scenes of static boxes on the real physics and asks the active scene's mesh about them.</summary>
public abstract class NavigationTest : GameTest
{
    protected static NavMesh Mesh => Durnak.Platform.Navigation.Navigation.Mesh;

    /// <summary>Loads a scene whose builder makes the given solids, as a scene file would.</summary>
    protected static void Load(Action build) => Scenes.LoadNow("Navigation", _ => build());

    /// <summary>A static box; its top is at <c>at.Y + size.Y / 2</c> when not turned.</summary>
    protected static SceneObject Solid(string name, Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(at, rotation ?? Quaternion.Identity);
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>A square floor with its top at y = 0.</summary>
    protected static SceneObject Floor(float side, float x = 0, float z = 0) =>
        Solid("Floor", new Vector3(x, -0.5f, z), new Vector3(side, 1, side));

    /// <summary>A slab tilted up along +x by <paramref name="degrees"/>, its top face rising from <paramref name="foot"/>.</summary>
    protected static SceneObject Ramp(Vector3 foot, float rise, float degrees, float width)
    {
        float angle = degrees * MathF.PI / 180,
            length = rise / MathF.Sin(angle);
        var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        var up = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
        var centre = foot + along * (length / 2) - up * 0.25f;
        return Solid(
            "Ramp",
            centre,
            new Vector3(length, 0.5f, width),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)
        );
    }

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Xunit.Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static NavPath Plan(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        Mesh.FindPath(from, to, path);
        return path;
    }
}
