namespace Stagewise.Components;

/// <summary>A screen that tells an action its sorting order whenever it is set up.</summary>
public class StagewiseUICanvasCallbackEvent : StagewiseUICanvasOnKeyBack
{
    public Action<int>? onCanvasUpdate;

    public override void SetUpCanvas()
    {
        base.SetUpCanvas();
        onCanvasUpdate?.Invoke(element?.currentSortingOrder ?? 0);
    }
}
