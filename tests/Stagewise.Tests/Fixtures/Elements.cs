/*
 * Gives the flow tests empty element types to tell apart, since the fixture uses a type's name as
 * its key and builds a UI template for those derived from UIFlowElement, plus a component that
 * stores its bound definition.
 */
using Stagewise.Components;
using Stagewise.Elements;

namespace Stagewise.Tests.Fixtures;

internal sealed class PopupA : UIFlowElement;

internal sealed class PopupB : UIFlowElement;

internal sealed class PopupC : UIFlowElement;

internal sealed class PopupD : UIFlowElement;

internal sealed class PlainElement : StagewiseElement;

internal sealed class SceneScreen : UIFlowElement;

internal sealed class PlainScene : StagewiseElement;

/// <summary>Remembers the definition it was bound to.</summary>
internal sealed class BindingProbe : ElementComponent
{
    public StagewiseElement? element;

    public override void SetElement(StagewiseElement? value, Type type) => element = value;
}
