using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    public Material? Material;

    /// <summary>Hidden renderers keep their state but are not drawn.</summary>
    public bool Visible = true;

    public bool CastShadows = true;

    /// <summary>The mesh's box around its world pose.</summary>
    public Bounds Bounds =>
        Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
