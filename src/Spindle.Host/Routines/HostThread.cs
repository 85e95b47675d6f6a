using Spindle.Host.Hosting;

namespace Spindle.Host.Routines;

/// <summary>The thread that runs the frame loop: the one that created the host.</summary>
internal static class HostThread
{
    public static bool IsMainThread => Environment.CurrentManagedThreadId == HostState.Current.MainThreadId;

    public static void MarkCurrentAsMain() => HostState.Current.MainThreadId = Environment.CurrentManagedThreadId;
}
