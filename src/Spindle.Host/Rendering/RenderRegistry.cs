using Spindle.Host.Hosting;

namespace Spindle.Host.Rendering;

/// <summary>
/// The live renderers, kept as they come and go, so cameras never search the scene. The list is kept in
/// draw order (sorting layer, then order, then the order they were enabled in): a renderer is put in its
/// place when it comes and when its sorting changes, so no frame sorts. <see cref="Version"/> changes
/// with every change of the list.
/// </summary>
public static class RenderRegistry
{
    private static State state => HostState.Current.Renderers;

    private static List<Renderer> renderers => state.Renderers;

    private static long serial { get => state.Serial; set => state.Serial = value; }

    /// <summary>The live renderers in draw order.</summary>
    public static IReadOnlyList<Renderer> Renderers => renderers;

    public static int Version { get => state.Version; private set => state.Version = value; }

    /// <summary>Room for as many renderers again as there are now.</summary>
    internal static void ReserveHeadroom() => Scenes.World.Reserve(renderers);

    internal static void Add(Renderer r)
    {
        if (r.registered)
            return;
        r.enableSerial = serial++;
        Insert(r);
    }

    internal static void Remove(Renderer r)
    {
        if (!r.registered)
            return;
        renderers.RemoveAt(IndexOf(r));
        r.registered = false;
        Version++;
    }

    /// <summary>Takes a renderer out before its sorting changes; true when it was in (put it back with <see cref="Insert"/>).</summary>
    internal static bool Withdraw(Renderer r)
    {
        var was = r.registered;
        Remove(r);
        return was;
    }

    internal static void Insert(Renderer r)
    {
        // After every renderer that draws before it: the first place whose renderer draws after it.
        var lo = 0;
        var hi = renderers.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (Compare(renderers[mid], r) < 0)
                lo = mid + 1;
            else
                hi = mid;
        }
        renderers.Insert(lo, r);
        r.registered = true;
        Version++;
    }


    /// <summary>Draw order; enable serials are unique, so two renderers never tie.</summary>
    internal static int Compare(Renderer a, Renderer b)
    {
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.enableSerial.CompareTo(b.enableSerial);
    }

    private static int IndexOf(Renderer r)
    {
        var lo = 0;
        var hi = renderers.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var c = Compare(renderers[mid], r);
            if (c == 0)
                return mid;
            if (c < 0)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        // Only reached if a sorting key changed without being withdrawn first.
        return renderers.IndexOf(r);
    }

    /// <summary>One run's renderers, in draw order.</summary>
    internal sealed class State
    {
        public readonly List<Renderer> Renderers = new();
        public long Serial;
        public int Version;
    }
}
