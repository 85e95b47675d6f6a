using Stagewise.Commands;
using Stagewise.Observer;

namespace Stagewise.Components;

/// <summary>A screen that plays its own show and hide; its release waits until the hide has ended.</summary>
public abstract class StagewiseUICanvasWithAnimation : StagewiseUICanvas
{
    protected ICommandReleaseHandle? releaseHandle;

    protected abstract void OnShow();

    protected abstract void OnHide();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (delegates is not null)
            delegates.OnHide += OnHide;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (delegates is not null)
            delegates.OnHide -= OnHide;
    }

    public override void OnActive()
    {
        base.OnActive();
        OnShow();
    }

    private void OnHide(ICommandReleaseHandle handle)
    {
        releaseHandle = handle;
        OnHide();
    }

    protected void OnShowCompleted()
    {
        if (element is not null)
            FlowObservable.UIEvent(element.elementType).RaiseOnShowCompleted();
    }

    /// <summary>Lets the pending release go on, once.</summary>
    protected void OnHideCompleted()
    {
        var handle = releaseHandle;
        releaseHandle = null;
        handle?.Next();
    }
}
