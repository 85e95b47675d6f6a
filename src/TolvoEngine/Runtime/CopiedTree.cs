using Spindle.Host.Scenes;

namespace TolvoEngine.Runtime;

/// <summary>
/// Maps objects of a copied template to their copies, for authored data the host's copy does not
/// reach (references held inside plain objects). Built from one component and its copy; objects
/// outside the copied tree map to themselves.
/// </summary>
internal readonly struct CopiedTree
{
    private readonly Transform? sourceRoot;
    private readonly Transform? copyRoot;

    public CopiedTree(Component source, Component copy)
    {
        // The copy is still outside every scene, so its root is the root of what was copied.
        var depth = 0;
        var c = copy.Transform;
        while (c.Parent is not null)
        {
            c = c.Parent;
            depth++;
        }
        var s = source.Transform;
        for (var i = 0; i < depth && s is not null; i++)
            s = s.Parent;
        sourceRoot = s;
        copyRoot = c;
    }

    public GameObject? Map(GameObject? target)
    {
        if (target is null || sourceRoot is null || copyRoot is null)
            return target;
        Span<int> path = stackalloc int[64];
        var length = 0;
        for (var t = target.Transform; t != sourceRoot; t = t.Parent)
        {
            if (t is null || length == path.Length)
                return target;
            path[length++] = t.GetSiblingIndex();
        }
        var mapped = copyRoot;
        for (var i = length - 1; i >= 0; i--)
        {
            if (path[i] >= mapped.ChildCount)
                return target;
            mapped = mapped.GetChild(path[i]);
        }
        return mapped.GameObject;
    }

    /// <summary>The copy of a component inside the copied tree (the same place among its object's components).</summary>
    public T? Map<T>(T? component) where T : Component
    {
        if (component is null || !component.IsAlive)
            return component;
        var source = component.GameObject;
        var mapped = Map(source);
        if (mapped is null || ReferenceEquals(mapped, source))
            return component;
        var index = Array.IndexOf(source.GetComponents<Component>(), component);
        var copies = mapped.GetComponents<Component>();
        return index >= 0 && index < copies.Length ? copies[index] as T : component;
    }
}
