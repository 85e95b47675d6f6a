/*
 * Adds UI registration to the base open sequence, keeping the element as a UIFlowElement.
 * LoadCommand builds on it for scenes.
 */
using Stagewise.Elements;

namespace Stagewise.Commands;

/// <summary>Opens a UI element: it is pushed on top of the UI stack and given the next sorting order.</summary>
public class AddUICommand : AddCommand
{
    public UIFlowElement? element;

    public AddUICommand(Type elementType)
        : base(elementType)
    {
    }

    public override StagewiseElement? baseElement
    {
        get => element;
        // The cast throws if the definition found for the type is not a UIFlowElement.
        set => element = (UIFlowElement?)value;
    }

    public override bool IsUserInterface => true;

    public override void ActiveElement()
    {
        element!.runtimeInstance!.SetActive(true);
        UIElementsRuntimeManager.AddUserInterfaceElement(element);
        MarkActivated();
    }

    protected override void ReActiveElement()
    {
        RaiseRelease();
        var instance = element!.runtimeInstance!;
        instance.SetActive(false);
        // Removing the element before adding it again moves it to the top instead of listing it
        // twice.
        UIElementsRuntimeManager.RemoveElement(element);
        instance.SetActive(true);
        UIElementsRuntimeManager.AddUserInterfaceElement(element);
        MarkActivated();
    }
}
