using Spindle.Host.Animation;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tweening;

/// <summary>
/// A running tween or sequence. A tween keeps the clock time it began at and samples itself at
/// "now − start" every frame, so completing or killing it lands exactly on its values. Tweens are
/// pooled: once a tween has completed or been killed (<see cref="IsActive"/> false) drop the handle,
/// as the object will serve another tween.
/// </summary>
public abstract class Tween
{
    internal TweenEngine? engine;
    internal object? id;
    internal object? target;
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Tweens.DEFAULT_EASE;
    internal AnimationCurve? curve;
    internal float overshoot = float.NaN;
    internal float period = float.NaN;
    internal bool ignoreTimeScale;
    internal bool isRelative;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;
    internal double startClock;
    internal double startUnscaledClock;
    internal bool started;
    internal bool completed;
    internal bool killed;
    internal bool isNested;
    internal int version;

    /// <summary>Playing or waiting for its delay; false once completed or killed.</summary>
    public bool IsActive => engine is not null && !killed && !completed;

    public bool IsComplete => completed;

    public object? Id => id;

    public object? Target => target;

    /// <summary>Length of one loop in seconds (a sequence: its last item's end).</summary>
    public float Duration => duration;

    /// <summary>Delay plus every loop; infinity with endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    internal abstract bool IsSequence { get; }

    /// <summary>Jumps to the end (callbacks included) and stops; does nothing with endless loops.</summary>
    public void Complete()
    {
        if (!IsActive || loops < 0 || isNested)
            return;
        Goto(FullDuration);
        if (completed)
            engine?.Retire(this, runKill: true);
    }

    /// <summary>Stops the tween where it is (or at its end with <paramref name="complete"/>); OnKill runs.</summary>
    public void Kill(bool complete = false)
    {
        if (engine is null || killed || isNested)
            return;
        if (complete && loops >= 0 && !completed)
            Goto(FullDuration);
        engine.Retire(this, runKill: true);
    }

    /// <summary>A task that resumes when the tween completes or is killed.</summary>
    public HostTask AwaitCompletion()
    {
        if (!IsActive)
            return HostTask.CompletedTask;
        var expected = version;
        return HostTask.WaitUntil(() => version != expected || !IsActive);
    }

    public HostTask.Awaiter GetAwaiter() => AwaitCompletion().GetAwaiter();

    /// <summary>Samples the tween <paramref name="position"/> seconds after it began (delay included).</summary>
    internal void Goto(float position)
    {
        if (killed || position < delay)
            return;
        if (!started)
        {
            started = true;
            Startup();
            onStart?.Invoke();
            if (killed)
                return;
        }
        var t = position - delay;
        int loop;
        float local;
        bool finished;
        if (duration <= 0f)
        {
            finished = true;
            loop = loops > 0 ? loops - 1 : 0;
            local = 0f;
        }
        else if (loops >= 0 && t >= duration * loops)
        {
            finished = true;
            loop = loops - 1;
            local = duration;
        }
        else
        {
            finished = false;
            loop = (int)(t / duration);
            local = t - loop * duration;
        }
        var backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        var progress = duration > 0f ? local / duration : 1f;
        if (backwards)
            progress = 1f - progress;
        Apply(progress, loop);
        onUpdate?.Invoke();
        if (finished && !completed && !killed)
        {
            completed = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>Reads start values; runs once, when the delay has passed.</summary>
    internal abstract void Startup();

    /// <summary>Applies the state at <paramref name="progress"/> (0..1 through one loop, direction applied).</summary>
    internal abstract void Apply(float progress, int loop);

    /// <summary>Puts the values back at the start (a sequence moving back over this tween).</summary>
    internal abstract void Rewind();

    internal float Evaluate(float progress) =>
        curve is not null ? curve.Evaluate(progress) : EaseFunctions.Evaluate(ease, progress, overshoot, period);

    internal bool TargetIsGone => target switch
    {
        Component c => !c.IsAlive,
        GameObject g => !g.IsAlive,
        _ => false,
    };

    internal virtual void Clear()
    {
        engine = null;
        id = null;
        target = null;
        duration = 0f;
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Tweens.DEFAULT_EASE;
        curve = null;
        overshoot = float.NaN;
        period = float.NaN;
        ignoreTimeScale = false;
        isRelative = false;
        onStart = onUpdate = onComplete = onKill = null;
        startClock = 0d;
        startUnscaledClock = 0d;
        started = completed = killed = isNested = false;
        unchecked
        {
            version++;
        }
    }
}
