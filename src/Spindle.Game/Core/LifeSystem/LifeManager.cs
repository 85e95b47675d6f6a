using Spindle.Game.Core.RunState;
using Spindle.Game.Data;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.Core.LifeSystem;

/// <summary>
/// The lives service: a fractional count of lives (at most <see cref="MaxLives"/>) that regenerates one
/// life per 1800 s of the time provider's clock, a stock of unlimited-lives seconds, and a catch-up once
/// a second while any lives widget listens. Its record is the player record's, saved with it.
/// </summary>
public sealed class LifeManager : Component
{
    public const string NAME = "Life Manager";
    public const int DEFAULT_MAX_LIVES = 5;

    /// <summary>One life per 1800 s, in single precision: one life takes 1799.9999564 s.</summary>
    public const float RECOVERY_PER_SECONDS = 1f / 1800f;

    private static LifeManager? instance { get => GameState.Current.LifeService; set => GameState.Current.LifeService = value; }
    private static int maxLives { get => GameState.Current.MaxLives; set => GameState.Current.MaxLives = value; }

    private readonly List<Action> onHeartUpdate = new();
    private Action[] notifying = new Action[4];
    private LifeData? data;
    private ITimeProvider? timeProvider;
    private float currentUpdateTime;
    private bool enableUpdateUI = true;

    /// <summary>The running service; null before <see cref="GenerateSystem"/>.</summary>
    public static LifeManager? Instance => instance is { IsAlive: true } ? instance : null;

    public static int MaxLives => maxLives;

    /// <summary>Told after each change of lives or unlimited time (while notifications are on).</summary>
    public static event Action OnHeartUpdate
    {
        add
        {
            if (Instance is { } service)
                service.onHeartUpdate.Add(value);
            else
                Log.Warning("LifeManager: a lives display listened before the lives service started");
        }
        remove => Instance?.onHeartUpdate.Remove(value);
    }

    /// <summary>Creates the service on its own object, kept across scenes, bound to the player's lives record.</summary>
    public static LifeManager GenerateSystem(LifeData data, ITimeProvider provider)
    {
        if (Instance is { } old)
            GameObject.Destroy(old.GameObject);
        var go = new GameObject(NAME);
        var service = go.AddComponent<LifeManager>();
        GameObject.DontDestroyOnLoad(go);
        service.data = data;
        service.timeProvider = provider;
        instance = service;
        PlayerData.AddLife = AddLife;
        return service;
    }

    public static void SetMaxLives(int lives) => maxLives = lives;

    public static LifeData? GetData() => Instance?.data;

    /// <summary>Switches the widgets' notifications; switching them on refreshes the widgets at once.</summary>
    public static void SetUpdateUI(bool enabled)
    {
        if (Instance is not { } service)
            return;
        service.enableUpdateUI = enabled;
        if (enabled)
            service.Notify();
    }

    public static bool HasUpdateKey() => Instance is { onHeartUpdate.Count: > 0 };

    /// <summary>Catches lives and unlimited time up to now.</summary>
    public static void ForceUpdate() => Instance?.UpdateTime();

    /// <summary>Spends a life for an attempt; true without spending while lives are unlimited, false with less than one.</summary>
    public static bool UseLife()
    {
        if (Instance is not { data: { } lives } service)
        {
            Log.Warning("LifeManager: no lives service; the life cannot be spent");
            return false;
        }
        service.UpdateTime();
        if (lives.invincibleSecondsTime > 0)
            return true;
        if (lives.currentLives < 1)
            return false;
        lives.currentLives -= 1;
        lives.lastUpdateUnix = service.timeProvider!.NowUnix();
        service.RaiseUpdate();
        return true;
    }

    /// <summary>Gives lives back, up to the maximum; the regeneration stamp stays.</summary>
    public static void AddLife(int n)
    {
        if (Instance is not { data: { } lives } service)
        {
            Log.Warning("LifeManager: no lives service; the life cannot be given");
            return;
        }
        lives.currentLives = Math.Min(lives.currentLives + n, maxLives);
        service.RaiseUpdate();
    }

    public static void ActivateInvincible(int seconds)
    {
        if (Instance is not { data: { } lives } service)
        {
            Log.Warning("LifeManager: no lives service; unlimited lives cannot be given");
            return;
        }
        lives.invincibleSecondsTime += seconds;
        service.RaiseUpdate();
    }

    /// <summary>After a level ends: lives are capped at one below the maximum (0 to 4 stay as they are).</summary>
    public static void RefreshTimeOff()
    {
        if (Instance is not { data: { } lives } service)
            return;
        lives.currentLives = Math.Max(Math.Min(lives.currentLives + 1, maxLives) - 1, 0);
        service.RaiseUpdate();
    }

    protected override void Update()
    {
        if (currentUpdateTime <= 0f && onHeartUpdate.Count > 0)
        {
            UpdateTime();
            currentUpdateTime += 1f;
        }
        else if (currentUpdateTime > 0f)
        {
            currentUpdateTime -= Time.DeltaTime;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The catch-up step: regeneration, then unlimited time; the widgets hear of any change.</summary>
    private void UpdateTime()
    {
        if (data is null || timeProvider is null)
            return;
        var elapsed = UpdateLive(out var changed);
        if (data.invincibleSecondsTime > 0)
        {
            UpdateInvincible(elapsed);
            changed = true;
        }
        if (changed)
            RaiseUpdate();
    }

    private long UpdateLive(out bool changed)
    {
        if (data!.currentLives >= maxLives)
        {
            changed = false;
            return -1;
        }
        var seconds = GetSecondsElapsed();
        var regained = seconds * RECOVERY_PER_SECONDS;
        data.currentLives = Math.Min(data.currentLives + regained, maxLives);
        changed = true;
        return seconds;
    }

    private void UpdateInvincible(long elapsed)
    {
        if (elapsed < 0)
            elapsed = GetSecondsElapsed();
        data!.invincibleSecondsTime = Math.Max(data.invincibleSecondsTime - elapsed, 0);
    }

    /// <summary>Seconds since the stamp, never negative; the stamp moves to now (back too, when the clock was set back).</summary>
    private long GetSecondsElapsed()
    {
        var now = timeProvider!.NowUnix();
        var elapsed = now - data!.lastUpdateUnix;
        data.lastUpdateUnix = now;
        return Math.Max(elapsed, 0);
    }

    private void RaiseUpdate()
    {
        if (enableUpdateUI)
            Notify();
    }

    private void Notify()
    {
        // Told from a copy: a widget that leaves or arrives while the others are told changes nothing now.
        var count = onHeartUpdate.Count;
        if (notifying.Length < count)
            notifying = new Action[Math.Max(count, notifying.Length * 2)];
        onHeartUpdate.CopyTo(notifying);
        for (var i = 0; i < count; i++)
        {
            try
            {
                notifying[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            notifying[i] = null!;
        }
    }
}
