using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Navigation;

/// <summary>
/// Where an agent can drive, baked from a world's solid static colliders: a grid of columns, each holding the
/// floors that have the agent's headroom above them, already shrunk by the agent's radius. Floors of neighbouring
/// columns link when the rise between them is a step; levels stacked in a column (a bridge over a road) stay apart.
/// Queries reuse their buffers, so steady use allocates nothing; the same world gives the same answers.
/// </summary>
public sealed partial class NavMesh
{
    /// <summary>Directions of the four links: +x, +z, −x, −z.</summary>
    static readonly int[] StepX = [1, 0, -1, 0],
        StepZ = [0, 1, 0, -1];

    readonly NavMeshSettings settings;
    readonly StaticGeometry geometry = new();
    readonly Heightfield field = new();

    int width,
        depth;
    float minX,
        minZ,
        cell;

    /// <summary>The spans of column c are <c>columnStart[c] .. columnStart[c + 1] − 1</c>, lowest first.</summary>
    int[] columnStart = [0];

    /// <summary>Per span: height of the floor, its column, and the region of linked floors it belongs to.</summary>
    float[] floor = [];
    int[] columnOf = [],
        region = [];

    /// <summary>Four a span, in the order of <see cref="StepX"/>; −1 where the mesh ends.</summary>
    int[] links = [];

    int spanCount;

    public NavMesh(NavMeshSettings? settings = null) => this.settings = (settings ?? new NavMeshSettings()).Clone();

    public NavMeshSettings Settings => settings;

    /// <summary>Area of the mesh, square metres.</summary>
    public float Area => spanCount * cell * cell;

    /// <summary>The <see cref="PhysicsWorld.StaticVersion"/> that the mesh was last baked from.</summary>
    internal int BakedVersion { get; private set; } = -1;

    /// <summary>Bakes the mesh anew from the world's solid static colliders as they stand now.</summary>
    public void Bake(PhysicsWorld world)
    {
        geometry.Collect(world);
        BakedVersion = world.StaticVersion;
        Rasterize();
        var raw = OpenSpans();
        LinkRaw(raw);
        Erode(raw);
        Keep(raw);
        FindRegions();
        BuildPatches();
        PrepareQueries();
    }

    /// <summary>Frames the grid round the geometry and marks every triangle's cells.</summary>
    void Rasterize()
    {
        var corners = geometry.Corners;
        cell = settings.CellSize;
        float lowX = float.MaxValue,
            lowZ = float.MaxValue,
            highX = float.MinValue,
            highZ = float.MinValue;
        for (int i = 0; i < corners.Count; i++)
        {
            var p = corners[i];
            if (!p.IsFinite())
                continue;
            lowX = MathF.Min(lowX, p.X);
            lowZ = MathF.Min(lowZ, p.Z);
            highX = MathF.Max(highX, p.X);
            highZ = MathF.Max(highZ, p.Z);
        }
        if (lowX > highX)
        {
            lowX = lowZ = highX = highZ = 0;
        }
        // A cell of margin all round, so that the outer edge of the geometry is a boundary inside the grid.
        minX = MathF.Floor(lowX / cell) * cell - cell;
        minZ = MathF.Floor(lowZ / cell) * cell - cell;
        width = (int)MathF.Ceiling((highX - minX) / cell) + 2;
        depth = (int)MathF.Ceiling((highZ - minZ) / cell) + 2;
        field.Reset(minX, minZ, width, depth, cell, settings.StepHeight);
        float minUp = MathF.Cos(settings.MaxSlope * MathF.PI / 180);
        for (int i = 0; i + 2 < corners.Count; i += 3)
        {
            Vector3 a = corners[i],
                b = corners[i + 1],
                c = corners[i + 2];
            if (a.IsFinite() && b.IsFinite() && c.IsFinite())
                field.AddTriangle(a, b, c, minUp);
        }
    }
}
