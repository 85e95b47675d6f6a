using Stagewise.Observer;

namespace Stagewise.Components;

/// <summary>Base of components that hear their element's flow events; every hook is empty here.</summary>
public abstract class FlowListenerComponent : ElementComponent, IFlowListener
{
    public virtual void OnActive()
    {
    }

    public virtual void OnActiveWithData(object? data)
    {
    }

    public virtual void OnRelease(bool isReleaseImmediately)
    {
    }

    public virtual void OnKeyBack()
    {
    }

    public virtual void OnReFocus()
    {
    }

    /// <summary>
    /// An element's active data as <typeparamref name="T"/>: for a reference type none stays none; a value
    /// of another class, or none for a value type, fails the cast.
    /// </summary>
    public static T Convert<T>(object? data) => (T)data!;
}
