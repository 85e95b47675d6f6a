/*
 * Turns requests into handles with a step on the pending list, which Tick runs once their ready
 * frame has come. Asset, template and start-up requests go through Queue, whose work
 * WaitForCompletion can also run early; a scene load has its own step that may be polled over
 * several frames. LoadNow tries registered objects first, then shared loaded assets, then files.
 * Release undoes what a handle holds: a copy, a scene or a count on a shared asset. Completion
 * handlers run inside Succeed and Fail, so bookkeeping must be stored before those calls.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.Serialization;
using Spindle.Host.Timing;

namespace Spindle.Host.Assets;

/// <summary>
/// The catalogue of one host: registered objects and templates, loaded assets shared by key, the
/// copies it instantiated, and the operations still pending. Operations complete at the start of a
/// later frame (EarlyUpdate), in the order they were asked for (one asked for by a completion there, in
/// that same pass); scene loads follow their scene operation.
/// </summary>
internal sealed class CatalogueSystem : IFrameSystem
{
    private readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    /// <summary>
    /// Assets read from files, with the number of handles holding each. The requested type is part
    /// of the key, so one file loaded as text and as a data asset has two entries with separate
    /// counts.
    /// </summary>
    private readonly Dictionary<(string, Type), (object Asset, int Count)> loaded = new();
    /// <summary>
    /// Copies made by Instantiate and not yet released. Membership decides whether a release may
    /// destroy an object, so a registered template loaded by key is never destroyed here.
    /// </summary>
    private readonly HashSet<GameObject> instances = new(ReferenceEqualityComparer.Instance);
    private readonly List<(AssetHandle Handle, int ReadyFrame, Func<bool> Step)> pending = new();
    private bool ticking;
    /// <summary>
    /// Requests made during the current pass. Reading ReadyFrame while ticking raises it, so read
    /// that once per operation. With a limit of 64, the 64th request sees 63 and may run in this
    /// pass; the 65th sees 64 and waits a frame.
    /// </summary>
    private int chained;

    public void Register(string key, object value) => registered[key] = value;

    /// <summary>A template built by <paramref name="build"/> the first time it is asked for, then kept.</summary>
    public void RegisterLazy(string key, Func<GameObject> build) => registered[key] = new LazyTemplate(build);

    public bool Unregister(string key) => registered.Remove(key);

    /// <summary>
    /// Succeeds with the assets folder's path. It only checks the folder; loads do not depend on
    /// its having run.
    /// </summary>
    public AssetHandle<string> Initialize()
    {
        var handle = new AssetHandle<string>("catalogue");
        void Run(AssetHandle<string> h)
        {
            var root = AssetRoot.Path;
            if (Directory.Exists(root))
            {
                h.Succeed(root);
                return;
            }
            Log.Error($"Catalogue: the assets folder {root} does not exist.");
            h.Fail($"assets folder {root} not found");
        }
        return Queue(handle, Run);
    }

    public AssetHandle<T> LoadAsset<T>(string key)
    {
        // A null key is replaced here, since the dictionary lookups made later would throw on it.
        var handle = new AssetHandle<T>(key ?? string.Empty);
        return Queue(handle, LoadNow);
    }

    public AssetHandle<GameObject> Instantiate(string key, Transform? parent, bool worldPositionStays)
    {
        var handle = new AssetHandle<GameObject>(key ?? string.Empty);
        var hadParent = parent is not null;
        void Run(AssetHandle<GameObject> h)
        {
            // The work runs after the call returned, so the parent may have been destroyed
            // meanwhile.
            if (hadParent && !parent!.IsAlive)
            {
                FailLogged(h, $"the parent of '{h.Key}' was destroyed before it could be instantiated");
                return;
            }
            var template = FindTemplate(h.Key);
            if (template is null)
            {
                FailLogged(h, $"no template for key '{h.Key}'");
                return;
            }
            var copy = GameObject.Instantiate(template, parent, worldPositionStays);
            // Recorded before Succeed, so a completion handler that releases the handle at once
            // finds the copy and destroys it.
            instances.Add(copy);
            h.Succeed(copy);
        }
        return Queue(handle, Run);
    }

    public AssetHandle<SceneInstance> LoadScene(string key, LoadSceneMode mode, bool activateOnLoad)
    {
        var handle = new AssetHandle<SceneInstance>(key ?? string.Empty);
        SceneOperation? op = null;
        // The first run starts the scene operation; further runs happen only without activation,
        // and poll it until it is held or done.
        bool Step()
        {
            if (op is null)
            {
                if (!SceneManager.IsRegistered(handle.Key))
                {
                    FailLogged(handle, $"no scene for key '{handle.Key}'");
                    return true;
                }
                op = SceneManager.LoadSceneAsync(handle.Key, mode);
                op.AllowSceneActivation = activateOnLoad;
                handle.Progress = () => op.Progress;
                var instance = new SceneInstance(op);
                // With activation the step leaves the pending list now, and the scene operation's
                // completion settles the handle later.
                if (activateOnLoad)
                    op.Completed += o => Settle(handle, o, instance);
                else
                    return false;
                return true;
            }
            // Loaded without activation: ready once the load reached its hold point.
            if (op.IsDone)
                return Settle(handle, op, new SceneInstance(op));
            if (op.Progress < 0.9f)
                return false;
            handle.Succeed(new SceneInstance(op));
            return true;
        }
        // BlockingWork stays unset, so WaitForCompletion on a pending scene load only warns and
        // returns default.
        pending.Add((handle, ReadyFrame, Step));
        return handle;
    }

    public AssetHandle<SceneInstance> UnloadScene(AssetHandle<SceneInstance> loadHandle)
    {
        var handle = new AssetHandle<SceneInstance>(loadHandle.Key);
        // Read before the load handle is invalidated. A second unload through the same handle
        // therefore gets null here and fails.
        var scene = loadHandle.IsValid ? loadHandle.Result?.Scene : null;
        loadHandle.IsValid = false;
        if (scene is null || !scene.IsLoaded)
        {
            // Queued rather than failed on the spot, so the caller can attach handlers before the
            // failure is raised.
            pending.Add((handle, ReadyFrame, () =>
            {
                FailLogged(handle, $"scene '{handle.Key}' is not loaded through the catalogue");
                return true;
            }));
            return handle;
        }
        var instance = loadHandle.Result!;
        // Bypasses the pending list: the scene operation's completion settles this handle.
        SceneManager.UnloadSceneAsync(scene).Completed += o => Settle(handle, o, instance);
        return handle;
    }

    public void Release(AssetHandle handle)
    {
        // Each handle gives up its share once; without this check a repeated release would take a
        // count held by another handle.
        if (!handle.IsValid)
            return;
        handle.IsValid = false;
        switch (handle.ResultObject)
        {
            case GameObject go when instances.Contains(go):
                ReleaseInstance(go);
                return;
            case SceneInstance { Scene: { IsLoaded: true } scene }:
                SceneManager.UnloadSceneAsync(scene);
                return;
        }
        // Registered objects never get a cache key, so releasing their handles changes nothing.
        if (handle.CacheKey is not { } key || !loaded.TryGetValue(key, out var entry))
            return;
        // Two loads of one key give a count of 2: the first release leaves 1, the second removes
        // the entry and disables a data asset.
        if (entry.Count > 1)
        {
            loaded[key] = (entry.Asset, entry.Count - 1);
            return;
        }
        loaded.Remove(key);
        (entry.Asset as DataAsset)?.Disable();
    }

    public bool ReleaseInstance(GameObject? instance)
    {
        // Removal doubles as the ownership test, so a second release of the same copy returns
        // false and destroys nothing.
        if (instance is null || !instances.Remove(instance))
            return false;
        GameObject.Destroy(instance);
        return true;
    }

    public void Tick(FramePhase phase)
    {
        // An operation asked for by a completion below is taken in this same pass: a chain of loads that
        // are ready (the boot's catalogue, settings and scene) does not wait a frame per link.
        ticking = true;
        chained = 0;
        var write = 0;
        // Compacts in place: unfinished entries slide down to the write index. With A, B and C
        // pending and only B done, A and C end in slots 0 and 1 and the tail is cut. Count is read
        // again on each turn, so entries added by completions are reached too.
        for (var i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            // Already true when WaitForCompletion finished the operation early; the entry is then
            // dropped without running its step again.
            var done = entry.Handle.IsDone;
            if (!done && Time.FrameCount >= entry.ReadyFrame)
            {
                try
                {
                    done = entry.Step();
                }
                catch (Exception e)
                {
                    // A step that throws fails its own handle, and the pass goes on with the
                    // others.
                    FailLogged(entry.Handle, $"'{entry.Handle.Key}' failed: {e.Message}");
                    done = true;
                }
            }
            if (!done)
                pending[write++] = entry;
        }
        if (write < pending.Count)
            pending.RemoveRange(write, pending.Count - write);
        ticking = false;
    }

    /// <summary>The first frame an operation asked for now may run in: the next one, or this one from inside a completion.</summary>
    private int ReadyFrame => ticking && chained++ < Catalogue.MAX_CHAINED_PER_PASS ? Time.FrameCount : Time.FrameCount + 1;

    private AssetHandle<T> Queue<T>(AssetHandle<T> handle, Action<AssetHandle<T>> run)
    {
        handle.BlockingWork = run;
        // The same work serves both the queued step and the blocking wait. It settles the handle
        // in a single run, so the step reports done at once.
        pending.Add((handle, ReadyFrame, () =>
        {
            run(handle);
            return true;
        }));
        return handle;
    }

    private static bool Settle(AssetHandle<SceneInstance> handle, SceneOperation op, SceneInstance instance)
    {
        if (op.Error is null)
            handle.Succeed(instance);
        else
            handle.Fail(op.Error);
        return true;
    }

    private static void FailLogged(AssetHandle handle, string error)
    {
        Log.Error($"Catalogue: {error}.");
        handle.Fail(error);
    }

    /// <summary>
    /// An object registered under the key that is not a GameObject also gives null, and so counts
    /// as no template.
    /// </summary>
    private GameObject? FindTemplate(string key) => Registered(key) as GameObject;

    /// <summary>The object registered under <paramref name="key"/>; a lazy template is built here, once.</summary>
    private object? Registered(string key)
    {
        if (!registered.TryGetValue(key, out var value))
            return null;
        if (value is not LazyTemplate lazy)
            return value;
        var built = lazy.Build();
        // Replaces the lazy entry, so later requests get this same object. If Build throws, the
        // entry stays lazy and the next request builds again.
        registered[key] = built;
        return built;
    }

    private sealed record LazyTemplate(Func<GameObject> Build);

    private void LoadNow<T>(AssetHandle<T> handle)
    {
        var key = handle.Key;
        // A registered object hides a file of the same key, even when its type does not match and
        // the load fails.
        if (Registered(key) is { } value)
        {
            if (value is T match)
                handle.Succeed(match);
            else
                FailLogged(handle, $"'{key}' is a {value.GetType().Name}, not a {typeof(T).Name}");
            return;
        }
        if (loaded.TryGetValue((key, typeof(T)), out var cached))
        {
            loaded[(key, typeof(T))] = (cached.Asset, cached.Count + 1);
            handle.CacheKey = (key, typeof(T));
            handle.Succeed((T)cached.Asset);
            return;
        }
        var path = ResolveFile(key);
        if (path is null)
        {
            FailLogged(handle, $"no asset for key '{key}'");
            return;
        }
        if (!TryRead(key, path, typeof(T), out var asset, out var error))
        {
            FailLogged(handle, error!);
            return;
        }
        loaded[(key, typeof(T))] = (asset!, 1);
        // The count and cache key are in place before Succeed, because a completion handler may
        // release the handle straight away.
        handle.CacheKey = (key, typeof(T));
        handle.Succeed((T)asset!);
    }

    private static string? ResolveFile(string key)
    {
        var path = AssetRoot.Resolve(key);
        if (path is null)
            return null;
        // The exact name wins over the one with the extension added: "settings" finds a file
        // "settings" first, then "settings.json".
        if (File.Exists(path))
            return path;
        return File.Exists(path + ".json") ? path + ".json" : null;
    }

    private static bool TryRead(string key, string path, Type type, out object? asset, out string? error)
    {
        asset = null;
        error = null;
        // Tested before any reading, since the backend opens such files itself from the path.
        if (type == typeof(AssetFile))
        {
            asset = new AssetFile(key, path);
            return true;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"'{key}' could not be read: {e.Message}";
            return false;
        }
        if (type == typeof(TextAsset))
        {
            asset = new TextAsset(Path.GetFileNameWithoutExtension(path), text);
            return true;
        }
        // A string request gets the file's raw text, not a parsed JSON string.
        if (type == typeof(string))
        {
            asset = text;
            return true;
        }
        if (type.IsAbstract || type.IsInterface)
        {
            error = $"'{key}' cannot be read as the abstract type {type.Name}";
            return false;
        }
        try
        {
            asset = System.Text.Json.JsonSerializer.Deserialize(text, type, HostJson.Options);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            error = $"'{key}' is not a valid {type.Name}: {e.Message}";
            return false;
        }
        // JSON holding just the literal null parses without an exception but yields no object.
        if (asset is null)
        {
            error = $"'{key}' is an empty {type.Name}";
            return false;
        }
        if (asset is DataAsset data)
        {
            if (data.Name.Length == 0)
                data.Name = Path.GetFileNameWithoutExtension(path);
            // Runs once per shared asset, after its name is set; the matching Disable comes with
            // the last release.
            data.Enable();
        }
        return true;
    }
}
