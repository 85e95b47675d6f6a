using Spindle.Game.Core.RunState;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>
/// Runs the board's animation jobs once per frame and, only on frames in which none finished, the
/// rules engine's logic step. Reached through its static members, which act on the last created runner;
/// each run of the host starts with an idle one of its own.
/// </summary>
public sealed class UpdateManager
{
    private const int POOL_CAPACITY = 15;

    private readonly Dictionary<Type, Queue<BaseUpdate>> pools = new(16);
    private readonly List<BaseUpdate> sources = new(10);
    private readonly Dictionary<object, UpdateLockPriority> locks = new(10);
    private readonly List<Action> onUpdate = [];
    private ILateUpdate? lateUpdate;

    public UpdateManager()
    {
        GameState.Current.Runner = this;
        Graphics.PutInBagAnimation.ResetSequence();
    }

    // The run's first runner: nothing to take over, and the run's state is still being made.
    private UpdateManager(GameState _)
    {
    }

    internal static UpdateManager ForNewRun(GameState state) => new(state);

    /// <summary>The runner in use: the last one created in this run.</summary>
    public static UpdateManager Instance => GameState.Current.Runner;

    /// <summary>Drops the runner with its jobs and pools and starts a fresh one (level reload, tests).</summary>
    public static UpdateManager Reset() => new();

    public int RunningCount => sources.Count;

    public static void Execute(BaseUpdate job) => Instance.sources.Add(job);

    /// <summary>An idle job of exactly <typeparamref name="T"/>, or a new one.</summary>
    public static T GetSource<T>() where T : BaseUpdate, new()
    {
        if (Instance.pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0)
            return (T)pool.Dequeue();
        return new T();
    }

    /// <summary>Puts <paramref name="count"/> idle jobs of <typeparamref name="T"/> in its pool, made now rather than in play.</summary>
    public void Prewarm<T>(int count) where T : BaseUpdate, new()
    {
        if (!pools.TryGetValue(typeof(T), out var pool))
        {
            pool = new Queue<BaseUpdate>(Math.Max(count, POOL_CAPACITY));
            pools.Add(typeof(T), pool);
        }
        pool.EnsureCapacity(count);
        sources.EnsureCapacity(sources.Count + count);
        // Any of them may hold a lock on what it moves.
        locks.EnsureCapacity(locks.Count + count);
        for (var i = pool.Count; i < count; i++)
            pool.Enqueue(new T());
    }

    public static bool HasSource() => Instance.sources.Count > 0;

    public static bool HasSource<T>() where T : BaseUpdate
    {
        var running = Instance.sources;
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i] is T)
                return true;
        }
        return false;
    }

    public static void SetLateUpdate(ILateUpdate? step) => Instance.lateUpdate = step;

    public static void AddOnUpdate(Action callback) => Instance.onUpdate.Add(callback);

    public static void RemoveOnUpdate(Action callback) => Instance.onUpdate.Remove(callback);

    public static UpdateLockPriority GetUpdateLockPriority(object key) =>
        Instance.locks.TryGetValue(key, out var held) ? held : UpdateLockPriority.None;

    public static void RegisterUpdateLock(object key, UpdateLockPriority priority)
    {
        var held = GetUpdateLockPriority(key);
        if (priority > held)
            Instance.locks[key] = priority;
    }

    public static void ReleaseUpdateLock(object key, UpdateLockPriority priority)
    {
        if (priority != UpdateLockPriority.None && GetUpdateLockPriority(key) == priority)
            Instance.locks.Remove(key);
    }

    public static void ReleaseSource(BaseUpdate job) => Instance.Return(job);

    /// <summary>One frame: the hook, every job, then the logic step if no job finished.</summary>
    public void Update()
    {
        for (var i = 0; i < onUpdate.Count; i++)
            onUpdate[i]();

        var finished = false;
        for (var i = 0; i < sources.Count;)
        {
            var job = sources[i];
            if (job.Updating() == UpdateResult.Completed)
            {
                sources.RemoveAt(i);
                Return(job);
                finished = true;
            }
            else
            {
                i++;
            }
        }

        if (!finished)
            lateUpdate?.LateUpdate();
    }

    private void Return(BaseUpdate job)
    {
        job.Release();
        var type = job.GetType();
        if (!pools.TryGetValue(type, out var pool))
        {
            pool = new Queue<BaseUpdate>(POOL_CAPACITY);
            pools.Add(type, pool);
        }
        pool.Enqueue(job);
    }
}
