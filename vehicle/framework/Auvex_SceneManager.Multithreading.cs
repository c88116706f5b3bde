using System.Collections;
using Durnak.Platform;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_SceneManager
{
    /// <summary>Seconds a worker task has to come back before worker tasks count as unavailable.</summary>
    const float ProbeSeconds = 1;

    /// <summary>
    /// Worker tasks come back on the main thread here; read by the parts that have a worker-task and a
    /// main-thread variant. Kept across scene loads.
    /// </summary>
    public static bool multithreadingSupported;

    public bool asyncAttempted;
    public bool asyncReceived;

    static Auvex_SceneManager() => Runtime.OnReset(static () => multithreadingSupported = false);

    /// <summary>Starts an empty worker task and waits a second for its continuation.</summary>
    public IEnumerator CheckMT()
    {
        asyncAttempted = asyncReceived = false;
        if (AuvexSettings is not { multithreading: true })
        {
            multithreadingSupported = false;
            yield break;
        }
        CheckingMT();
        float timer = ProbeSeconds;
        while (timer > 0)
        {
            timer -= Time.Delta;
            if (timer > 0)
                yield return null;
        }
        multithreadingSupported = asyncAttempted && asyncReceived;
        if (!multithreadingSupported)
            Log.Warning(
                "Multithreading is disabled on this platform, async can't be used with it. Regular methods will be used.",
                this
            );
        yield return null;
    }

    /// <summary>A failed task simply never reports back.</summary>
    public async void CheckingMT()
    {
        asyncAttempted = true;
        asyncReceived = false;
        try
        {
            await Task.Run(static () => { });
            asyncReceived = true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The timer's end reports the probe as failed.
        }
    }
}
