using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle.Host.Routines;

public static class HostTaskExtensions
{
    private static readonly Action<object?> observe = static state => Observe((HostTask)state!);

    /// <summary>Runs the task without waiting for it; a failure is logged, a cancellation is not.</summary>
    public static void Forget(this HostTask task)
    {
        var awaiter = task.GetAwaiter();
        if (awaiter.IsCompleted)
            Observe(task);
        else
            awaiter.OnCompleted(observe, task);
    }

    public static void Forget<T>(this HostTask<T> task) => task.AsTask().Forget();

    /// <summary>A token cancelled when <paramref name="component"/> is destroyed (already cancelled when it is).</summary>
    public static CancellationToken GetCancellationTokenOnDestroy(this Component component) =>
        HostRuntime.Current.Lifetimes.TokenFor(component);

    private static void Observe(HostTask task)
    {
        try
        {
            task.GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
