using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The distant scenery around an arena: low-poly shapes merged into a few meshes, with no colliders and no
/// shadows, so that it costs a handful of draws. Everything lies far beyond where a car can go. Each mesh holds
/// one slice of the ring around the arena, so that the slices behind the camera are culled whole: without a
/// graphics card every vertex of the scenery is lit one by one, seen or not.
/// </summary>
public sealed partial class Backdrop
{
    /// <summary>Vertices a mesh takes before a new one starts; the window's indices are 16-bit.</summary>
    const int VerticesPerMesh = 40000;

    /// <summary>Slices of the ring round the arena that the scenery is split into.</summary>
    const int Sectors = 12;

    readonly ArenaPalette palette;
    readonly Rng rng;
    readonly SceneObject root = new("Backdrop");

    /// <summary>One builder a slice, and a last one for pieces that span the whole ring (water, haze).</summary>
    readonly MeshBuilder[] current = [.. Enumerable.Range(0, Sectors + 1).Select(_ => new MeshBuilder())];
    int part;

    public Backdrop(ArenaPalette palette, int seed)
    {
        this.palette = palette;
        rng = new Rng(seed);
    }

    /// <summary>Hands the last mesh over; call once the scenery is complete.</summary>
    public void Finish()
    {
        for (int i = 0; i < current.Length; i++)
            if (current[i].VertexCount > 0)
                Flush(i);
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
                Builder(foot),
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

    /// <summary>The builder of the slice that a piece standing at this point belongs to.</summary>
    MeshBuilder Builder(Vector3 at)
    {
        float turn = MathF.Atan2(at.Z, at.X) / MathF.Tau + 0.5f;
        return Builder(Math.Clamp((int)(turn * Sectors), 0, Sectors - 1));
    }

    /// <summary>The builder for a piece that spans the whole ring.</summary>
    MeshBuilder Builder() => Builder(Sectors);

    MeshBuilder Builder(int slice)
    {
        if (current[slice].VertexCount > VerticesPerMesh)
            Flush(slice);
        return current[slice];
    }

    void Flush(int slice)
    {
        var o = new SceneObject("Scenery " + part++, root.Transform);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = current[slice].ToMesh(o.Name);
        renderer.CastShadows = false;
        current[slice] = new MeshBuilder();
    }

    static Color Shade(Color c, float by) => Color.FromVector(c.ToVector() * new Vector4(by, by, by, 1));

    Vector3 Ring(Vector3 centre, float inner, float outer, int i, int count, out float angle)
    {
        angle = (i + rng.Range(-0.35f, 0.35f)) * MathF.Tau / count;
        return centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * rng.Range(inner, outer);
    }
}
