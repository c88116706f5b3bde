namespace Durnak.Platform.Scene;

/// <summary>The clock of the running game. Inside a physics step <see cref="Delta"/> reads as the step's length.</summary>
public static class Time
{
    static float frameDelta;
    static float fixedDelta = 0.02f;

    /// <summary>Longest frame the game advances by, in seconds; a longer one is cut to this.</summary>
    public const float MaximumDelta = 0.1f;

    public static float Delta => InPhysicsStep ? fixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Length of one physics step in seconds of game time.</summary>
    public static float FixedDelta
    {
        get => fixedDelta;
        set
        {
            if (float.IsFinite(value) && value >= 0.001f && value <= 0.1f)
                fixedDelta = value;
            else
                Log.Error($"Refused a physics step of {value} s.");
        }
    }

    /// <summary>Speed of game time: 0 pauses steps, rounds and routines that wait in scaled time.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds since the game started.</summary>
    public static float Now { get; private set; }

    public static float UnscaledNow { get; private set; }

    /// <summary>Time of the last physics step that ran, in scaled seconds.</summary>
    public static float FixedNow { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>Frames a second that the window aims for; -1 leaves it uncapped.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    internal static void BeginFrame(float unscaled)
    {
        UnscaledDelta = unscaled;
        frameDelta = Application.IsPaused ? 0 : unscaled * Scale;
        UnscaledNow += unscaled;
        Now += frameDelta;
        FrameCount++;
    }

    internal static void StepTaken() => FixedNow += fixedDelta;

    internal static void Reset()
    {
        frameDelta = UnscaledDelta = Now = UnscaledNow = FixedNow = 0;
        fixedDelta = 0.02f;
        Scale = 1;
        FrameCount = 0;
        InPhysicsStep = false;
        TargetFrameRate = -1;
    }
}
