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

    /// <summary>
    /// Drawn only while the camera is within this many metres of it; 0 for always. For what can be seen only from
    /// close by, such as a cabin's insides behind tinted glass, which would otherwise cost its draws from every view.
    /// </summary>
    public float DrawWithin;

    /// <summary>The copy that <see cref="OwnMaterial"/> made; a copied renderer makes its own again.</summary>
    [NotCopied]
    Material? own;

    /// <summary>
    /// This renderer's own copy of its material, made on first use, so that changing it (a lamp's glow) touches
    /// no other renderer. Assigning another material later makes a fresh copy of that one.
    /// </summary>
    public Material OwnMaterial
    {
        get
        {
            if (own == null || !ReferenceEquals(Material, own))
                Material = own = Material?.Clone() ?? new Material();
            return own;
        }
    }

    /// <summary>The mesh's box around its world pose.</summary>
    public Bounds Bounds =>
        Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
