namespace Spindle.Host.Rendering;

/// <summary>
/// The render backend the host draws and loads textures through. Whoever creates the render system
/// installs its backend here; until then a headless one serves, so loads never fail for lack of one.
/// </summary>
public static class Graphics
{
    private static IRenderBackend backend = new NullRenderBackend();

    public static IRenderBackend Backend
    {
        get => backend;
        set
        {
            if (ReferenceEquals(backend, value))
                return;
            backend = value ?? new NullRenderBackend();
            BackendVersion++;
        }
    }

    /// <summary>Bumped when the backend changes: texture caches drop what the old one loaded.</summary>
    public static int BackendVersion { get; private set; }
}
