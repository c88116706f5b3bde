using Durnak.Platform.Scene;

namespace Durnak.AI;

/// <summary>
/// An arena's own values for its computer drivers' stuck handling, applied to every driver as it starts; a value
/// left unset keeps the driver's default.
/// </summary>
public sealed class DriverTuning : Component
{
    /// <summary>Accumulated slow time that counts as stuck, seconds.</summary>
    public float? stuckTime;

    /// <summary>Length of the reverse manoeuvre, seconds.</summary>
    public float? recoveryDuration;

    internal void ApplyTo(NavMeshDriving driving)
    {
        driving.stuckTime = stuckTime ?? driving.stuckTime;
        driving.recoveryDuration = recoveryDuration ?? driving.recoveryDuration;
    }
}
