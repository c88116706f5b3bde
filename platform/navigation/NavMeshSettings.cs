namespace Durnak.Platform.Navigation;

/// <summary>The agent that a navigation mesh is shrunk for, and the grid that it is sampled on.</summary>
public sealed class NavMeshSettings
{
    /// <summary>Half the agent's width, metres: the walkable area keeps this far from every edge and wall.</summary>
    public float AgentRadius = 1.2f;

    /// <summary>Headroom the agent needs, metres: floors under lower ceilings are not walkable.</summary>
    public float AgentHeight = 2;

    /// <summary>Steepest walkable surface, degrees.</summary>
    public float MaxSlope = 40;

    /// <summary>
    /// Highest rise from one cell to the next that the agent climbs, metres. A slope rises by the cell size times its
    /// gradient from cell to cell, so this must exceed that at <see cref="MaxSlope"/> (0.42 m at 0.5 m and 40°).
    /// </summary>
    public float StepHeight = 0.45f;

    /// <summary>Side of a grid cell, metres; paths, nearest points and rays are as exact as this.</summary>
    public float CellSize = 0.5f;

    /// <summary>Farthest a path's end or a ray's start may lie from the mesh and still count as on it, metres.</summary>
    public float SnapDistance = 2;

    public NavMeshSettings Clone() => (NavMeshSettings)MemberwiseClone();
}
