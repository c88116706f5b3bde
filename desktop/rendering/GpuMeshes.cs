using SceneMesh = Durnak.Platform.Rendering.Mesh;

namespace Durnak.Desktop.Rendering;

/// <summary>
/// Scene meshes uploaded once and again when they change; those not drawn for a while are freed, and so is every
/// mesh that the first frame of a new scene did not draw, so that an unloaded scene's buffers go with it.
/// </summary>
sealed class GpuMeshes : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its buffers are freed.</summary>
    const int KeepFrames = 300;

    readonly Dictionary<SceneMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<SceneMesh> stale = [];
    int frame;

    public int Count => uploaded.Count;

    public GpuMesh For(SceneMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu))
            gpu.Refresh(mesh);
        else
            uploaded[mesh] = gpu = new GpuMesh(mesh);
        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>Frees a mesh's buffers at once, for a mesh that will not be drawn again.</summary>
    public void Forget(SceneMesh mesh)
    {
        if (uploaded.Remove(mesh, out var gpu))
            gpu.Dispose();
    }

    /// <summary>Called once a frame, after drawing; <paramref name="sceneChanged"/> in a new scene's first frame.</summary>
    public void EndFrame(bool sceneChanged)
    {
        if (sceneChanged)
            Release(keepFrames: 0);
        frame++;
        if (frame % 60 == 0)
            Release(KeepFrames);
    }

    void Release(int keepFrames)
    {
        foreach (var (mesh, gpu) in uploaded)
            if (frame - gpu.LastUsed > keepFrames)
                stale.Add(mesh);
        foreach (var mesh in stale)
        {
            uploaded[mesh].Dispose();
            uploaded.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
            gpu.Dispose();
        uploaded.Clear();
    }
}
