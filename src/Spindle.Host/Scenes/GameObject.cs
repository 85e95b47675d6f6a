/*
 * Keeps an object's components, active flag and tree links consistent, and tells the world when a
 * change should start or stop hooks. Scene membership and the template flag count only on the
 * root, so Scene, IsTemplate and IsLive climb to it first. Adding components, activating and
 * re-parenting all update the state here before calling World.RefreshComponent or
 * World.RefreshHierarchy, and an object that is not live skips that call. Destroy queues live
 * targets and hands the others to DestroyImmediate, which runs hooks, sets the flags and then
 * unlinks.
 */
namespace Spindle.Host.Scenes;

/// <summary>
/// A named object in a scene: a transform, a list of components, an active flag and a place in the
/// parent/child tree. Objects made with <c>new</c> go into the active scene and come alive at once;
/// templates (<see cref="CreateTemplate"/>) live outside every scene and only their copies run.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool destroyed;
    /// <summary>
    /// Set when Destroy queues the object, so a second Destroy in the same frame does not queue it
    /// again.
    /// </summary>
    internal bool destroyQueued;
    /// <summary>
    /// Read only through the root. A child's own flag is cleared on parenting, yet IsTemplate still
    /// returns true for it under a template root.
    /// </summary>
    internal bool isTemplate;
    /// <summary>
    /// Held by root objects; a child's is null because its scene is found through Root.
    /// </summary>
    internal Scene? scene;

    public GameObject(string name = "GameObject")
        : this(name, ui: false, template: false)
    {
    }

    private GameObject(string name, bool ui, bool template)
    {
        Name = name;
        isTemplate = template;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.owner = this;
        components.Add(Transform);
        // With no active scene the object still gets built, but its scene stays null and it is not
        // live.
        if (!template)
            AddToSceneRoots(SceneManager.World.ActiveScene);
    }

    /// <summary>A copy's object around its transform, outside every scene (the cloner's).</summary>
    internal static GameObject CreateDetached(string name, Transform transform) => new(name, transform);

    private GameObject(string name, Transform transform)
    {
        Name = name;
        // Starting as a template keeps the half-built copy out of every scene and not live until
        // the cloner places it.
        isTemplate = true;
        Transform = transform;
        transform.owner = this;
        components.Add(transform);
    }

    /// <summary>An object whose transform is a <see cref="RectTransform"/> (UI).</summary>
    public static GameObject CreateUI(string name = "GameObject") => new(name, ui: true, template: false);

    /// <summary>An object outside every scene, to be copied with <see cref="Instantiate(GameObject, Transform?)"/>.</summary>
    public static GameObject CreateTemplate(string name, bool ui = false) => new(name, ui, template: true);

    public string Name { get; set; }

    public Transform Transform { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive object on the way up is enough: with A active, B inactive and C active
            // in the chain A > B > C, A gives true while B and C give false.
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                    return false;
            }
            return true;
        }
    }

    /// <summary>False once destroyed: the engine's "null" test.</summary>
    public bool IsAlive => !destroyed;

    public bool IsTemplate => Root.isTemplate;

    /// <summary>The scene of the root object; null for templates.</summary>
    public Scene? Scene => Root.scene;

    internal GameObject Root => Transform.Root.GameObject;

    /// <summary>In a loaded scene (not a template, not a scene still being built): lifecycle hooks run.</summary>
    internal bool IsLive
    {
        get
        {
            if (destroyed)
                return false;
            var root = Root;
            return !root.isTemplate && root.scene is { IsLoaded: true, IsBuilding: false };
        }
    }

    /// <summary>
    /// Null unless live, so a caller such as Component.Enabled can use a null-conditional call and
    /// do nothing for templates and destroyed objects.
    /// </summary>
    internal World? World => IsLive ? SceneManager.World : null;

    internal List<Component> ComponentList => components;

    public int ComponentCount => components.Count;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        // An object that is not live only records the flag. For a live one the flag changes before
        // the refresh, so the world reads the new state.
        var world = IsLive ? SceneManager.World : null;
        activeSelf = value;
        world?.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // An object has exactly one transform, so asking for a transform type swaps the present
        // one instead of adding a second. The cast goes through object because the compiler knows
        // no conversion from Transform to T.
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            return (T)(object)ReplaceTransform(typeof(T));
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            return ReplaceTransform(type);
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    /// <summary>
    /// Takes a component made elsewhere, such as one from a Node initialiser. The owner is set
    /// before the refresh because hooks may use GameObject or Transform, which throw without an
    /// owner.
    /// </summary>
    internal void Attach(Component component)
    {
        if (destroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        component.owner = this;
        components.Add(component);
        // When the object is not live the component just waits in the list; a later
        // RefreshHierarchy on the live tree covers it.
        if (IsLive)
            SceneManager.World.RefreshComponent(component);
    }

    /// <summary>
    /// Swaps the transform while keeping its pose, its place among its siblings and its children.
    /// References to the old transform held elsewhere are not updated.
    /// </summary>
    private Transform ReplaceTransform(Type type)
    {
        // The exact type is compared, so asking for a plain Transform on a UI object does replace
        // its RectTransform.
        if (Transform.GetType() == type)
            return Transform;
        var old = Transform;
        var replacement = (Transform)Activator.CreateInstance(type)!;
        replacement.owner = this;
        replacement.CopyPoseFrom(old);
        var parent = old.Parent;
        // The replacement goes into the same slot of the parent's list, so sibling order survives;
        // -1 is used only when there is no parent, and then it is never read.
        var index = parent?.ChildList.IndexOf(old) ?? -1;
        if (parent is not null)
        {
            parent.ChildList[index] = replacement;
            replacement.SetParentLinkOnly(parent);
        }
        // Each child drops its old link before the replacement adopts it. The old list is cleared
        // after the loop, since emptying it during the enumeration would break the loop.
        foreach (var child in old.ChildList)
        {
            child.ClearParentLink();
            replacement.AttachChild(child);
        }
        old.ChildList.Clear();
        old.ClearParentLink();
        // Without an owner the old transform reports IsAlive as false, and its GameObject property
        // throws.
        old.owner = null;
        components[components.IndexOf(old)] = replacement;
        Transform = replacement;
        return replacement;
    }

    /// <summary>
    /// Returns the first match in the order components were added. T may be an interface, and the
    /// transform is searched too because it sits in the same list.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.destroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.destroyed)
                return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to results without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.destroyed)
                results.Add(match);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level, so an inactive child is skipped together with everything
        // below it.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            // An inactive object is passed over but the climb goes on: from an inactive child of
            // an active parent, the search still reaches the parent's components.
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            var found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every live component of a type in the loaded scenes, in scene and hierarchy order.</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in SceneManager.World.LoadedScenes)
        {
            foreach (var root in s.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    public static void FindObjectsByType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var s in SceneManager.World.LoadedScenes)
        {
            foreach (var root in s.RootList)
                root.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Deep copy of <paramref name="template"/> (children, components, fields) under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Instantiate(template, parent, worldPositionStays);

    /// <summary>
    /// Copies the whole object that owns the component, then uses the clone map to find the
    /// counterpart of the given component. The component must be attached and not destroyed,
    /// because destroyed components are not copied and have no entry in the map.
    /// </summary>
    public static T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var copy = ObjectCloner.Instantiate(templateComponent.GameObject, parent, false, out var map);
        return (T)map[templateComponent];
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.destroyed || target.destroyQueued)
            return;
        // An object that is not live has no hooks to run, so it goes at once instead of waiting
        // for the end of the frame.
        if (!target.IsLive)
        {
            DestroyImmediate(target);
            return;
        }
        target.destroyQueued = true;
        SceneManager.World.QueueDestroy(target);
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.destroyed || target.destroyQueued)
            return;
        // Every object needs its transform for tree walks and root lookup, so it cannot be removed
        // alone.
        if (target is Transform)
            throw new InvalidOperationException("A transform goes only with its object; destroy the object instead.");
        var owner = target.owner;
        // A component without an owner, or on an object that is not live, is also removed at once.
        if (owner is null || !owner.IsLive)
        {
            DestroyImmediate(target);
            return;
        }
        target.destroyQueued = true;
        SceneManager.World.QueueDestroy(target);
    }

    public static void DestroyImmediate(GameObject target)
    {
        if (target.destroyed)
            return;
        // Taken before anything is torn down; it decides whether this object's destroy hooks run.
        var live = target.IsLive;
        var world = SceneManager.World;
        // Children first, so a parent's OnDestroy sees its children already gone.
        for (var i = target.Transform.ChildList.Count - 1; i >= 0; i--)
            DestroyImmediate(target.Transform.ChildList[i].GameObject);
        // Hooks run before the destroyed flags are set and before the object is unlinked, so
        // OnDestroy still sees a live object with its parent and scene in place.
        if (live)
            world.RunDestroyHooks(target);
        target.destroyed = true;
        foreach (var c in target.components)
        {
            c.destroyed = true;
            // NotifyDestroyed clears the watch mark, so a component is reported only once.
            if (c.lifetimeWatched)
                ComponentLifetime.NotifyDestroyed(c);
        }
        // A child leaves its parent's list, a root leaves its scene's list. Children shrink this
        // list as they go, which is why the loop above runs backwards.
        var parent = target.Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildLink(target.Transform);
            target.Transform.ClearParentLink();
        }
        else
        {
            target.RemoveFromSceneRoots();
        }
    }

    public static void DestroyImmediate(Component target)
    {
        if (target.destroyed)
            return;
        if (target is Transform)
            throw new InvalidOperationException("A transform goes only with its object; destroy the object instead.");
        var owner = target.owner;
        // As with whole objects, hooks come first, then the flag and the notification. The
        // component leaves the list last, so GetComponent skips it by its flag until then.
        if (owner is not null && owner.IsLive)
            SceneManager.World.RunDestroyHooks(target);
        target.destroyed = true;
        if (target.lifetimeWatched)
            ComponentLifetime.NotifyDestroyed(target);
        owner?.components.Remove(target);
    }

    /// <summary>Keeps a root object (and its children) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        // A child brings its whole tree along, because scene membership belongs to the root.
        var root = target.Root;
        SceneManager.MoveGameObjectToScene(root, SceneManager.World.DontDestroyScene);
    }

    internal void AddToSceneRoots(Scene? target)
    {
        // Templates stay out of every root list, so the template flag must be cleared before a
        // copy is added.
        if (isTemplate)
            return;
        scene = target;
        target?.RootList.Add(this);
    }

    internal void RemoveFromSceneRoots()
    {
        scene?.RootList.Remove(this);
        scene = null;
    }

    internal int SceneRootIndex() => scene?.RootList.IndexOf(this) ?? 0;

    /// <summary>
    /// The index counts positions after the object has been taken out: with three roots, index 5 is
    /// clamped to 2, which makes this object the last.
    /// </summary>
    internal void SetSceneRootIndex(int index)
    {
        if (scene is null)
            return;
        var list = scene.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>After a re-parent: start or stop hooks if the object's effective state changed.</summary>
    internal void OnHierarchyChanged(bool wasActive)
    {
        if (Transform.Parent is not null)
        {
            // A child takes its root's scene (or template state).
            scene = null;
            isTemplate = false;
        }
        if (destroyed)
            return;
        // Moving a running object under an inactive parent gives wasActive true and nowActive
        // false, so the world is refreshed; if both are equal no hooks need to change.
        var nowActive = ActiveInHierarchy && IsLive;
        if (wasActive != nowActive)
            SceneManager.World.RefreshHierarchy(this);
    }

    /// <summary>
    /// Sets the flag alone: no hooks, no notifications and no unlinking.
    /// </summary>
    internal void MarkDestroyedFlagOnly() => destroyed = true;

    public override string ToString() => Name;
}
