using Spindle.Host.Scenes;
using Stagewise.Elements;

namespace Stagewise.Components;

/// <summary>A scene component bound to an element definition; a clone instance rebinds it to the clone.</summary>
public abstract class ElementComponent : Component
{
    public abstract void SetElement(StagewiseElement? element, Type type);
}
