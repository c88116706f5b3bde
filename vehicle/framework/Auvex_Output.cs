namespace Durnak.Vehicle.Framework;

/// <summary>Torque and engine speed handed from one drivetrain stage to the next.</summary>
/// <remarks>Each sending stage keeps one and refills it every step, so nothing allocates.</remarks>
public sealed class Auvex_Output
{
    /// <summary>Torque, N·m.</summary>
    public float NM;

    /// <summary>Engine speed, revolutions per minute.</summary>
    public float RPM;
}
