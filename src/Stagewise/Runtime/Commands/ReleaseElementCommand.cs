/*
 * Supplies the lookup, removal and release event for elements held by ElementsRuntimeManager,
 * which ReleaseCommand leaves to its subclasses.
 */
using Stagewise.Elements;
using Stagewise.Observer;

namespace Stagewise.Commands;

/// <summary>Closes a plain element.</summary>
public sealed class ReleaseElementCommand : ReleaseCommand
{
    private StagewiseElement? element;

    public ReleaseElementCommand(Type elementType)
        : base(elementType)
    {
    }

    public override StagewiseElement? baseElement
    {
        get => element;
        set => element = value;
    }

    protected override StagewiseElement? FindRegistered() => ElementsRuntimeManager.GetElement(elementType);

    protected override void RemoveRegistered(StagewiseElement definition) => ElementsRuntimeManager.RemoveElement(definition);

    protected override void RaiseOnRelease() => FlowObservable.Event(elementType).RaiseOnRelease(false);

    /// <summary>
    /// Raises no hide callback, so no animation can hold the release; ReleaseUIElementCommand may
    /// instead wait for Next.
    /// </summary>
    protected override void HandleRelease() => ExecuteByReleaseMode();
}
