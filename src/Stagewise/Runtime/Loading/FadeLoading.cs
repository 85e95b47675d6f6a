using Spindle.Host.UI;
using Stagewise.Internal;
using Time = Spindle.Host.Timing.Time;

namespace Stagewise.Loading;

/// <summary>
/// A screen that fades in and out on scaled time. An action given while it fades in runs once it is
/// fully shown; one given after a hide was asked for during the fade-in runs once it is fully hidden;
/// one given to a hidden screen runs at once.
/// </summary>
public sealed class FadeLoading : BaseLoadingTypeController
{
    public float defaultFadeTime = 0.3f;
    public CanvasGroup? canvasGroup;
    public bool isShowing;
    public bool isHiding;
    public float timeExecuteHide;
    public bool isCacheShowCallback;

    public float Alpha => canvasGroup?.Alpha ?? 0f;

    public override void OnShow()
    {
        if (canvasGroup is null)
        {
            canvasGroup = GetComponent<CanvasGroup>();
            if (canvasGroup is not null)
                canvasGroup.Alpha = 0f;
        }
        isShow = true;
        timeExecute = defaultFadeTime;
        isShowing = true;
        isHiding = false;
    }

    public override void OnHide()
    {
        if (isEnable || isShow)
        {
            isHiding = true;
            timeExecuteHide = defaultFadeTime;
            return;
        }
        isHiding = false;
        isShow = false;
    }

    public override BaseLoadingTypeController SetTime(float time)
    {
        if (isShowing && isHiding)
            timeExecuteHide = time;
        else if (isShowing)
            timeExecute = time;
        else if (isHiding)
            timeExecuteHide = time;
        return this;
    }

    public override BaseLoadingTypeController OnCompleted(Action? action)
    {
        if (!isEnable && !isShowing && !isShow)
        {
            callback = action;
            ExecuteCallback();
            return this;
        }
        if (isShowing && isHiding && callback is not null)
        {
            if (isCacheShowCallback)
            {
                callback += action;
                return this;
            }
            isCacheShowCallback = true;
            var former = callback;
            callback = () =>
            {
                try
                {
                    former();
                }
                catch (Exception e)
                {
                    ErrorHandle.LogException(e, "Loading Callback");
                }
                // Kept through this run, so it fires at the end of the fade-out.
                callback = action;
                cacheCallback = true;
                isCacheShowCallback = false;
            };
            return this;
        }
        if (ExecuteCallback() && callback is not null)
            ExecuteCallback();
        callback = action;
        return this;
    }

    protected override void LateUpdate()
    {
        var group = canvasGroup;
        if (group is null)
            return;
        if (isShowing)
        {
            if (group.Alpha >= 1f)
            {
                isShowing = false;
                ExecuteCallback();
            }
            else
            {
                group.Alpha = Math.Clamp(group.Alpha + Step(timeExecute), 0f, 1f);
            }
        }
        else if (isHiding)
        {
            if (group.Alpha <= 0f)
            {
                isHiding = false;
                isShow = false;
                ExecuteCallback();
            }
            else
            {
                group.Alpha = Math.Clamp(group.Alpha - Step(timeExecuteHide), 0f, 1f);
            }
        }
    }

    /// <summary>The alpha change of this frame for a fade of <paramref name="duration"/>; a zero fade is instant.</summary>
    private static float Step(float duration) => duration > 0f ? Time.DeltaTime / duration : 1f;
}
