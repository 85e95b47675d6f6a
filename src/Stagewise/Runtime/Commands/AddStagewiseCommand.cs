/*
 * Activates a non-UI element and adds it to ElementsRuntimeManager, relying on the base command
 * for lookup, loading and callbacks.
 */
using Stagewise.Elements;

namespace Stagewise.Commands;

/// <summary>Opens a plain element: it joins the plain registry.</summary>
public sealed class AddStagewiseCommand : AddCommand
{
    private StagewiseElement? element;

    public AddStagewiseCommand(Type elementType)
        : base(elementType)
    {
    }

    public override StagewiseElement? baseElement
    {
        get => element;
        set => element = value;
    }

    public override void ActiveElement()
    {
        element!.runtimeInstance!.SetActive(true);
        ElementsRuntimeManager.AddElement(element);
        MarkActivated();
    }

    protected override void ReActiveElement()
    {
        // Listeners hear the release before the new activation events; the element is already
        // registered, so it is not added again.
        RaiseRelease();
        var instance = element!.runtimeInstance!;
        instance.SetActive(false);
        instance.SetActive(true);
        MarkActivated();
    }
}
