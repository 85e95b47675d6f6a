using System.Collections.Concurrent;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Host.Platform;

/// <summary>
/// Hands work from other threads (sockets, SDK callbacks) to the main thread. The host loop drains
/// it once per frame, before components update, in the order the actions were posted.
/// </summary>
public static class MainThreadQueue
{
    private static ConcurrentQueue<Action> queue => HostState.Current.MainThread;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    public static int Pending => queue.Count;

    /// <summary>Runs what was posted before this call; a failing action is logged and the rest still run.</summary>
    public static void Drain()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
