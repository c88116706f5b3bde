using System.Numerics;
using Durnak.Platform.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>
/// A collider of a mesh's triangles, one-sided, for static ground and walls; or of the mesh's convex hull, which
/// is what a moving body gets whatever <see cref="Convex"/> says.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;
    bool convex;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Reshape();
        }
    }

    /// <summary>Use the hull of the vertices instead of the triangles.</summary>
    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            Reshape();
        }
    }

    internal override bool CanBuild() => mesh is { Vertices.Length: >= 4 };

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        var source = mesh!;
        var points = new Vector3[source.Vertices.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = Vector3.Transform(source.Vertices[i], toBody);

        if (convex || AttachedRigidbody is { IsKinematic: false })
        {
            var hull = new PointCloudShape(System.Runtime.InteropServices.MemoryMarshal.Cast<Vector3, JVector>(points));
            into.Add(new ColliderShape(this, hull, JVector.Zero, JMatrix.Identity));
            return;
        }
        var triangles = TriangleMesh.Create<Vector3>(points, source.Indices, true);
        for (int i = 0; i < triangles.Indices.Length; i++)
            into.Add(new ColliderTriangle(this, triangles, i));
    }
}
