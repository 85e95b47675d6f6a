/*
 * Clones a UI element once, in the constructor, and hands out that same clone on every call.
 */
using Stagewise.Elements;

namespace Stagewise.Commands;

public sealed class UICloneElement : CloneElement
{
    public readonly UIFlowElement cloneElement;

    public UICloneElement(UIFlowElement source)
    {
        cloneElement = MakeClone(source);
    }

    public override StagewiseElement CloneElementInstance() => cloneElement;

    public override void ActiveElement()
    {
        // The clone needs its runtimeInstance by now; a null throws here, before the clone is
        // registered.
        cloneElement.runtimeInstance!.SetActive(true);
        UIElementsRuntimeManager.AddUserInterfaceElement(cloneElement);
    }
}
