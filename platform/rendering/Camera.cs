using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>A view into the scene; the enabled camera with the highest <see cref="Depth"/> draws the main view.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>Near and far clip distances in metres.</summary>
    public float Near = 0.1f,
        Far = 1000;

    public float Depth;

    /// <summary>Parallel projection, <see cref="OrthographicSize"/> metres from the centre to the top edge.</summary>
    public bool Orthographic;

    public float OrthographicSize = 5;

    public Matrix4x4 View =>
        Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 Projection(float aspect) =>
        Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180, aspect, Near, Far);

    /// <summary>Enabled cameras in the order that they were enabled, so that finding the main one searches no scene.</summary>
    static readonly List<Camera> enabled = [];

    static Camera() => Runtime.OnReset(enabled.Clear);

    /// <summary>Enabled cameras in the order that they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled => enabled;

    /// <summary>The camera that draws the main view now, or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in enabled)
                if (camera.IsActiveAndEnabled && (best == null || camera.Depth > best.Depth))
                    best = camera;
            return best;
        }
    }

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}
