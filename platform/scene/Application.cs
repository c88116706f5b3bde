namespace Durnak.Platform.Scene;

/// <summary>
/// Whether the application as a whole is paused, as a phone pauses a game under a full-screen advert or when it
/// goes to the background. Meanwhile game time stands still whatever the time scale, the game's input actions see
/// the devices at rest, and only unscaled time (the UI, tweens) moves on. Separate from the time scale, which
/// belongs to the game's own pause menu.
/// </summary>
public static class Application
{
    static Application() => Runtime.OnReset(Reset);

    public static bool IsPaused { get; private set; }

    /// <summary>Raised with the new state whenever it changes; the input manager and the mixer listen.</summary>
    public static event Action<bool>? PauseChanged;

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Something in the game asked to end the program; the host ends it after the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// A clean exit's last steps, however it was asked for: the scenes close, so that every object's disable step
    /// runs and keeps what it keeps, and then the preferences are written.
    /// </summary>
    public static void Shutdown()
    {
        try
        {
            Scenes.Close();
        }
        finally
        {
            Storage.Preferences.Save();
        }
    }

    static void Reset()
    {
        QuitRequested = false;
        IsPaused = false;
        PauseChanged = null;
    }
}
