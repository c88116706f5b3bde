using SceneMesh = Durnak.Platform.Rendering.Mesh;

namespace Durnak.Desktop.Rendering;

/// <summary>Scene meshes uploaded once and again when they change; those not drawn for a while are freed.</summary>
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

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
            return;
        foreach (var (mesh, gpu) in uploaded)
            if (frame - gpu.LastUsed > KeepFrames)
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
