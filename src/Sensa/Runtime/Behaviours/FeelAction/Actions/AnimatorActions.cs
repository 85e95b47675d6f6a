using System.Text.Json.Serialization;
using Spindle.Host.Animation;
using Spindle.Host.Diagnostics;

namespace Sensa;

/// <summary>Sets an animator trigger when the loop starts.</summary>
public sealed class AnimatorTriggerFeel : FeelBaseAction
{
    public AnimatorReference targetObjectReference = new();

    public string triggerName = "";

    private Animator? _animator;

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        _animator = targetObjectReference.Get(Root);
    }

    protected override void EnterFeel()
    {
        if (_animator is { IsAlive: true } animator)
            animator.SetTrigger(triggerName);
        else
            Log.Warning("Animator not found on target object.");
    }

    public override void StopFeel()
    {
    }
}

/// <summary>Sets an animator bool when the loop starts; with <see cref="revertOnStop"/> a stop sets the opposite.</summary>
public sealed class AnimatorSetBoolFeel : FeelBaseAction
{
    public AnimatorReference targetObjectReference = new();

    public string boolName = "";

    public bool value;

    public bool revertOnStop;

    private Animator? _animator;
    private int _boolHash;

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        _boolHash = Animator.StringToHash(boolName);
        _animator = targetObjectReference.Get(Root);
    }

    protected override void EnterFeel()
    {
        if (_animator is { IsAlive: true } animator)
            animator.SetBool(_boolHash, value);
        else
            Log.Warning("Animator not found on target object.");
    }

    public override void StopFeel()
    {
        if (revertOnStop && _animator is { IsAlive: true } animator)
            animator.SetBool(_boolHash, !value);
    }
}

/// <summary>Plays an animator state from its start; each loop lasts as long as the state's clip.</summary>
public sealed class PlayAnimationClip : FeelBaseAction, IPreviewEditorAction
{
    public AnimatorReference animatorReference = new();

    /// <summary>The state to play, also the name of the clip whose length a loop takes.</summary>
    public string state = "";

    private Animator? _animator;

    [JsonIgnore]
    public Animator? Animator
    {
        get
        {
            if (_animator is not { IsAlive: true } && Player is not null)
                _animator = animatorReference.Get(Root);
            return _animator;
        }
    }

    /// <summary>The first clip of the animator's controller named <see cref="state"/>.</summary>
    [JsonIgnore]
    public KeyframeClip? Clip
    {
        get
        {
            var clips = Animator?.Controller?.Clips;
            if (clips is null)
                return null;
            foreach (var clip in clips)
            {
                if (clip.Name == state)
                    return clip;
            }
            return null;
        }
    }

    /// <summary>The clip's length; the action's delay when there is no such clip.</summary>
    [JsonIgnore]
    public override float TotalDuration => Clip?.Duration ?? timing.delay;

    protected override void EnterFeel() => Animator?.Play(state, 0, 0f);

    public void Sample(float time, float previousTime)
    {
    }

    public override void StopFeel()
    {
    }
}
