namespace Spindle.Host.Rendering;

/// <summary>
/// The live renderers, kept as they come and go, so cameras never search the scene. <see cref="Version"/>
/// changes whenever the draw order may have: a renderer came or went, or one's sorting layer or order changed.
/// </summary>
public static class RenderRegistry
{
    private static readonly List<Renderer> renderers = new();
    private static long serial;

    public static IReadOnlyList<Renderer> Renderers => renderers;

    public static int Version { get; private set; }

    internal static void OrderChanged() => Version++;

    internal static void Add(Renderer r)
    {
        if (r.registryIndex >= 0)
            return;
        r.registryIndex = renderers.Count;
        r.enableSerial = serial++;
        renderers.Add(r);
        Version++;
    }

    internal static void Remove(Renderer r)
    {
        var index = r.registryIndex;
        if (index < 0)
            return;
        var last = renderers.Count - 1;
        renderers[index] = renderers[last];
        renderers[index].registryIndex = index;
        renderers.RemoveAt(last);
        r.registryIndex = -1;
        Version++;
    }

    public static void Clear()
    {
        foreach (var r in renderers)
            r.registryIndex = -1;
        renderers.Clear();
        Version++;
    }
}
