namespace Stagewise.Components;

/// <summary>A screen whose back key runs an action, and closes it only when asked to.</summary>
public class StagewiseUICanvasOnKeyBack : StagewiseUICanvas
{
    public Action? onKeyBack;
    public bool useDefaultKeyBack;

    public override void OnKeyBack()
    {
        if (useDefaultKeyBack)
            ReleaseCanvas();
        onKeyBack?.Invoke();
    }
}
