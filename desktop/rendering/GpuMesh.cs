using System.Numerics;
using Raylib_cs;
using SceneColor = Durnak.Platform.Rendering.Color;
using SceneMesh = Durnak.Platform.Rendering.Mesh;

namespace Durnak.Desktop.Rendering;

/// <summary>
/// A scene mesh on the graphics card. Indices there are 16-bit, so a mesh of more vertices is
/// split into chunks by triangle. Each chunk keeps the source index of its vertices, so that a
/// change of vertices (a dent) rewrites the buffers in place.
/// </summary>
sealed class GpuMesh : IDisposable
{
    const int ChunkVertices = ushort.MaxValue;
    const int PositionBuffer = 0,
        TexCoordBuffer = 1,
        NormalBuffer = 2,
        ColorBuffer = 3;

    readonly List<(Raylib_cs.Mesh Mesh, int[] Sources)> chunks = [];
    int[]? indicesDrawn;
    int verticesDrawn;

    public GpuMesh(SceneMesh source) => Upload(source);

    public int Version { get; private set; }

    /// <summary>The frame in which it was last drawn; meshes unused for a while are let go.</summary>
    public int LastUsed { get; set; }

    public int ChunkCount => chunks.Count;

    /// <summary>Brings the card's copy up to the mesh's version.</summary>
    public void Refresh(SceneMesh source)
    {
        if (source.Version == Version)
            return;
        // Replacing the index array, or the number of vertices, needs new chunks.
        if (ReferenceEquals(source.Indices, indicesDrawn) && source.Vertices.Length == verticesDrawn)
            Rewrite(source, positionsOnly: source.AttributesVersion <= Version);
        else
        {
            Release();
            Upload(source);
        }
    }

    public void Draw(Material material, Matrix4x4 model)
    {
        foreach (var (mesh, _) in chunks)
            MeshDraw.Draw(mesh, material, model);
    }

    public void Dispose() => Release();

    void Upload(SceneMesh source)
    {
        var indices = source.Indices;
        int triangles = indices.Length / 3;
        var local = new int[source.Vertices.Length];
        Array.Fill(local, -1);
        var sources = new List<int>();
        var chunkIndices = new List<ushort>();
        for (int t = 0; t < triangles; t++)
        {
            if (sources.Count + 3 > ChunkVertices)
                Finish();
            for (int corner = 0; corner < 3; corner++)
            {
                // Outward faces turn clockwise through a left-handed camera; OpenGL keeps anticlockwise ones.
                int v = indices[t * 3 + (3 - corner) % 3];
                if ((uint)v >= (uint)local.Length)
                    throw new InvalidDataException(
                        $"Mesh {source.Name} has an index {v} past its {local.Length} vertices."
                    );
                if (local[v] < 0)
                {
                    local[v] = sources.Count;
                    sources.Add(v);
                }
                chunkIndices.Add((ushort)local[v]);
            }
        }
        Finish();
        (indicesDrawn, verticesDrawn, Version) = (source.Indices, source.Vertices.Length, source.Version);

        void Finish()
        {
            if (chunkIndices.Count == 0)
                return;
            var mesh = new Raylib_cs.Mesh(sources.Count, chunkIndices.Count / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
            int[] map = [.. sources];
            Fill(ref mesh, source, map);
            chunkIndices.CopyTo(mesh.IndicesAs<ushort>());
            Raylib.UploadMesh(ref mesh, source.Dynamic);
            chunks.Add((mesh, map));
            foreach (int v in map)
                local[v] = -1;
            sources.Clear();
            chunkIndices.Clear();
        }
    }

    /// <summary>Rewrites the buffers in place; a dent touches positions and normals alone, so the rest stays.</summary>
    void Rewrite(SceneMesh source, bool positionsOnly)
    {
        for (int i = 0; i < chunks.Count; i++)
        {
            var (mesh, map) = chunks[i];
            if (positionsOnly)
                FillShape(ref mesh, source, map);
            else
                Fill(ref mesh, source, map);
            Raylib.UpdateMeshBuffer(mesh, PositionBuffer, mesh.VerticesAs<Vector3>(), 0);
            Raylib.UpdateMeshBuffer(mesh, NormalBuffer, mesh.NormalsAs<Vector3>(), 0);
            if (positionsOnly)
                continue;
            Raylib.UpdateMeshBuffer(mesh, ColorBuffer, mesh.ColorsAs<SceneColor>(), 0);
            Raylib.UpdateMeshBuffer(mesh, TexCoordBuffer, mesh.TexCoordsAs<Vector2>(), 0);
        }
        Version = source.Version;
    }

    static void FillShape(ref Raylib_cs.Mesh mesh, SceneMesh source, int[] map)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        bool hasNormals = source.Normals.Length == source.Vertices.Length;
        for (int i = 0; i < map.Length; i++)
        {
            int v = map[i];
            positions[i] = source.Vertices[v];
            normals[i] = hasNormals ? source.Normals[v] : Vector3.UnitY;
        }
    }

    /// <summary>Copies the chunk's vertices in; missing normals, colours or glow default to up, white and none.</summary>
    static void Fill(ref Raylib_cs.Mesh mesh, SceneMesh source, int[] map)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<SceneColor>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        bool hasNormals = source.Normals.Length == source.Vertices.Length,
            hasColors = source.Colors.Length == source.Vertices.Length,
            hasUvs = source.Uvs.Length == source.Vertices.Length;
        for (int i = 0; i < map.Length; i++)
        {
            int v = map[i];
            positions[i] = source.Vertices[v];
            normals[i] = hasNormals ? source.Normals[v] : Vector3.UnitY;
            colors[i] = hasColors ? source.Colors[v] : SceneColor.White;
            uvs[i] = hasUvs ? source.Uvs[v] : default;
        }
    }

    void Release()
    {
        foreach (var (mesh, _) in chunks)
            Raylib.UnloadMesh(mesh);
        chunks.Clear();
    }
}
