using Spindle.Host.UI;
using Time = Spindle.Host.Timing.Time;

namespace Stagewise.Loading;

/// <summary>
/// A progress bar that follows its target at <see cref="moveSpeed"/> per second, then fades out over
/// <see cref="hideSpeed"/> seconds once full (or switched off); its pending action runs after the fade.
/// The game's loading view draws the bar.
/// </summary>
public abstract class ProgressLoading : BaseLoadingTypeController
{
    public float hideSpeed = 0.15f;
    public float moveSpeed = 0.15f;
    public CanvasGroup? canvasGroup;
    public float currentProgress;
    public float targetProgress;
    public bool isShowing;

    public float Alpha => canvasGroup?.Alpha ?? 0f;

    /// <summary>Draws the bar at <paramref name="value"/> (0..1).</summary>
    public abstract void SetValue(float value);

    public override void OnShow()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        ExecuteCallback();
        SetValue(0f);
        currentProgress = 0f;
        targetProgress = 0f;
        if (canvasGroup is not null)
            canvasGroup.Alpha = 1f;
        isShowing = true;
        isShow = true;
        timeExecute = hideSpeed;
    }

    public override void OnHide()
    {
        isShowing = false;
        SetValue(1f);
    }

    public void UpdateProgress(float value) => targetProgress = value;

    public float CurrentProgress() => currentProgress;

    public float TargetProgress() => targetProgress;

    public virtual float LerpProgress() => Math.Clamp(currentProgress + Time.DeltaTime * moveSpeed, 0f, Math.Max(targetProgress, 0f));

    public void ForceHide()
    {
        isShowing = false;
        isShow = false;
        currentProgress = 1f;
        targetProgress = 1f;
        ExecuteCallback();
        GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (isShowing)
        {
            currentProgress = LerpProgress();
            SetValue(currentProgress);
            if (currentProgress >= 1f)
                OnHide();
            return;
        }
        var group = canvasGroup;
        if (group is null || group.Alpha <= 0f)
            return;
        group.Alpha = Math.Clamp(group.Alpha - (timeExecute > 0f ? Time.DeltaTime / timeExecute : 1f), 0f, 1f);
        if (group.Alpha > 0f)
            return;
        isShow = false;
        ExecuteCallback();
    }
}
