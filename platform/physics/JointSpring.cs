namespace Durnak.Platform.Physics;

/// <summary>A spring with a damper that pulls toward a target position.</summary>
public struct JointSpring
{
    /// <summary>N/m (N·m/rad for an angle).</summary>
    public float Spring;

    /// <summary>N·s/m (N·m·s/rad for an angle).</summary>
    public float Damper;

    /// <summary>Where the spring rests: for a wheel, 0 hangs fully out and 1 sits fully up.</summary>
    public float TargetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }
}
