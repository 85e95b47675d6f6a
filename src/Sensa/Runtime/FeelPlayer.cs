using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// Plays a list of feedback actions together, each after its own delay and for its own loops; the
/// list as a whole repeats <see cref="loopCount"/> times (a negative count for ever) with
/// <see cref="delayBetweenLoop"/> between passes. A pass ends when every active pending action is
/// done. Plays may overlap; each counts its own passes, and the player is finished when no play is in
/// progress and no pending action is still running. Disabling or destroying the player ends its plays,
/// and every <see cref="FeelAsyncOperation"/> still waiting completes as stopped.
/// </summary>
public sealed class FeelPlayer : Component, SensaPlayerCallback
{
    private TriggerType _autoTriggerPlay;
    private List<FeelSelector> _feelSelectors = new();

    /// <summary>Passes over the list per play; 0 plays nothing, a negative number repeats for ever.</summary>
    public int loopCount = 1;

    /// <summary>Seconds between two passes.</summary>
    public float delayBetweenLoop;

    private bool _isInitialized;
    private Func<bool>? checkAllDone;

    /// <summary>The per-action routines of the plays in progress; a stop ends them.</summary>
    internal List<FeelRoutine> processingRoutines = new();

    internal int playsInProgress;

    public TriggerType AutoTriggerPlay
    {
        get => _autoTriggerPlay;
        set => _autoTriggerPlay = value;
    }

    public IReadOnlyList<FeelSelector> Selectors => _feelSelectors;

    internal List<FeelSelector> SelectorList => _feelSelectors;

    public bool IsInitialized => _isInitialized;

    /// <summary>True while any play of this player is in progress.</summary>
    public bool IsPlaying => playsInProgress > 0;

    /// <summary>Raised when a play starts.</summary>
    public Action? OnStart { get; set; }

    /// <summary>Raised once a frame for each play in progress, from the frame after it started.</summary>
    public Action? OnUpdate { get; set; }

    /// <summary>Raised when a play has run all its passes (not when it was stopped).</summary>
    public Action? OnCompleted { get; set; }

    protected override void OnEnable()
    {
        Init();
        if (_autoTriggerPlay == TriggerType.OnEnable)
            PlayFeel();
    }

    protected override void Start()
    {
        if (_autoTriggerPlay == TriggerType.OnStart)
            PlayFeel();
    }

    protected override void OnDisable() => SensaRuntime.Current.StopPlayer(this);

    protected override void OnDestroy() => SensaRuntime.Current.StopPlayer(this);

    /// <summary>The copy owns copies of the actions, pointed at the copied objects where the originals pointed inside the copied tree.</summary>
    protected override void OnCloned(Component source)
    {
        var original = (FeelPlayer)source;
        var remap = FeelActionCloner.TreeMap(original, this);
        _feelSelectors = new List<FeelSelector>(original._feelSelectors.Count);
        foreach (var selector in original._feelSelectors)
            _feelSelectors.Add(FeelActionCloner.Clone(selector, remap));
        processingRoutines = new List<FeelRoutine>();
        playsInProgress = 0;
        _isInitialized = false;
        checkAllDone = null;
        OnStart = null;
        OnUpdate = null;
        OnCompleted = null;
    }

    /// <summary>Takes the settings of <paramref name="list"/> and copies of its actions, in place of the current list.</summary>
    public void Load(FeelList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (IsPlaying)
            StopPlays();
        _autoTriggerPlay = list.autoTriggerPlay;
        loopCount = list.loopCount;
        delayBetweenLoop = list.delayBetweenLoop;
        _feelSelectors = new List<FeelSelector>(list.feelSelectors.Count);
        foreach (var selector in list.feelSelectors)
            _feelSelectors.Add(FeelActionCloner.Clone(selector, null));
        _isInitialized = false;
        if (IsActiveAndEnabled)
            Init();
    }

