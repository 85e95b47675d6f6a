using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Host.Routines;

/// <summary>
/// Failed tasks that nobody awaited, read or forgot by the end of the frame they failed in: each is
/// logged once there, so a failure is never lost silently.
/// </summary>
internal static class UnobservedFailures
{
    private static List<IUnobservedSource> pending => HostState.Current.UnobservedFailures;

    public static void Watch(IUnobservedSource source)
    {
        lock (pending)
            pending.Add(source);
    }

    public static void Report()
    {
        lock (pending)
        {
            if (pending.Count == 0)
                return;
            foreach (var source in pending)
            {
                if (source.HasUnobservedError && source.Error is { } error)
                    Log.Error($"Unobserved task failure: {error}");
            }
            pending.Clear();
        }
    }
}
