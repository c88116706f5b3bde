using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The distant scenery around an arena: low-poly shapes merged into a few meshes, with no colliders and no
/// shadows, so that it costs a handful of draws. Everything lies far beyond where a car can go.
/// </summary>
public sealed partial class Backdrop
{
    /// <summary>Vertices a mesh takes before a new one starts; the window's indices are 16-bit.</summary>
    const int VerticesPerMesh = 40000;

    readonly ArenaPalette palette;
    readonly Rng rng;
    readonly SceneObject root = new("Backdrop");
    MeshBuilder current = new();
    int part;

    public Backdrop(ArenaPalette palette, int seed)
    {
        this.palette = palette;
        rng = new Rng(seed);
    }

    /// <summary>Hands the last mesh over; call once the scenery is complete.</summary>
    public void Finish()
    {
        if (current.VertexCount > 0)
            Flush();
    }

    /// <summary>A ring of rolling hills between two radii, lighter and hazier towards the back rows.</summary>
    public Backdrop Hills(Vector3 centre, float inner, float outer, int count, float height)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (i + rng.Range(-0.3f, 0.3f)) * MathF.Tau / count,
                distance = rng.Range(inner, outer),
                depth = (distance - inner) / MathF.Max(outer - inner, 1);
            var foot = centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
            float radius = rng.Range(0.5f, 0.9f) * distance * MathF.Tau / count,
                tall = height * rng.Range(0.5f, 1.2f);
            var tone = Color.Lerp(palette.BackdropNear, palette.BackdropFar, depth * 0.7f + rng.Range(0, 0.2f));
            ArenaShapes.Mound(
                Builder(),
                foot,
                radius,
                tall,
                rng.Range(0, int.MaxValue),
                Surface.Matte(Shade(tone, 0.85f)),
                Surface.Matte(tone)
            );
        }
        return this;
    }

    /// <summary>A still sheet of water or haze at a height, out to a radius.</summary>
    public Backdrop Water(Vector3 centre, float radius, Color colour)
    {
        ArenaShapes.Frustum(
            Builder(),
            centre,
            radius,
            radius,
            0.1f,
            24,
            new Surface(colour, 0, 0.8f),
            Surface.Matte(colour)
        );
        return this;
    }

    MeshBuilder Builder()
    {
        if (current.VertexCount > VerticesPerMesh)
            Flush();
        return current;
    }

    void Flush()
    {
        var o = new SceneObject("Scenery " + part++, root.Transform);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = current.ToMesh(o.Name);
        renderer.CastShadows = false;
        current = new MeshBuilder();
    }

    static Color Shade(Color c, float by) => Color.FromVector(c.ToVector() * new Vector4(by, by, by, 1));

    Vector3 Ring(Vector3 centre, float inner, float outer, int i, int count, out float angle)
    {
        angle = (i + rng.Range(-0.35f, 0.35f)) * MathF.Tau / count;
        return centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * rng.Range(inner, outer);
    }
}
