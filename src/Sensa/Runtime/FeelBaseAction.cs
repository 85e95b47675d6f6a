using System.Numerics;
using System.Text.Json.Serialization;
using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// Base of every feedback action: its timing, its flags and the rule that says when it is finished.
/// Subclasses say what happens when a loop starts (<see cref="EnterFeel"/>), each frame of it
/// (<see cref="UpdateFeel"/>) and on a stop (<see cref="StopFeel"/>).
/// </summary>
public abstract class FeelBaseAction : SensaAction
{
    /// <summary>The player waits for this action before it counts as finished.</summary>
    public bool isPendingPlayer;

    public SensaTiming timing = new();

    /// <summary>Only active actions are waited for.</summary>
    public bool isActive = true;

    private Vector3 _cachePosition;

    [JsonIgnore]
    public bool IsPlaying { get; set; }

    [JsonIgnore]
    public int CurrentLoopCount { get; set; }

    [JsonIgnore]
    public FeelPlayer? Player { get; set; }

    /// <summary>Set by a stop; the next loop that starts clears it.</summary>
    [JsonIgnore]
    public bool IsForceDone { get; set; }

    [JsonIgnore]
    public bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    [JsonIgnore]
    public bool IsPendingPlayer
    {
        get => isPendingPlayer;
        set => isPendingPlayer = value;
    }

    [JsonIgnore]
    public SensaTiming Timing => timing;

    /// <summary>The position handed to the last play.</summary>
    [JsonIgnore]
    public Vector3 CachePosition => _cachePosition;

    [JsonIgnore]
    public virtual bool IsAblePreviewAnimationSample => this is IPreviewEditorAction;

    /// <summary>Seconds of one loop during which the player updates the action.</summary>
    [JsonIgnore]
    public virtual float TotalDuration => 0f;

    [JsonIgnore]
    public virtual bool IsDone => true;

    /// <summary>Done once stopped, or once its last loop has started and it reports <see cref="IsDone"/>.</summary>
    [JsonIgnore]
    public bool IsDoneInternal => IsForceDone || (CurrentLoopCount >= timing.loop && IsDone);

    /// <summary>The transform references resolve from: the player's own.</summary>
    protected Transform? Root => Player is { IsAlive: true } p ? p.Transform : null;

    public virtual void OnDestroy()
    {
    }

    protected abstract void EnterFeel();

    public abstract void StopFeel();

    protected virtual void CompleteFeel()
    {
    }

    protected virtual void ResetFeel()
    {
    }

    protected virtual void UpdateFeel()
    {
    }

    public virtual void Init(FeelPlayer player) => Player = player;

    public void InternalPlayFeel(Vector3 position)
    {
        _cachePosition = position;
        IsForceDone = false;
        ResetFeel();
        IsPlaying = true;
        EnterFeel();
    }

    public void InternalUpdateFeel()
    {
        if (IsPlaying)
            UpdateFeel();
    }

    public void InternalCompleteFeel() => CompleteFeel();

    public void InternalStopFeel()
    {
        IsForceDone = true;
        StopFeel();
    }

    /// <summary>
    /// Called on a copy right after <see cref="FeelActionCloner"/> made it: an action holding run-time
    /// helpers of its own (materials, bound members) drops the original's here.
    /// </summary>
    protected internal virtual void OnCloned()
    {
    }

    internal FeelBaseAction ShallowCopy() => (FeelBaseAction)MemberwiseClone();
}
