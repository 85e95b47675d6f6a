namespace Stagewise.Loading;

/// <summary>A screen that appears and disappears at once; its completion actions run at once.</summary>
public sealed class DisplayLoading : BaseLoadingTypeController
{
    public override void OnShow() => isShow = true;

    public override void OnHide() => isShow = false;

    public override BaseLoadingTypeController OnCompleted(Action? action)
    {
        action?.Invoke();
        return this;
    }
}
