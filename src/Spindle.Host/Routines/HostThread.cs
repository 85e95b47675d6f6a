namespace Spindle.Host.Routines;

/// <summary>The thread that runs the frame loop: the one that created the host.</summary>
internal static class HostThread
{
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static void MarkCurrentAsMain() => mainThreadId = Environment.CurrentManagedThreadId;
}
