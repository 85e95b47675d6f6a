using System.Numerics;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.UI.Toast;

/// <summary>
/// A toast's animation: it grows in with a small overshoot, rises while it stays, fades and tells its
/// toast it has ended. Runs on real time when <see cref="ignoreTimeScale"/> is set.
/// </summary>
public sealed class ToastAnimation : Component
{
    public float growTime = 0.25f;
    public float holdTime = 1.4f;
    public float fadeTime = 0.35f;
    /// <summary>Pixels the toast rises over its whole life.</summary>
    public float rise = 140f;
    public bool ignoreTimeScale = true;
    public CanvasGroup? group;
    public ToastDynamicText? toast;

    private float time;

    protected override void OnEnable()
    {
        time = 0f;
        if (group is not null)
            group.Alpha = 1f;
    }

    protected override void Update()
    {
        time += ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var total = growTime + holdTime + fadeTime;
        var grow = growTime > 0f ? Math.Clamp(time / growTime, 0f, 1f) : 1f;
        Transform.LocalScale = Vector3.One * EaseFunctions.Evaluate(Ease.OutBack, grow);
        if (GameObject.RectTransform is { } rect)
            rect.AnchoredPosition = new Vector2(0f, rise * Math.Clamp(time / total, 0f, 1f));
        if (group is not null)
            group.Alpha = time <= growTime + holdTime ? 1f : 1f - Math.Clamp((time - growTime - holdTime) / Math.Max(fadeTime, 1e-4f), 0f, 1f);
        if (time >= total)
            toast?.OnCompleted();
    }
}
