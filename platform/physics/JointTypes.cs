namespace Durnak.Platform.Physics;

/// <summary>How a joint lets one of its axes move.</summary>
public enum JointMotion
{
    Locked,
    Limited,
    Free,
}

/// <summary>A limit of a joint's motion: metres for a linear axis, degrees for an angle.</summary>
public struct SoftJointLimit
{
    public float Limit;

    public SoftJointLimit(float limit) => Limit = limit;
}
