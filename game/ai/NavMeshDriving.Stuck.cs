namespace Durnak.AI;

internal enum StuckVerdict
{
    None,

    /// <summary>Back out with the reverse manoeuvre.</summary>
    Recover,

    /// <summary>The third time in a row: respawn.</summary>
    GiveUp,
}

public sealed partial class NavMeshDriving
{
    /// <summary>km/h: below this the car counts as standing.</summary>
    internal const float StandingSpeed = 2;

    /// <summary>km/h: above this a stuck streak is over.</summary>
    const float FreeSpeed = 25;

    /// <summary>
    /// Slow time fills the stuck timer and driving above <paramref name="drainSpeed"/> (km/h) drains it thrice as
    /// fast; between the two it holds, so crawling along a wall still adds up.
    /// </summary>
    internal StuckVerdict DetectStuck(float drainSpeed)
    {
        float speed = Car!.absoluteSpeed;
        if (speed < StandingSpeed)
            stuckTimer += Dt;
        else if (speed > drainSpeed)
            stuckTimer = MathF.Max(0, stuckTimer - 3 * Dt);
        if (speed > FreeSpeed)
            consecutiveStuckCount = 0;
        if (stuckTimer <= stuckTime)
            return StuckVerdict.None;
        stuckTimer = 0;
        return consecutiveStuckCount++ < 2 ? StuckVerdict.Recover : StuckVerdict.GiveUp;
    }

    /// <summary>Backing out: the input stage turns the held brake into reverse.</summary>
    internal void BeginRecovery()
    {
        isRecovering = reversingNow = true;
        SetAutoReverse(true);
    }

    /// <summary>
    /// True while a recovery owns the pedals: backing out it holds the brake, which the input stage turns into
    /// reverse, with <paramref name="reverseSteer"/> (−1..1); the rest of the recovery leaves the inputs alone.
    /// </summary>
    internal bool Recovering(float reverseSteer)
    {
        if (reversingNow)
            Write(0, 1, reverseSteer, 0);
        return isRecovering || reversingNow;
    }

    internal void EndRecovery()
    {
        reversingNow = false;
        SetAutoReverse(false);
        Car?.Gearbox?.ShiftToGear(0);
        isRecovering = false;
        ResetSpeedControl();
        lastReplanTime = NeverPlanned;
    }
}
