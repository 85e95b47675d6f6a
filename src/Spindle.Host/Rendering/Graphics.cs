using Spindle.Host.Hosting;

namespace Spindle.Host.Rendering;

/// <summary>
/// The render backend the host draws and loads textures through. Whoever creates the render system
/// installs its backend here; until then a headless one serves, so loads never fail for lack of one.
/// </summary>
public static class Graphics
{
    // Counted for the whole process, not per run: the texture caches outlive a host and must see every change.
    private static int backendVersion;

    public static IRenderBackend Backend
    {
        get => HostState.Current.Backend;
        set
        {
            var state = HostState.Current;
            if (ReferenceEquals(state.Backend, value))
                return;
            state.Backend = value ?? new NullRenderBackend();
            Interlocked.Increment(ref backendVersion);
        }
    }

    /// <summary>A new run starts on its own headless backend: what the caches loaded through the last one is stale.</summary>
    internal static void OnNewRun() => Interlocked.Increment(ref backendVersion);

    /// <summary>Bumped when the backend changes: texture caches drop what the old one loaded.</summary>
    public static int BackendVersion => Volatile.Read(ref backendVersion);
}
