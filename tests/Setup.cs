namespace Durnak.Tests;

/// <summary>Base of tests that touch the game's static state: each test starts from a clean runtime.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest() => Durnak.Platform.Scene.Runtime.Reset();

    public void Dispose()
    {
        Durnak.Platform.Scene.Runtime.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames of a fixed length, as the headless host does.</summary>
    protected static void Run(float seconds, float frame = 1 / 60f)
    {
        for (float t = 0; t < seconds - 1e-6f; t += frame)
            Durnak.Platform.Scene.Runtime.Frame(frame);
    }

    /// <summary>Runs <paramref name="seconds"/> of frames, calling <paramref name="watch"/> after every physics step.</summary>
    protected static void Watch(float seconds, Action watch)
    {
        Durnak.Platform.Scene.Runtime.AfterPhysicsStep += watch;
        try
        {
            Run(seconds);
        }
        finally
        {
            Durnak.Platform.Scene.Runtime.AfterPhysicsStep -= watch;
        }
    }
}