    /// <summary>Lets every action resolve its targets against this player.</summary>
    public void Init()
    {
        foreach (var selector in _feelSelectors)
            selector.feelAction?.Init(this);
        _isInitialized = true;
    }

    public void PlayFeel() => PlayFeel(Transform.Position);

    public void PlayFeel(Vector3 position) => BeginPlay(position);

    public FeelAsyncOperation PlayAsync() => PlayAsync(Transform.Position);

    /// <summary>Plays as <see cref="PlayFeel(Vector3)"/> does; the handle completes when the player is finished.</summary>
    public FeelAsyncOperation PlayAsync(Vector3 position)
    {
        var operation = new FeelAsyncOperation(checkAllDone ??= CheckAllDone);
        if (!BeginPlay(position))
        {
            operation.CompleteStopped();
            return operation;
        }
        SensaRuntime.Current.StartPoll(this, operation);
        return operation;
    }

    /// <summary>Ends the running per-action routines and stops every action; the plays go on to their next pass.</summary>
    public void StopFeel()
    {
        SensaRuntime.EndRoutines(processingRoutines);
        processingRoutines.Clear();
        foreach (var selector in _feelSelectors)
            selector.feelAction?.InternalStopFeel();
    }

    /// <summary>True when no active pending action is still running.</summary>
    public bool CheckSubFeelDone()
    {
        for (var i = 0; i < _feelSelectors.Count; i++)
        {
            var action = _feelSelectors[i].feelAction;
            if (action is not null && action.IsActive && action.IsPendingPlayer && !action.IsDoneInternal)
                return false;
        }
        return true;
    }

    /// <summary>True when no play is in progress and no active pending action is running.</summary>
    public bool CheckAllDone() => playsInProgress == 0 && CheckSubFeelDone();

    /// <summary>Appends an empty entry and returns it.</summary>
    public FeelSelector AddFeel()
    {
        var selector = new FeelSelector();
        _feelSelectors.Add(selector);
        return selector;
    }

    /// <summary>Appends an entry playing <paramref name="action"/>.</summary>
    public FeelSelector AddFeel(SensaAction action, string label = "")
    {
        var selector = AddFeel();
        selector.feelAction = action;
        selector.labelAction = label;
        if (_isInitialized)
            action.Init(this);
        return selector;
    }

    public void RemoveFeel(int index)
    {
        if (index >= 0 && index < _feelSelectors.Count)
            _feelSelectors.RemoveAt(index);
    }

    public FeelSelector? GetLastFeel() => _feelSelectors.Count > 0 ? _feelSelectors[^1] : null;

    /// <summary>The longest span of the actions that can be sampled; 0 when there is none.</summary>
    public float TotalDuration
    {
        get
        {
            var longest = 0f;
            foreach (var selector in _feelSelectors)
            {
                if (selector.feelAction is { IsAblePreviewAnimationSample: true } action)
                    longest = MathF.Max(longest, GetDuration(action));
            }
            return longest;
        }
    }

    /// <summary>An action's span on the player's timeline: its delay, all its loops and the pauses between them.</summary>
    public static float GetDuration(SensaAction action)
    {
        var t = action.Timing;
        return t.delay + action.TotalDuration * t.loop + t.delayBetweenLoops * Math.Max(t.loop - 1, 0);
    }

    internal static void Raise(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Sensa: a feedback callback failed: {e}");
        }
    }

    internal void PlayEnded(bool finished)
    {
        if (playsInProgress > 0)
            playsInProgress--;
        if (finished)
            Raise(OnCompleted);
    }

    private bool BeginPlay(Vector3 position)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Sensa: {Name} is not active; its feedback did not play.");
            return false;
        }
        if (!_isInitialized)
            Init();
        Raise(OnStart);
        SensaRuntime.Current.StartPlay(this, position);
        return true;
    }

    private void StopPlays() => SensaRuntime.Current.StopPlayer(this);
}
