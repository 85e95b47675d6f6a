using Spindle.Host.Scenes;
using Stagewise.Components;
using Stagewise.Elements;

namespace Stagewise.Commands;

/// <summary>
/// A second definition made at run time for another instance of a multi-instance element: same class,
/// same (shared) reference and active mode, its own instance, released on close.
/// </summary>
public abstract class CloneElement
{
    public abstract StagewiseElement CloneElementInstance();

    public abstract void ActiveElement();

    public GameObject? RuntimeInstance() => CloneElementInstance().runtimeInstance;

    /// <summary>Binds every element component of the clone's instance (inactive ones too) to the clone.</summary>
    public void ReplaceElement()
    {
        var clone = CloneElementInstance();
        var instance = clone.runtimeInstance;
        if (instance is null)
            return;
        foreach (var component in instance.GetComponentsInChildren<ElementComponent>(includeInactive: true))
            component.SetElement(clone, clone.elementType);
    }

    protected static T MakeClone<T>(T source) where T : StagewiseElement
    {
        var clone = (T)Activator.CreateInstance(source.GetType())!;
        clone.Name = source.Name;
        clone.elementType = source.elementType;
        clone.reference = source.reference;
        clone.includeInBuild = true;
        clone.releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
        clone.activeMode = source.activeMode;
        return clone;
    }
}
