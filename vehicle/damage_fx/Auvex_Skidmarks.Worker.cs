using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Skidmarks
{
    /// <summary>Cancels a running worker build; made on first use, and anew after each cancel.</summary>
    [NotCopied]
    public CancellationTokenSource? cancellationTokenSource;

    /// <summary>A worker build is in flight: later updates wait for it.</summary>
    public bool asyncDrawing;

    // The worker reads a copy of the ring taken as it starts, and writes arrays of its own that the main thread
    // copies into the mesh, so neither side ever sees the other half-way.
    [NotCopied]
    MarkSection[]? snapshot;

    [NotCopied]
    Vector3[]? workVertices,
        workNormals;

    [NotCopied]
    Color[]? workColors;

    [NotCopied]
    Task<int>? building;

    void PrepareWorker()
    {
        snapshot = new MarkSection[maxMarks];
        workVertices = new Vector3[maxMarks * 4];
        workNormals = new Vector3[maxMarks * 4];
        workColors = new Color[maxMarks * 4];
        building = null;
    }

    /// <summary>Works the geometry out on a worker task, then uploads it here; the mesh keeps its old look meanwhile.</summary>
    public async void Draw()
    {
        // A cancelled build may still be running over the work arrays; the next one waits for it to end.
        if (building is { IsCompleted: false } || mesh == null || snapshot == null)
        {
            updated = true;
            return;
        }
        asyncDrawing = true;
        cancellationTokenSource ??= new CancellationTokenSource();
        var token = cancellationTokenSource.Token;
        Array.Copy(skidmarks, snapshot, maxMarks);
        var job = new Job(snapshot, numMarks, maxMarks, workVertices!, workNormals!, workColors!, token);
        int segments;
        try
        {
            segments = await (building = Task.Run(job.Run, token));
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (token.IsCancellationRequested || IsDestroyed)
            return;
        Array.Copy(workVertices!, mesh.Vertices, mesh.Vertices.Length);
        Array.Copy(workNormals!, mesh.Normals, mesh.Normals.Length);
        Array.Copy(workColors!, mesh.Colors, mesh.Colors.Length);
        Show(segments);
        asyncDrawing = false;
    }

    void CancelBuild()
    {
        if (cancellationTokenSource is not { } source)
        {
            // Made only to be cancelled, as a record that no build may finish after this.
            source = cancellationTokenSource = new CancellationTokenSource();
        }
        source.Cancel();
        source.Dispose();
        cancellationTokenSource = null;
    }

    sealed record Job(
        MarkSection[] Ring,
        int NumMarks,
        int MaxMarks,
        Vector3[] Vertices,
        Vector3[] Normals,
        Color[] Colors,
        CancellationToken Cancel
    )
    {
        public int Run() => Geometry.Build(Ring, NumMarks, MaxMarks, Vertices, Normals, Colors, Cancel);
    }
}
