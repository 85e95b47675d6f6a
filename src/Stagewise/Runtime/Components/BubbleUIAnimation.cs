using System.Collections;
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;
using Time = Spindle.Host.Timing.Time;

namespace Stagewise.Components;

/// <summary>A pop: the view scales from <see cref="startScale"/> through an overshooting curve to full size; the hide only waits.</summary>
public sealed class BubbleUIAnimation : StagewiseUIAnimation
{
    public bool ignoreTimeScale;
    public Transform? view;
    public Vector3 startScale = new(0.9f, 0.9f, 1f);
    public float durationShow = 0.25f;
    public float durationHide = 0.15f;
    public AnimationCurve curve = new(
        new Keyframe(0f, 0.002441406f, 8.881391f, 8.881391f),
        new Keyframe(0.1966633f, 1.066512f, 2.71777f, 2.71777f),
        new Keyframe(0.5494144f, 1.075302f, -1.172683f, -1.172683f),
        new Keyframe(0.879574f, 0.8086627f, 0.2559986f, 0.2559986f),
        new Keyframe(1.001953f, 1.004486f, 2.678603f, 2.678603f));

    protected override void OnShow()
    {
        var target = view ?? Transform;
        target.LocalScale = startScale;
        StartCoroutine(Progress(durationShow, ignoreTimeScale, ApplyShow, OnShowCompleted));
    }

    private void ApplyShow(float t)
    {
        var target = view ?? Transform;
        // The curve is not clamped, so its overshoot shows; the end is exactly full size.
        target.LocalScale = t >= 1f ? Vector3.One : startScale + (Vector3.One - startScale) * curve.Evaluate(t);
    }

    protected override void OnHide() => StartCoroutine(Hide());

    private IEnumerator Hide()
    {
        var end = Now() + durationHide;
        while (Now() < end)
            yield return null;
        OnHideCompleted();
    }

    private double Now() => ignoreTimeScale ? Time.RealtimeSinceStartup : Time.Elapsed;

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
        // Disabled during its hide: the release goes on at once.
        OnHideCompleted();
    }
}
