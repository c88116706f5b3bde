namespace Durnak.Platform.Physics;

/// <summary>How an added force or torque is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons (newton-metres), acting over the step, scaled by the mass.</summary>
    Force,

    /// <summary>Newton-seconds, acting at once, scaled by the mass.</summary>
    Impulse,

    /// <summary>Metres per second (radians per second), acting at once, whatever the mass.</summary>
    VelocityChange,

    /// <summary>Metres per second squared, acting over the step, whatever the mass.</summary>
    Acceleration,
}
