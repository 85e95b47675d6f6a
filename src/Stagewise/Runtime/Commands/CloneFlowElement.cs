/*
 * Holds the cloned definition of a non-UI element, and on activation switches its instance on and
 * registers it as a separate entry in ElementsRuntimeManager.
 */
using Stagewise.Elements;

namespace Stagewise.Commands;

public sealed class CloneFlowElement : CloneElement
{
    public readonly StagewiseElement cloneElement;

    public CloneFlowElement(StagewiseElement source)
    {
        cloneElement = MakeClone(source);
    }

    public override StagewiseElement CloneElementInstance() => cloneElement;

    public override void ActiveElement()
    {
        cloneElement.runtimeInstance!.SetActive(true);
        ElementsRuntimeManager.AddElement(cloneElement);
    }
}
