namespace Durnak.Platform.Scene;

/// <summary>
/// Task continuations come back to the main thread and run at one fixed point of the frame, after the routines,
/// so that results of worker tasks are applied in a repeatable place.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    /// <summary>
    /// The context of this run. A reset starts a new one, so that a worker of an earlier run that comes back late
    /// posts to, and finishes on, the context it started on, never the new run's queue or count.
    /// </summary>
    static MainThread context = new();
    static readonly object gate = new();
    static int mainThreadId = -1;
    readonly Queue<(SendOrPostCallback Call, object? State)> posted = new();
    int outstanding;

    /// <summary>
    /// Headless, the frame waits at its drain point for the worker tasks that started asynchronous operations
    /// here, so that their results land in the same frame on every machine. The window leaves this off and
    /// takes results whenever they arrive.
    /// </summary>
    public static bool WaitForWorkers { get; set; } = true;

    /// <summary>Longest wait for a worker at one drain, in wall seconds; a task that never ends can't hang the game.</summary>
    const int LongestWaitMilliseconds = 2000;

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
        {
            if (this != context)
                return;
            posted.Enqueue((d, state));
            Monitor.PulseAll(gate);
        }
    }

    public override void OperationStarted() => Interlocked.Increment(ref outstanding);

    public override void OperationCompleted()
    {
        Interlocked.Decrement(ref outstanding);
        lock (gate)
            Monitor.PulseAll(gate);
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

    internal static void Drain()
    {
        var here = context;
        var posted = here.posted;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (true)
        {
            (SendOrPostCallback Call, object? State) next;
            lock (gate)
            {
                while (posted.Count == 0 && WaitForWorkers && Volatile.Read(ref here.outstanding) > 0)
                {
                    int left =
                        LongestWaitMilliseconds
                        - (int)System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                    if (left <= 0)
                        break;
                    Monitor.Wait(gate, left);
                }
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
        {
            var old = context;
            context = new MainThread();
            old.posted.Clear();
            if (Current == old)
                SetSynchronizationContext(context);
        }
        WaitForWorkers = true;
    }
}
