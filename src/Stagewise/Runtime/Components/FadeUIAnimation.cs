/*
 * Fades by writing CanvasGroup.Alpha from the Progress coroutine of StagewiseUIAnimation, which
 * calls OnShow and OnHide through the element's callbacks. Each path ends in its completion call,
 * and a pending release waits for the one after the hide.
 */
using Spindle.Host.UI;

namespace Stagewise.Components;

/// <summary>An alpha fade of the screen's canvas group in and out.</summary>
public sealed class FadeUIAnimation : StagewiseUIAnimation
{
    public CanvasGroup? canvasGroup;
    public bool ignoreTimeScale;
    public float durationShow = 0.3f;
    public float durationHide = 0.3f;

    protected override void Awake()
    {
        base.Awake();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnShow()
    {
        // Zero finishes within this call; Progress would wait a frame first.
        if (durationShow == 0f)
        {
            SetAlpha(1f);
            OnShowCompleted();
            return;
        }
        SetAlpha(0f);
        StartCoroutine(Progress(durationShow, ignoreTimeScale, SetAlpha, OnShowCompleted));
    }

    protected override void OnHide()
    {
        if (durationHide == 0f)
        {
            SetAlpha(0f);
            OnHideCompleted();
            return;
        }
        SetAlpha(1f);
        StartCoroutine(Progress(durationHide, ignoreTimeScale, HideAlpha, OnHideCompleted));
    }

    /// <summary>
    /// Progress counts up, so 0.25 of the hide gives alpha 0.75.
    /// </summary>
    private void HideAlpha(float t) => SetAlpha(1f - t);

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
            canvasGroup.Alpha = alpha;
    }
}
