using System.Collections;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Observer;
using Time = Spindle.Host.Timing.Time;

namespace Stagewise.Components;

/// <summary>
/// A show and hide animation hooked to its element's callbacks: it shows on activation and holds the
/// release until its hide has ended.
/// </summary>
public abstract class StagewiseUIAnimation : ElementComponent
{
    public UIFlowElement? element;
    protected UIElementCallbackEvent? delegates;
    protected ICommandReleaseHandle? releaseHandle;

    public override void SetElement(StagewiseElement? value, Type type)
    {
        if (value is null || (element is not null && element.GetType() != type))
            return;
        if (value is UIFlowElement ui)
            element = ui;
    }

    protected override void Awake()
    {
        if (element is not null)
            delegates = FlowObservable.UIEvent(element.elementType);
    }

    protected override void OnEnable()
    {
        if (delegates is null)
            return;
        delegates.OnActive += OnShow;
        delegates.OnHide += HandleHide;
    }

    protected override void OnDisable()
    {
        if (delegates is null)
            return;
        delegates.OnActive -= OnShow;
        delegates.OnHide -= HandleHide;
    }

    protected abstract void OnShow();

    protected abstract void OnHide();

    private void HandleHide(ICommandReleaseHandle handle)
    {
        releaseHandle = handle;
        OnHide();
    }

    protected void OnShowCompleted() => delegates?.RaiseOnShowCompleted();

    /// <summary>Lets the pending release go on, once.</summary>
    protected void OnHideCompleted()
    {
        var handle = releaseHandle;
        releaseHandle = null;
        handle?.Next();
    }

    /// <summary>
    /// Waits a frame, then each frame advances t by the frame time over <paramref name="duration"/> and
    /// applies it, until t reaches 1 (applied as 1), then runs <paramref name="done"/>.
    /// </summary>
    protected static IEnumerator Progress(float duration, bool ignoreTimeScale, Action<float> apply, Action done)
    {
        var t = 0f;
        yield return null;
        while (true)
        {
            var dt = ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            t += duration > 0f ? dt / duration : 1f;
            if (t >= 1f)
            {
                apply(1f);
                done();
                yield break;
            }
            apply(t);
            yield return null;
        }
    }
}
