/*
 * Answers load and instantiate requests from its dictionaries, but queues each answer with the
 * current frame number instead of calling back at once. Tick delivers the answers queued in
 * earlier frames, so nothing arrives unless it is called.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise.Internal;

namespace Stagewise.Tests.Fixtures;

/// <summary>A catalogue of templates and assets registered in code; every request completes on the next frame.</summary>
internal sealed class TestCatalogue : IFlowCatalogue, IFrameSystem
{
    private readonly Dictionary<string, object> assets = new();
    private readonly Dictionary<string, GameObject> templates = new();
    private readonly List<(int Frame, Action Complete)> pending = new();
    private readonly HashSet<GameObject> made = new();

    public int Instantiations { get; private set; }

    /// <summary>Keys whose instantiation never calls back.</summary>
    public HashSet<string> Hanging { get; } = new();

    public void AddAsset(string key, object asset) => assets[key] = asset;

    public void AddTemplate(string key, GameObject template) => templates[key] = template;

    public void LoadAsset<T>(string key, Action<T?> completed) where T : class
    {
        // Looked up at the time of the request, while a template is looked up on completion. An
        // unknown key or an asset of another type completes with null.
        assets.TryGetValue(key, out var asset);
        Later(() => completed(asset as T));
    }

    public void InstantiateAsync(string key, Transform? parent, Action<GameObject?> completed)
    {
        if (Hanging.Contains(key))
            return;
        Later(() =>
        {
            if (!templates.TryGetValue(key, out var template))
            {
                completed(null);
                return;
            }
            Instantiations++;
            var copy = GameObject.Instantiate(template, parent);
            made.Add(copy);
            completed(copy);
        });
    }

    public bool ReleaseInstance(GameObject instance)
    {
        // Removal doubles as the ownership test: a foreign object, or one released before, gives
        // false and is not destroyed.
        if (!made.Remove(instance))
            return false;
        GameObject.Destroy(instance);
        return true;
    }

    private void Later(Action complete) => pending.Add((Time.FrameCount, complete));

    public void Tick(FramePhase phase)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            // A request made in frame 7 waits through all ticks of frame 7 and completes in frame
            // 8.
            if (pending[i].Frame >= Time.FrameCount)
                continue;
            var complete = pending[i].Complete;
            // Removed before the call, because the callback may queue further requests; those join
            // the end with the current frame and wait. Stepping i back keeps the next entry from
            // being skipped.
            pending.RemoveAt(i--);
            complete();
        }
    }
}
