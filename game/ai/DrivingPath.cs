using System.Numerics;

namespace Durnak.AI;

public enum DrivingPathStatus
{
    Complete,
    Partial,
    Invalid,
}

/// <summary>A planned path's corners, refilled in place at every planning.</summary>
public sealed class DrivingPath
{
    public readonly List<Vector3> corners = [];
    public DrivingPathStatus status = DrivingPathStatus.Invalid;

    public void Clear()
    {
        corners.Clear();
        status = DrivingPathStatus.Invalid;
    }
}
