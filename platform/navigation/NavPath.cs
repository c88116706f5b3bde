using System.Numerics;

namespace Durnak.Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>The corners lead from the start to the goal.</summary>
    Complete,

    /// <summary>The goal can't be reached; the corners lead to the reachable point nearest to it.</summary>
    Partial,

    /// <summary>The start is not on the mesh; there are no corners.</summary>
    Invalid,
}

/// <summary>A planned way over the navigation mesh: its corners from the start to the end. Reused from plan to plan.</summary>
public sealed class NavPath
{
    /// <summary>The start, every turn, and the end, on the mesh.</summary>
    public readonly List<Vector3> Corners = [];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>Length along the corners, metres.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < Corners.Count; i++)
                sum += Vector3.Distance(Corners[i - 1], Corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        Corners.Clear();
        Status = NavPathStatus.Invalid;
    }
}
