using Stagewise.Elements;
using Stagewise.Observer;

namespace Stagewise.Commands;

/// <summary>
/// Closes a UI element: its hide animation plays first when one takes the hide, then the element is
/// released and the element now on top is re-focused.
/// </summary>
public sealed class ReleaseUIElementCommand : ReleaseCommand, ICommandReleaseHandle
{
    public UIFlowElement? element;
    public readonly UIElementCallbackEvent delegates;

    public ReleaseUIElementCommand(Type elementType)
        : base(elementType)
    {
        delegates = FlowObservable.UIEvent(elementType);
    }

    public override StagewiseElement? baseElement
    {
        get => element;
        set => element = (UIFlowElement?)value;
    }

    protected override bool IsUserInterface => true;

    protected override StagewiseElement? FindRegistered() => UIElementsRuntimeManager.GetElement(elementType);

    protected override void RemoveRegistered(StagewiseElement definition) => UIElementsRuntimeManager.RemoveElement((UIFlowElement)definition);

    protected override void RaiseOnRelease() => delegates.RaiseOnRelease(false);

    protected override void HandleRelease()
    {
        if (ignoreAnimationHide || !delegates.RaiseOnHide(this))
            ExecuteByReleaseMode();
    }

    /// <summary>
    /// The hide animation has ended. Later calls, or a call after a failed hide already released the
    /// element, change nothing.
    /// </summary>
    public void Next()
    {
        if (isRelease)
            return;
        Guarded(ExecuteByReleaseMode);
    }

    public override void OnRelease()
    {
        if (!callbackOnRelease)
            return;
        base.OnRelease();
        var top = UIElementsRuntimeManager.GetTopElement();
        if (top is not null)
            FlowObservable.UIEvent(top).RaiseOnReFocus();
    }
}
