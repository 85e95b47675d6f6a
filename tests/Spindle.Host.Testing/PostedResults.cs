using Spindle.Host.Platform;

namespace Spindle.Host.Testing;

/// <summary>
/// Posts to the main-thread queue and lets a test wait, bounded, for the real socket to finish
/// instead of sleeping.
/// </summary>
public sealed class PostedResults : IDisposable
{
    private readonly SemaphoreSlim posted = new(0);

    public int Posts;

    public void Post(Action action)
    {
        Interlocked.Increment(ref Posts);
        MainThreadQueue.Post(action);
        posted.Release();
    }

    /// <summary>Waits for the next post (at most five seconds) and runs the main-thread queue.</summary>
    public bool WaitAndDrain()
    {
        var arrived = posted.Wait(TimeSpan.FromSeconds(5));
        MainThreadQueue.Drain();
        return arrived;
    }

    public void Dispose() => posted.Dispose();
}
