/*
 * Connects a list of entries to the callbacks that FlowObservable keeps for the element's type.
 * OnEnable registers every entry and OnDisable unregisters them, both using element.elementType,
 * so the element has to be set before the component is enabled for anything to be wired. Each
 * entry subclass picks one event and forwards it to its own callback field. Active and release
 * entries join FlowObservable.Event, while show-completed, back-key and refocus entries join
 * FlowObservable.UIEvent.
 */
using Stagewise.Elements;
using Stagewise.Observer;

namespace Stagewise.Components;

/// <summary>Wires actions set up with the scene to an element type's callbacks while the component is enabled.</summary>
public sealed class FlowEventListener : ElementComponent
{
    public enum EventTriggerType
    {
        OnActive = 0,
        OnActiveWithData = 1,
        OnShowCompleted = 2,
        OnKeyBack = 3,
        OnReFocus = 4,
        OnRelease = 5,
    }

    /// <summary>One wired event; the entry's class decides which callback it joins.</summary>
    public abstract class Entry
    {
        public EventTriggerType eventID;

        /// <summary>
        /// Does nothing here, so an entry class that overrides neither method stays silent; an
        /// override of Register needs a matching Unregister, or the callback outlives the disable.
        /// </summary>
        public virtual void Register(Type type)
        {
        }

        public virtual void Unregister(Type type)
        {
        }
    }

    public sealed class OnActiveEntry : Entry
    {
        public Action? callback;

        public override void Register(Type type) => FlowObservable.Event(type).OnActive += Invoke;

        public override void Unregister(Type type) => FlowObservable.Event(type).OnActive -= Invoke;

        /// <summary>
        /// Subscribing this method rather than the callback itself lets the callback be replaced or
        /// cleared while registered, and gives Unregister the same delegate to remove.
        /// </summary>
        private void Invoke() => callback?.Invoke();
    }

    public sealed class OnActiveWithDataEntry : Entry
    {
        public Action<object?>? callback;

        public override void Register(Type type) => FlowObservable.Event(type).OnActiveWithData += Invoke;

        public override void Unregister(Type type) => FlowObservable.Event(type).OnActiveWithData -= Invoke;

        private void Invoke(object? data) => callback?.Invoke(data);
    }

    public sealed class OnReleaseEntry : Entry
    {
        public Action<bool>? callback;

        public override void Register(Type type) => FlowObservable.Event(type).OnRelease += Invoke;

        public override void Unregister(Type type) => FlowObservable.Event(type).OnRelease -= Invoke;

        /// <summary>
        /// Passes on the flag given to RaiseOnRelease; the release commands raise it with false.
        /// </summary>
        private void Invoke(bool isReleaseImmediately) => callback?.Invoke(isReleaseImmediately);
    }

    public sealed class OnShowCompletedEntry : Entry
    {
        public Action? callback;

        public override void Register(Type type) => FlowObservable.UIEvent(type).OnShowCompleted += Invoke;

        public override void Unregister(Type type) => FlowObservable.UIEvent(type).OnShowCompleted -= Invoke;

        private void Invoke() => callback?.Invoke();
    }

    public sealed class OnKeyBackEntry : Entry
    {
        public Action? callback;

        public override void Register(Type type) => FlowObservable.UIEvent(type).OnKeyBack += Invoke;

        public override void Unregister(Type type) => FlowObservable.UIEvent(type).OnKeyBack -= Invoke;

        private void Invoke() => callback?.Invoke();
    }

    public sealed class OnReFocusEntry : Entry
    {
        public Action? callback;

        public override void Register(Type type) => FlowObservable.UIEvent(type).OnReFocus += Invoke;

        public override void Unregister(Type type) => FlowObservable.UIEvent(type).OnReFocus -= Invoke;

        private void Invoke() => callback?.Invoke();
    }

    public StagewiseElement? element;
    public List<Entry> delegates = new();

    public override void SetElement(StagewiseElement? value, Type type)
    {
        // An unset element takes any value; a set one is replaced only when its exact class equals
        // type, so a subclass does not match. A null value with a matching type clears it.
        if (element is null || element.GetType() == type)
            element = value;
    }

    protected override void OnEnable()
    {
        if (element is null)
            return;
        // Runs from the end, so the last entry in the list registers first.
        for (var i = delegates.Count - 1; i >= 0; i--)
            delegates[i].Register(element.elementType);
    }

    protected override void OnDisable()
    {
        if (element is null)
            return;
        for (var i = delegates.Count - 1; i >= 0; i--)
            delegates[i].Unregister(element.elementType);
    }
}
