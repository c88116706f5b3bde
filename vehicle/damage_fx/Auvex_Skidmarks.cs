using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// The tyre marks on one ground: a fixed ring of sections in world space, each continuing an earlier one, drawn
/// as a strip of quads. Wheels add sections in the physics step; the mesh is rebuilt after a frame that changed
/// the ring, on the main thread or with the geometry worked out on a worker task.
/// </summary>
public sealed partial class Auvex_Skidmarks : Auvex_GenericComponent
{
    /// <summary>One mark section. A strip's first section has <see cref="lastIndex"/> −1.</summary>
    public struct MarkSection
    {
        public Vector3 pos,
            normal;

        /// <summary>Across the strip, w = 1.</summary>
        public Vector4 tangent;

        /// <summary>The strip's left and right edges here.</summary>
        public Vector3 posl,
            posr;

        /// <summary>0..1, the marks' opacity here.</summary>
        public float intensity;

        /// <summary>The section this one continues; −1 for the first of a strip.</summary>
        public int lastIndex;
    }

    /// <summary>Sections kept, the oldest overwritten first.</summary>
    public int maxMarks = 1024;

    /// <summary>Sections are lifted this far along the ground normal, m, so that they never sink into it.</summary>
    public float groundOffset = 0.02f;

    /// <summary>Squared distance a new section needs from the one it continues, m² (0.2 m).</summary>
    public float minDistance = 0.04f;

    public MeshRenderer? meshFilter;
    public Mesh? mesh;

    /// <summary>Sections added since the last clean; the slot of section n is n mod <see cref="maxMarks"/>.</summary>
    public int numMarks;

    public MarkSection[] skidmarks = [];

    /// <summary>The ring changed since the mesh was last built.</summary>
    public bool updated;

    protected override void OnCreate()
    {
        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        maxMarks = Math.Max(maxMarks, 1);
        skidmarks = new MarkSection[maxMarks];
        meshFilter = GetComponent<MeshRenderer>() ?? Object.AddComponent<MeshRenderer>();
        // Every copy draws its own marks: the template's mesh, if any, is only a placeholder.
        mesh = meshFilter.Mesh = Geometry.NewMesh(Object.Name, maxMarks);
        meshFilter.CastShadows = false;
        meshFilter.Visible = false;
        PrepareWorker();
        updated = asyncDrawing = false;
    }

    protected override void OnEnable() => updated = asyncDrawing = false;

    protected override void OnDisable()
    {
        updated = asyncDrawing = false;
        CancelBuild();
    }

    protected override void OnDestroy() => CancelBuild();

    protected override void OnAfterFrame()
    {
        if (!updated)
            return;
        if (!Auvex_SceneManager.multithreadingSupported)
        {
            updated = false;
            DrawRaw();
        }
        else if (!asyncDrawing)
        {
            // An update that comes while a build runs stays pending, and is drawn once that build is in.
            updated = false;
            Draw();
        }
    }

    /// <summary>Adds a section continuing <paramref name="lastIndex"/> (−1 starts a strip); returns the index to continue from.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, float width, int lastIndex)
    {
        intensity = MathF.Min(intensity, 1);
        if (intensity < 0 || pos == Vector3.Zero || normal == Vector3.Zero)
            return -1;
        if (lastIndex > 0 && Vector3.DistanceSquared(pos, skidmarks[lastIndex % maxMarks].pos) < minDistance)
            return lastIndex;
        ref var section = ref skidmarks[numMarks % maxMarks];
        section.pos = pos + normal * groundOffset;
        section.normal = normal;
        section.intensity = intensity;
        section.lastIndex = lastIndex;
        if (lastIndex != -1)
            Join(ref section, ref skidmarks[lastIndex % maxMarks], width);
        updated = true;
        return numMarks++;
    }

    /// <summary>Sets the edges across the travel; a strip's first section takes the same edges as its second.</summary>
    static void Join(ref MarkSection current, ref MarkSection last, float width)
    {
        var across = Vector3.Cross(current.pos - last.pos, current.normal);
        float length = across.Length();
        var t = length > 1e-5f ? across / length : Vector3.Zero;
        current.tangent = new Vector4(t, 1);
        var h = t * (width * 0.5f);
        current.posl = current.pos + h;
        current.posr = current.pos - h;
        if (last.lastIndex == -1)
        {
            last.tangent = current.tangent;
            last.posl = current.posl;
            last.posr = current.posr;
        }
    }

    /// <summary>Empties the drawing; the ring's contents stay, but no longer count.</summary>
    public void Clean()
    {
        numMarks = 0;
        updated = true;
    }

    /// <summary>Builds the mesh here and now.</summary>
    public void DrawRaw()
    {
        if (mesh == null)
            return;
        int segments = Geometry.Build(skidmarks, numMarks, maxMarks, mesh.Vertices, mesh.Normals, mesh.Colors);
        Show(segments);
    }

    void Show(int segments)
    {
        mesh!.MarkChanged();
        if (meshFilter.Live() is { } renderer)
            renderer.Visible = segments > 0;
    }
}
