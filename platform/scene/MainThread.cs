namespace Durnak.Platform.Scene;

/// <summary>
/// Task continuations come back to the main thread and run at one fixed point of the frame, after the routines,
/// so that results of worker tasks are applied in a repeatable place.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    static readonly MainThread context = new();
    static readonly Queue<(SendOrPostCallback Call, object? State)> posted = new();
    static readonly object gate = new();
    static int mainThreadId = -1;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    internal static void Install()
    {
        if (Current != context)
            SetSynchronizationContext(context);
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
            posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
            d(state);
        else
            Post(d, state);
    }

    /// <summary>Queues an action for the main thread's next drain.</summary>
    public static void Run(Action action) => context.Post(static s => ((Action)s!)(), action);

    /// <summary>Number of continuations waiting; the headless host waits for worker tasks to post theirs.</summary>
    public static int Pending
    {
        get
        {
            lock (gate)
                return posted.Count;
        }
    }

    internal static void Drain()
    {
        while (true)
        {
            (SendOrPostCallback Call, object? State) next;
            lock (gate)
            {
                if (posted.Count == 0)
                    return;
                next = posted.Dequeue();
            }
            try
            {
                next.Call(next.State);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Clear()
    {
        lock (gate)
            posted.Clear();
    }
}
