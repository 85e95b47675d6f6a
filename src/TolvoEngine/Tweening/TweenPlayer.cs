using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using TolvoEngine.Runtime;

namespace TolvoEngine.Tweening;

/// <summary>
/// Plays a list of authored tweens along a normalised time from 0 to 1 over <see cref="duration"/>
/// seconds, forward or backward. Reaching 1 going forward raises <see cref="onForwardArrived"/>;
/// reaching 0 going backward raises <see cref="onBackArrived"/>. The time is driven by a host tween,
/// so it follows the host's clock (scaled, or real time with <see cref="ignoreTimeScale"/>).
/// </summary>
public class TweenPlayer : Component
{
    public float duration = 1f;

    public bool ignoreTimeScale;

    public List<PlayerTween> tweens = new();

    public UIEvent onForwardArrived = new();

    public UIEvent onBackArrived = new();

    private Func<float>? readTime;
    private Action<float>? writeTime;
    private Action? arrived;
    private float normalizedTime;
    private bool forward = true;
    private FloatTweener? driver;

    /// <summary>Where the player is, 0..1; setting it applies the tweens there (no arrival is raised).</summary>
    public float NormalizedTime
    {
        get => normalizedTime;
        set => Sample(value);
    }

    public bool IsPlaying => driver is { IsActive: true };

    /// <summary>The direction of the last play (forward until played backward).</summary>
    public bool IsForward => forward;

    /// <summary>Applies every tween at <paramref name="time"/> (clamped to 0..1) and stays there.</summary>
    public void Sample(float time)
    {
        normalizedTime = Math.Clamp(time, 0f, 1f);
        var list = tweens;
        for (var i = 0; i < list.Count; i++)
            list[i]?.Sample(normalizedTime);
    }

    /// <summary>Plays on in the direction of the last play.</summary>
    public void Play() => PlayTowards(forward);

    public void PlayForward() => PlayTowards(true);

    public void PlayBackward() => PlayTowards(false);

    /// <summary>Stops where it is.</summary>
    public void Stop()
    {
        var running = driver;
        driver = null;
        running?.Kill();
    }

    /// <summary>Back to the start, not playing, facing forward.</summary>
    public void RestartAndDisable()
    {
        Stop();
        forward = true;
        Sample(0f);
    }

    public void RaiseForwardArrived() => onForwardArrived.Invoke();

    public void RaiseBackArrived() => onBackArrived.Invoke();

    private void PlayTowards(bool ahead)
    {
        Stop();
        forward = ahead;
        var end = ahead ? 1f : 0f;
        var seconds = MathF.Abs(end - normalizedTime) * duration;
        if (!(seconds > 0f))
        {
            Sample(end);
            Arrive();
            return;
        }
        // Made once per player, so playing again allocates only the host's tween.
        readTime ??= () => normalizedTime;
        writeTime ??= Sample;
        arrived ??= OnDriverArrived;
        driver = Tweens.To(readTime, writeTime, end, seconds)
            .SetEase(Ease.Linear)
            .SetUpdate(ignoreTimeScale)
            .SetTarget(this)
            .OnComplete(arrived);
    }

    private void OnDriverArrived()
    {
        driver = null;
        Arrive();
    }

    private void Arrive()
    {
        if (forward)
            RaiseForwardArrived();
        else
            RaiseBackArrived();
    }

    protected override void OnDestroy() => Stop();

    protected override void OnCloned(Component source)
    {
        // A copy starts at rest with events of its own, and its tweens drive the copied objects.
        driver = null;
        onForwardArrived = new UIEvent();
        onBackArrived = new UIEvent();
        var tree = new CopiedTree(source, this);
        for (var i = 0; i < tweens.Count; i++)
            tweens[i] = tweens[i]?.CloneFor(tree)!;
    }
}
