using System.Collections.Concurrent;

namespace Durnak.Tests.Desktop;

/// <summary>
/// The one thread that opens the window and does all drawing in it. A graphics context is current on the thread
/// that made it alone, and the test runner hands tests to whichever pool thread is free: a test that drew from
/// another thread found every call ignored and ended the test process inside raylib.
/// </summary>
sealed class WindowThread : IDisposable
{
    readonly BlockingCollection<(Action Work, TaskCompletionSource Done)> queue = [];
    readonly Thread thread;

    public WindowThread()
    {
        thread = new Thread(Serve) { IsBackground = true, Name = "Window" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> there and waits for it; its exception comes back as it was thrown.</summary>
    public void Run(Action work)
    {
        var done = new TaskCompletionSource();
        queue.Add((work, done));
        done.Task.GetAwaiter().GetResult();
    }

    void Serve()
    {
        foreach (var (work, done) in queue.GetConsumingEnumerable())
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        queue.Dispose();
    }
}
