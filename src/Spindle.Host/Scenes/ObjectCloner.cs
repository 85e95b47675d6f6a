/*
 * Copies a tree in passes that share one map from each original object, transform and component to
 * its copy. CopyTree builds the whole copy outside every scene and fills the map, RemapFields then
 * redirects fields through it, and OnCloned runs on each component. Only after that is the copy
 * placed under the parent or in the active scene and the world refreshed. The passes must keep
 * this order, since a field may point to an object that is copied later in the tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Spindle.Host.Scenes;

/// <summary>
/// Deep copy of an object tree. Component fields are copied; references to objects and components
/// inside the copied tree are pointed at their copies; arrays and lists get copies of their own;
/// event and delegate fields start empty. Anything else is shared (components deep-copy it in OnCloned).
/// </summary>
internal static class ObjectCloner
{
    private enum FieldKind
    {
        Plain,
        Reference,
        Array,
        List,
        Delegate,
    }

    /// <summary>
    /// Reflection results per component type, limited to the fields that need work after a
    /// memberwise clone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, FieldKind Kind)[]> fieldCache = new();
    // Bound once as an open delegate: copying a component is a plain call, not a reflection invoke.
    private static readonly Func<object, object> memberwiseClone = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    public static GameObject Instantiate(GameObject template, Transform? parent, bool worldPositionStays) =>
        Instantiate(template, parent, worldPositionStays, out _);

    public static GameObject Instantiate(GameObject template, Transform? parent, bool worldPositionStays, out Dictionary<object, object> map)
    {
        // Keys are compared by reference, so a component that overrides Equals cannot be mistaken
        // for another.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        // All components are remapped before the first OnCloned, so that hook can follow
        // references into other copies.
        foreach (var pair in map)
        {
            if (pair.Value is Component c && c is not Transform)
                RemapFields(c, map);
        }
        foreach (var pair in map)
        {
            if (pair.Key is Component source && pair.Value is Component clone && clone is not Transform)
            {
                // A failing OnCloned is logged and the rest of the tree is still cloned and
                // placed.
                try
                {
                    clone.OnCloned(source);
                }
                catch (Exception e)
                {
                    Spindle.Host.Diagnostics.Log.Error($"{clone.GetType().Name} on {clone.Name} failed to clone: {e}");
                }
            }
        }

        // The copy is built outside every scene, then placed, so its components wake with all fields set.
        copy.isTemplate = false;
        if (parent is not null)
        {
            copy.isTemplate = true; // keeps it quiet while it is attached
            copy.Transform.SetParent(parent, worldPositionStays);
            copy.isTemplate = false;
            // Liveness now comes from the new root, so a copy placed under a template or in a
            // scene still being built stays quiet.
            if (copy.IsLive)
                SceneManager.World.RefreshHierarchy(copy);
        }
        else
        {
            copy.AddToSceneRoots(SceneManager.World.ActiveScene);
            if (copy.IsLive)
                SceneManager.World.RefreshHierarchy(copy);
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var transform = source.Transform is RectTransform ? new RectTransform() : new Transform();
        // The transform is built anew and given only the pose, since a memberwise clone would
        // carry over the source's parent and child links.
        transform.CopyPoseFrom(source.Transform);
        if (source.Transform is RectTransform rect && transform is RectTransform rectCopy)
            rectCopy.CopyRectFrom(rect);
        var copy = CreateDetached(source.Name, transform);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        // The copy is still a template here, so this records the flag without touching the world.
        if (!source.ActiveSelf)
            copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = transform;

        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.destroyed)
                continue;
            // A shallow copy that runs no constructor: every field, including references into the
            // source tree, still holds the source's value until RemapFields.
            var clone = (Component)memberwiseClone(component);
            ResetState(clone);
            clone.owner = copy;
            copy.ComponentList.Add(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.ChildList)
        {
            var childCopy = CopyTree(child.GameObject, map);
            copy.Transform.AttachChild(childCopy.Transform);
            childCopy.isTemplate = false;
        }
        return copy;
    }

    private static GameObject CreateDetached(string name, Transform transform) => GameObject.CreateDetached(name, transform);

    /// <summary>
    /// Clears the lifecycle flags taken from the source, which would otherwise claim that the copy
    /// had already awakened or was queued. The enabled flag is kept, so a disabled component gives
    /// a disabled copy.
    /// </summary>
    private static void ResetState(Component c)
    {
        c.awakened = false;
        c.started = false;
        c.enabledCalled = false;
        c.destroyed = false;
        c.destroyQueued = false;
        c.startQueued = false;
        c.inUpdateList = false;
        c.inLateList = false;
        c.lifetimeWatched = false;
    }

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var (field, kind) in Fields(c.GetType()))
        {
            switch (kind)
            {
                case FieldKind.Reference:
                    var value = field.GetValue(c);
                    // A reference that leads outside the copied tree has no entry and stays shared
                    // with the source.
                    if (value is not null && map.TryGetValue(value, out var mapped))
                        field.SetValue(c, mapped);
                    break;
                case FieldKind.Delegate:
                    // Otherwise the copy would call the handlers that were subscribed to the
                    // source.
                    field.SetValue(c, null);
                    break;
                case FieldKind.Array:
                    if (field.GetValue(c) is Array array)
                    {
                        // Gives the copy its own array, then swaps the mapped items: [inside,
                        // outside] becomes [copy of inside, outside]. Boxed values such as ints
                        // find no entry and stay as they are.
                        var arrayCopy = (Array)array.Clone();
                        for (var i = 0; i < arrayCopy.Length; i++)
                        {
                            var item = arrayCopy.GetValue(i);
                            if (item is not null && map.TryGetValue(item, out var m))
                                arrayCopy.SetValue(m, i);
                        }
                        field.SetValue(c, arrayCopy);
                    }
                    break;
                case FieldKind.List:
                    if (field.GetValue(c) is IList list)
                    {
                        // The count selects the list constructor that takes a capacity. A null
                        // list fails the pattern and stays null.
                        var listCopy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                        foreach (var item in list)
                            listCopy.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                        field.SetValue(c, listCopy);
                    }
                    break;
            }
        }
    }

    private static (FieldInfo Field, FieldKind Kind)[] Fields(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var result = new List<(FieldInfo, FieldKind)>();
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read by itself. Component's own fields are left out because CopyTree sets the
        // owner and ResetState the flags.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                // The declared type decides: List<int> is copied, IList<int> counts as a reference
                // and stays shared, and int is skipped. Fields typed object or as an interface are
                // included because they may hold a component.
                FieldKind kind;
                if (typeof(Delegate).IsAssignableFrom(ft))
                    kind = FieldKind.Delegate;
                else if (ft.IsArray)
                    kind = FieldKind.Array;
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                    kind = FieldKind.List;
                else if (ft == typeof(GameObject) || typeof(Component).IsAssignableFrom(ft) || ft == typeof(object) || ft.IsInterface)
                    kind = FieldKind.Reference;
                else
                    continue;
                result.Add((f, kind));
            }
        }
        return result.ToArray();
    });
}
