using System.Collections.Concurrent;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>Where the simulated SDK raises its callbacks.</summary>
public interface ISdkCallbackThread
{
    void Post(Action callback);
}

/// <summary>Raises callbacks at once on the caller (tests that need a fixed order without a second thread).</summary>
public sealed class InlineSdkCallbacks : ISdkCallbackThread
{
    public void Post(Action callback) => SdkCallbackWorker.Run(callback);
}

/// <summary>
/// One background thread that raises the SDK's callbacks in the order they were posted, as a real
/// SDK reports from its own thread.
/// </summary>
public sealed class SdkCallbackWorker : ISdkCallbackThread, IDisposable
{
    public const string THREAD_NAME = "Ad SDK callbacks";

    private readonly BlockingCollection<Action> queue = new();
    private readonly Thread thread;
    private int busy;

    public SdkCallbackWorker()
    {
        thread = new Thread(Loop) { IsBackground = true, Name = THREAD_NAME };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    public void Post(Action callback)
    {
        Interlocked.Increment(ref busy);
        try
        {
            queue.Add(callback);
        }
        catch (InvalidOperationException)
        {
            // Stopped: the process is ending and nobody listens any more.
            Interlocked.Decrement(ref busy);
        }
    }

    /// <summary>Blocks until every callback posted so far has been raised.</summary>
    public void WaitIdle()
    {
        var spin = new SpinWait();
        while (Volatile.Read(ref busy) > 0)
            spin.SpinOnce();
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        if (Thread.CurrentThread != thread)
            thread.Join();
        queue.Dispose();
    }

    internal static void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("Simulated ad SDK: a callback listener failed");
            Log.Exception(e);
        }
    }

    private void Loop()
    {
        foreach (var callback in queue.GetConsumingEnumerable())
        {
            Run(callback);
            Interlocked.Decrement(ref busy);
        }
    }
}
