using System.Numerics;
using System.Runtime.InteropServices;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>One corner of a decal's surface, in the decal's own space.</summary>
public readonly record struct DecalVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>
/// Lays its material's picture over the surfaces inside a box in front of it: the box is <see cref="Size"/> wide
/// (x), high (y) and deep (z) around <see cref="Pivot"/>, and the picture travels along the object's forward axis.
/// The faces of the receivers' meshes that turn towards the projector are cut to the box, so the picture follows
/// the body's shape. Without a receiver the picture lies flat on the box's far face, as on level ground.
/// </summary>
public sealed partial class ProjectedDecal : Component
{
    /// <summary>Tint, picture (<see cref="Material.Texture"/>) and glow of the decal; none draws nothing.</summary>
    public Material? Material;

    /// <summary>Width, height and depth of the projection box, m.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Centre of the box in the object's space, m.</summary>
    public Vector3 Pivot;

    /// <summary>Whether the box grows with the scale of the object and its parents.</summary>
    public bool InheritScale = true;

    /// <summary>Farthest distance from the eye at which the decal is drawn, m.</summary>
    public float DrawDistance = 500;

    /// <summary>Faces turned further than this from the projector receive nothing, degrees; stops smears on sides.</summary>
    public float MaxAngle = 75;

    /// <summary>How far the picture floats off the surface towards the projector, m; keeps it off the paint's depth.</summary>
    public float Lift = 0.004f;

    /// <summary>Squared change of the key under which the cut surface still stands.</summary>
    const float SameKey = 1e-8f;

    /// <summary>The renderers at and below this object receive the picture; none lays it flat.</summary>
    public SceneObject? Receiver;

    /// <summary>Further objects whose renderers receive the picture with the receiver's: a panel cut out of it, say.</summary>
    public SceneObject?[] MoreReceivers = [];

    /// <summary>The cut surface, in the decal's space; rebuilt when a receiver moves against the decal or changes.</summary>
    [NotCopied]
    List<DecalVertex>? vertices;

    [NotCopied]
    List<MeshRenderer>? receivers;

    /// <summary>What the surface was cut from: poses against the decal and mesh versions, summed into one key.</summary>
    [NotCopied]
    Vector4 builtKey = new(float.NaN);

    /// <summary>Triangles of the decal's surface, three vertices each, in the decal's space.</summary>
    public ReadOnlySpan<DecalVertex> Surface
    {
        get
        {
            Refresh();
            return CollectionsMarshal.AsSpan(vertices);
        }
    }

    /// <summary>The decal's space to the world, with or without the hierarchy's scale.</summary>
    public Matrix4x4 DecalToWorld =>
        InheritScale
            ? Transform.LocalToWorld
            : Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Cuts the surface again when what it was cut from has changed since.</summary>
    public void Refresh()
    {
        vertices ??= [];
        receivers ??= [];
        receivers.Clear();
        if (Receiver.Live() is { } receiver)
            receiver.CollectInChildren(receivers, includeInactive: false);
        foreach (var more in MoreReceivers)
            more.Live()?.CollectInChildren(receivers, includeInactive: false);
        Matrix4x4.Invert(DecalToWorld, out var worldToDecal);
        var key = Key(worldToDecal);
        // A moving car's world poses differ in their last bits from frame to frame; its parts have not moved.
        if (Vector4.DistanceSquared(key, builtKey) < SameKey)
            return;
        builtKey = key;
        vertices.Clear();
        if (Receiver.Live() == null)
            LayFlat();
        else
            foreach (var renderer in receivers)
                if (renderer.Visible && renderer.Mesh is { VertexCount: > 0 } mesh)
                    Cut(mesh, renderer.Transform.LocalToWorld * worldToDecal);
    }

    /// <summary>Forgets the cut surface, so that the next read cuts it again.</summary>
    public void Invalidate() => builtKey = new Vector4(float.NaN);

    Vector4 Key(Matrix4x4 worldToDecal)
    {
        var key = new Vector4(Size + Pivot, MaxAngle + Lift);
        for (int i = 0; i < receivers!.Count; i++)
        {
            var r = receivers[i];
            if (!r.Visible || r.Mesh == null)
                continue;
            var m = r.Transform.LocalToWorld * worldToDecal;
            float weight = i + 1;
            key += weight * new Vector4(m.M11 + m.M22 + m.M33, m.M41, m.M42, m.M43 + r.Mesh.Version + m.M12 + m.M31);
        }
        return key;
    }

    void LayFlat()
    {
        var half = Size * .5f;
        float z = Pivot.Z + half.Z - Lift;
        var normal = -Vector3.UnitZ;
        DecalVertex At(float u, float v) =>
            new(new Vector3(Pivot.X + (u - .5f) * Size.X, Pivot.Y + (v - .5f) * Size.Y, z), normal, new Vector2(u, v));
        vertices!.AddRange([At(0, 0), At(0, 1), At(1, 1), At(0, 0), At(1, 1), At(1, 0)]);
    }
}
