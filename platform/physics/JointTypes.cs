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

/// <summary>A hinge's range, degrees.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;

    public JointLimits(float min, float max)
    {
        Min = min;
        Max = max;
    }
}

/// <summary>A hinge's motor: the speed it drives toward and the most torque it may use.</summary>
public struct JointMotor
{
    /// <summary>Degrees per second.</summary>
    public float TargetVelocity;

    /// <summary>N·m.</summary>
    public float Force;

    public JointMotor(float targetVelocity, float force)
    {
        TargetVelocity = targetVelocity;
        Force = force;
    }
}
