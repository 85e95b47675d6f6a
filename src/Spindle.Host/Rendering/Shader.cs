using System.Collections.Concurrent;

namespace Spindle.Host.Rendering;

/// <summary>Shader property names as ids (the same name always gives the same id).</summary>
public static class Shader
{
    private static readonly ConcurrentDictionary<string, int> ids = new(StringComparer.Ordinal);
    private static int next;

    public static int PropertyToID(string name) => ids.GetOrAdd(name, static _ => Interlocked.Increment(ref next));

    /// <summary>The tint every host material and renderer reads.</summary>
    public static readonly int COLOR_ID = PropertyToID("_Color");
}
