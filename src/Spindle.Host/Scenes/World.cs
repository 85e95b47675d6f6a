/*
 * Keeps component hooks, the per-frame lists and the set of loaded scenes in step.
 * RefreshComponent compares a component's flags with its object's state, calls the wake, enable or
 * disable hook that is due, and fills the lists that RunStarts, RunUpdates and RunLateUpdates
 * walk. Destroys and scene operations wait in queues until FlushDestroys and
 * AdvanceSceneOperations drain them, while LoadNow and UnloadNow act at once. Hooks run through
 * Call and may add to these lists in mid-walk, so the queues and update lists are walked by index.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Scenes;

/// <summary>
/// Everything live: the scenes, the lists of components to update, and the work deferred to the end
/// of the frame. One per host; <see cref="SceneManager"/> and <see cref="GameObject"/> reach it
/// through <see cref="SceneManager.World"/>.
/// </summary>
internal sealed class World
{
    /// <summary>
    /// Shared by all worlds: the answer depends only on the type and method name, so an entry
    /// cannot go stale and reflection is kept out of later enables.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    private readonly List<Scene> loaded = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<SceneOperation> operations = new();
    private readonly List<(string Name, Action<Scene> Build)> builders = new();
    private readonly List<Component> broadcast = new();
    private int nextHandle = 1;

    public World()
    {
        DontDestroyScene = new Scene("DontDestroyOnLoad", -1, nextHandle++) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1, nextHandle++) { IsLoaded = true };
        // The keep-alive scene must be the last entry, because LoadNow and CreateEmptyScene insert
        // at Count - 1 to land just before it.
        loaded.Add(ActiveScene);
        loaded.Add(DontDestroyScene);
    }

    public Scene ActiveScene { get; set; }

    public Scene DontDestroyScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public IReadOnlyList<(string Name, Action<Scene> Build)> Builders => builders;

    public int PendingOperations => operations.Count;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    // ---- lifecycle -------------------------------------------------------------------------

    /// <summary>Brings one component's hooks in line with its object's state.</summary>
    public void RefreshComponent(Component c)
    {
        var go = c.owner;
        if (go is null || c.destroyed)
            return;
        var objectOn = go.IsLive && go.ActiveInHierarchy;
        if (objectOn && !c.awakened)
        {
            // Set before the call, so a refresh triggered from inside Awake does not call Awake
            // again.
            c.awakened = true;
            Call(c, static x => x.Awake());
            // Awake may have destroyed the component or switched its object off, so the state is
            // read again before deciding on OnEnable.
            objectOn = !c.destroyed && go.IsLive && go.ActiveInHierarchy;
        }
        var on = objectOn && c.Enabled && !c.destroyed;
        if (on && !c.enabledCalled)
        {
            c.enabledCalled = true;
            Call(c, static x => x.OnEnable());
            // Only a type that overrides Start is queued, and startQueued stops a second entry
            // when it is disabled and enabled again before RunStarts. Other types are marked
            // started here, since the update passes skip whatever has not started.
            if (!c.started && !c.startQueued && HasOverride(c, nameof(Component.Start)))
            {
                c.startQueued = true;
                startQueue.Add(c);
            }
            else if (!c.started && !HasOverride(c, nameof(Component.Start)))
            {
                c.started = true;
            }
            // The flag stays set until Compact drops the entry, so a component switched off and on
            // between two passes keeps its place and is not listed twice.
            if (!c.inUpdateList && HasOverride(c, nameof(Component.Update)))
            {
                c.inUpdateList = true;
                updaters.Add(c);
            }
            if (!c.inLateList && HasOverride(c, nameof(Component.LateUpdate)))
            {
                c.inLateList = true;
                lateUpdaters.Add(c);
            }
        }
        else if (!on && c.enabledCalled)
        {
            c.enabledCalled = false;
            Call(c, static x => x.OnDisable());
        }
        // Tests objectOn rather than on: clearing Enabled alone sends no notice, only the object
        // itself going inactive or out of play does.
        if (c.lifetimeWatched && !objectOn)
            ComponentLifetime.NotifyDeactivated(c);
    }

    /// <summary>Refreshes an object and its whole subtree, parents before children.</summary>
    public void RefreshHierarchy(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            RefreshComponent(list[i]);
        var children = go.Transform.ChildList;
        // This is the live child list and Count is read on each pass, so a child that a hook
        // appends here is refreshed in the same walk.
        for (var i = 0; i < children.Count; i++)
            RefreshHierarchy(children[i].GameObject);
    }

    /// <summary>
    /// Makes room in the frame's lists (starts, updates, destroys, scene roots) for as many objects again as
    /// there are now, so the objects play brings in and out take no new memory.
    /// </summary>
    public void ReserveHeadroom()
    {
        Reserve(updaters);
        Reserve(lateUpdaters);
        Reserve(startQueue, updaters.Count);
        Reserve(destroyQueue, updaters.Count);
        foreach (var s in loaded)
            Reserve(s.RootList);
    }

    /// <summary>
    /// The default count of -1 leaves the list's own length to decide. A list of 100 gets room for
    /// at least 264, an empty one for 64; an empty start queue beside 100 updaters also gets 264.
    /// </summary>
    internal static void Reserve<T>(List<T> list, int count = -1) => list.EnsureCapacity(2 * Math.Max(count, list.Count) + 64);

    public void RunStarts()
    {
        // Components enabled during a Start get theirs in the same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // Cleared before the checks, so a component skipped below as inactive can be queued
            // again by RefreshComponent.
            c.startQueued = false;
            if (c.started || c.destroyed)
                continue;
            if (!c.IsActiveAndEnabled)
                continue; // queued again when it is next enabled
            // Set before the call, so a Start that disables and re-enables its own component is
            // not queued twice, and one that throws is not retried.
            c.started = true;
            Call(c, static x => x.Start());
        }
        startQueue.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed up front: a component added by an Update waits for the next pass.
        // Only Compact removes entries, so the indexes stay valid.
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.enabledCalled && c.started && !c.destroyed)
                Call(c, static x => x.Update());
        }
        Compact(updaters, late: false);
    }

    public void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (c.enabledCalled && c.started && !c.destroyed)
                Call(c, static x => x.LateUpdate());
        }
        Compact(lateUpdaters, late: true);
    }

    /// <summary>
    /// Shifts the kept entries down in place, preserving their order: with B disabled, A B C
    /// becomes A C C, then the tail is cut to leave A C. Clearing the flag of a dropped component
    /// lets RefreshComponent append it when it is enabled again, now at the end of the order.
    /// </summary>
    private static void Compact(List<Component> list, bool late)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c.enabledCalled && !c.destroyed)
            {
                list[write++] = c;
            }
            else if (late)
            {
                c.inLateList = false;
            }
            else
            {
                c.inUpdateList = false;
            }
        }
        if (write < list.Count)
            list.RemoveRange(write, list.Count - write);
    }

    /// <summary>Calls a focus, pause or quit hook on every enabled component of the loaded scenes.</summary>
    public void Broadcast(Action<Component> hook)
    {
        broadcast.Clear();
        // Components are gathered before any hook runs, so hooks can add or remove roots without
        // breaking this enumeration.
        foreach (var s in loaded)
        {
            foreach (var root in s.RootList)
                root.GetComponentsInChildren(broadcast, includeInactive: false);
        }
        foreach (var c in broadcast)
        {
            // An earlier hook in this broadcast may have switched the component off.
            if (c.IsActiveAndEnabled)
                Call(c, hook);
        }
        broadcast.Clear();
    }

    public void RunDestroyHooks(GameObject go)
    {
        foreach (var c in go.ComponentList)
            RunDestroyHooks(c);
    }

    /// <summary>
    /// Pairs each hook with its opposite: OnDisable runs only after an OnEnable, and OnDestroy only
    /// after an Awake, so a component that never woke gets neither.
    /// </summary>
    public void RunDestroyHooks(Component c)
    {
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            Call(c, static x => x.OnDisable());
        }
        if (c.awakened && !c.destroyed)
            Call(c, static x => x.OnDestroy());
    }

    public void QueueDestroy(object target) => destroyQueue.Add(target);

    public void FlushDestroys()
    {
        // Destroy hooks may destroy more; those go in this same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go:
                    go.destroyQueued = false;
                    GameObject.DestroyImmediate(go);
                    break;
                case Component c:
                    c.destroyQueued = false;
                    GameObject.DestroyImmediate(c);
                    break;
            }
        }
        destroyQueue.Clear();
    }

    /// <summary>
    /// An exception is logged and swallowed, so one failing hook does not stop the others in a
    /// pass. Flags set before the call stay set.
    /// </summary>
    internal static void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on {c.Name}: {e}");
        }
    }

    private static bool HasOverride(Component c, string method)
    {
        var type = c.GetType();
        return overrides.GetOrAdd((type, method), static key =>
        {
            // The lookup returns the most derived parameterless method, so an override in an
            // intermediate base class counts too; a declaring type of Component means nobody
            // overrode it.
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m is not null && m.DeclaringType != typeof(Component);
        });
    }

    // ---- scenes ----------------------------------------------------------------------------

    public int RegisterScene(string name, Action<Scene> build)
    {
        // Registering a known name swaps its builder in place, so build indexes stay stable: after
        // Menu (0) and Game (1), registering Menu again returns 0.
        for (var i = 0; i < builders.Count; i++)
        {
            if (builders[i].Name == name)
            {
                builders[i] = (name, build);
                return i;
            }
        }
        builders.Add((name, build));
        return builders.Count - 1;
    }

    public int FindBuilder(string name)
    {
        for (var i = 0; i < builders.Count; i++)
        {
            if (builders[i].Name == name)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The name is not checked here; an unknown one completes with an error when it reaches the
    /// front of the queue.
    /// </summary>
    public SceneOperation QueueLoad(string name, LoadSceneMode mode)
    {
        var op = new SceneOperation(name, mode, isUnload: false);
        operations.Add(op);
        return op;
    }

    public SceneOperation QueueUnload(Scene scene)
    {
        // The scene is held by reference, so the right one goes even if several share a name. The
        // mode is not read for unloads.
        var op = new SceneOperation(scene.Name, LoadSceneMode.Additive, isUnload: true) { Scene = scene };
        operations.Add(op);
        return op;
    }

    /// <summary>
    /// End of frame: advances queued scene operations in order. A load held back by its activation
    /// flag holds back every operation queued after it, as the engine does.
    /// </summary>
    public void AdvanceSceneOperations()
    {
        while (operations.Count > 0)
        {
            var op = operations[0];
            // Counts only frames spent at the front. Of two loads queued together, the first
            // reaches 0.9 in pass 1 and activates in pass 2, where the second reaches 0.9; the
            // second activates in pass 3.
            op.FramesSeen++;
            if (op.IsUnload)
            {
                // Taken off before it runs; operations queued by hooks or handlers join the end
                // and are reached by this same loop.
                operations.RemoveAt(0);
                UnloadNow(op.Scene!);
                op.Complete(null);
                continue;
            }
            var index = FindBuilder(op.SceneName);
            if (index < 0)
            {
                operations.RemoveAt(0);
                Log.Error($"Scene '{op.SceneName}' is not registered.");
                op.Complete($"Scene '{op.SceneName}' is not registered.");
                continue;
            }
            if (op.FramesSeen == 1)
            {
                // The "load" itself takes a frame; activation comes no earlier than the next one.
                op.Progress = 0.9f;
                return;
            }
            if (!op.AllowSceneActivation)
                return;
            operations.RemoveAt(0);
            // Set before Complete, so Completed handlers can read the scene. They run after the
            // SceneLoaded handlers.
            op.Scene = LoadNow(index, op.Mode);
            op.Complete(null);
        }
    }

    public Scene LoadNow(int builderIndex, LoadSceneMode mode)
    {
        var (name, build) = builders[builderIndex];
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because UnloadNow removes entries from this list.
            for (var i = loaded.Count - 1; i >= 0; i--)
            {
                if (loaded[i] != DontDestroyScene)
                    UnloadNow(loaded[i]);
            }
        }
        var scene = new Scene(name, builderIndex, nextHandle++) { IsLoaded = true, IsBuilding = true };
        loaded.Insert(loaded.Count - 1, scene); // the keep-alive scene stays last
        var previousActive = ActiveScene;
        ActiveScene = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            // A failed build does not cancel the load: roots made before the exception are still
            // woken and SceneLoaded is still raised.
            Log.Error($"Scene '{name}' failed to build: {e}");
        }
        scene.IsBuilding = false;
        // An additive load hands the active role back before objects wake, so Awake and
        // SceneLoaded handlers see the earlier scene as active.
        if (mode == LoadSceneMode.Additive && previousActive.IsLoaded)
            ActiveScene = previousActive;
        // A root that moves itself to another scene while waking (kept across loads) must not make the next one miss its wake-up.
        var roots = scene.RootList.ToArray();
        for (var i = 0; i < roots.Length; i++)
            RefreshHierarchy(roots[i]);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded || scene == DontDestroyScene)
            return;
        for (var i = scene.RootList.Count - 1; i >= 0; i--)
            GameObject.DestroyImmediate(scene.RootList[i]);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        // Runs after the scene has left the list, so it cannot be picked again. A replacement is
        // always found or made before SceneUnloaded handlers run.
        if (ActiveScene == scene)
            ActiveScene = FirstUserScene() ?? CreateEmptyScene();
        SceneUnloaded?.Invoke(scene);
    }

    private Scene? FirstUserScene()
    {
        foreach (var s in loaded)
        {
            if (s != DontDestroyScene)
                return s;
        }
        return null;
    }

    private Scene CreateEmptyScene()
    {
        var scene = new Scene("Untitled", -1, nextHandle++) { IsLoaded = true };
        loaded.Insert(loaded.Count - 1, scene);
        return scene;
    }

    public void MoveToScene(GameObject root, Scene scene)
    {
        if (root.Transform.Parent is not null)
            throw new InvalidOperationException($"Only a root object can move to another scene ({root.Name} has a parent).");
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"Scene {scene.Name} is not loaded.");
        // Hooks are refreshed only if the move changes whether the root is live. Clearing
        // isTemplate can do that; a root live before and after gets no extra calls.
        var wasLive = root.IsLive && root.ActiveInHierarchy;
        root.RemoveFromSceneRoots();
        root.isTemplate = false;
        root.AddToSceneRoots(scene);
        if (wasLive != (root.IsLive && root.ActiveInHierarchy))
            RefreshHierarchy(root);
    }
}
