using Spindle.Host.Scenes;
using Spindle.Host.Hosting;

namespace Spindle.Host.UI;

/// <summary>
/// Rebuilds layouts before they are drawn or hit. A layout group or size fitter is rebuilt when it was
/// marked, or when what it reads changed (its rectangle, its children's sizes and active flags);
/// the whole chain of nested layout components it belongs to is rebuilt from the outermost down.
/// A steady frame only compares hashes, allocating nothing.
/// </summary>
public static class LayoutRebuilder
{
    private static LiveRegistry<Component> nodes => HostState.Current.Layout.Nodes;
    private static List<Component> roots => HostState.Current.Layout.Roots;
    private static List<Component> batch => HostState.Current.Layout.Batch;

    internal static void Register(Component node) => nodes.Add(node);

    internal static void Unregister(Component node) => nodes.Remove(node);

    /// <summary>Marks the layout that <paramref name="rect"/> belongs to (its own and its parent's) for a rebuild.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        Mark(rect.GameObject);
        if (rect.Parent is { } parent)
            Mark(parent.GameObject);
    }

    /// <summary>Rebuilds every layout component at and under <paramref name="rect"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        var all = nodes.Items;
        batch.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsActiveAndEnabled && c.Transform.IsChildOf(rect))
                batch.Add(c);
        }
        RunBatch();
    }

    /// <summary>Rebuilds what changed since the last rebuild (the UI pass and the event system call this).</summary>
    public static void RebuildDirty()
    {
        var all = nodes.Items;
        roots.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled)
                continue;
            var node = (ILayoutNode)c;
            if (!node.Marked && node.ComputeSignature() == node.RecordedSignature)
                continue;
            var root = LayoutRoot(c);
            if (!roots.Contains(root))
                roots.Add(root);
        }
        if (roots.Count == 0)
            return;
        batch.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled)
                continue;
            for (var r = 0; r < roots.Count; r++)
            {
                if (c.Transform.IsChildOf(roots[r].Transform))
                {
                    batch.Add(c);
                    break;
                }
            }
        }
        roots.Clear();
        RunBatch();
    }

    /// <summary>A hash of a rectangle and its children's sizes and active flags.</summary>
    internal static int ChildrenSignature(RectTransform rt)
    {
        var hc = new HashCode();
        hc.Add(rt.RectVersion);
        for (var i = 0; i < rt.ChildCount; i++)
        {
            var child = rt.GetChild(i);
            hc.Add(child.GameObject.ActiveSelf);
            if (child is RectTransform crt)
                hc.Add(crt.RectVersion);
        }
        return hc.ToHashCode();
    }

    private static void RunBatch()
    {
        batch.Sort(static (a, b) =>
        {
            var byDepth = Depth(a.Transform).CompareTo(Depth(b.Transform));
            return byDepth != 0 ? byDepth : ((ILayoutNode)a).LayoutStage.CompareTo(((ILayoutNode)b).LayoutStage);
        });
        for (var i = 0; i < batch.Count; i++)
        {
            try
            {
                ((ILayoutNode)batch[i]).Rebuild();
            }
            catch (Exception e)
            {
                Diagnostics.Log.Error($"Layout of {batch[i].Name} failed: {e}");
            }
        }
        // Recorded after the whole batch, so the sizes the outer layouts gave the inner ones count as seen.
        for (var i = 0; i < batch.Count; i++)
        {
            var node = (ILayoutNode)batch[i];
            node.Marked = false;
            node.RecordedSignature = node.ComputeSignature();
        }
        batch.Clear();
    }

    /// <summary>The outermost object above (or at) <paramref name="c"/> whose parent chain carries layout components.</summary>
    private static Component LayoutRoot(Component c)
    {
        var root = c;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
        {
            var node = FindNode(t.GameObject);
            if (node is null)
                break;
            root = node;
        }
        return root;
    }

    private static void Mark(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is ILayoutNode node)
                node.Marked = true;
        }
    }

    private static Component? FindNode(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is ILayoutNode && list[i].IsActiveAndEnabled)
                return list[i];
        }
        return null;
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            d++;
        return d;
    }

    /// <summary>One run's layout components and the lists a rebuild works in.</summary>
    internal sealed class State
    {
        public readonly LiveRegistry<Component> Nodes = new();
        public readonly List<Component> Roots = new();
        public readonly List<Component> Batch = new();
    }
}
