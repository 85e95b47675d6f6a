/*
 * Subscribes to the flow callbacks of chosen element types and turns each call into a line of
 * text. One probe can listen to several types, which puts their events in one common order that a
 * test can compare with a list.
 */
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Observer;

namespace Stagewise.Tests.Fixtures;

/// <summary>Records every flow event of the probed element types, as "Type.Event" lines in order.</summary>
internal sealed class Probe
{
    public List<string> Events { get; } = new();

    public ICommandReleaseHandle? PendingHide { get; private set; }

    public void Listen<T>(bool holdHide = false) where T : StagewiseElement
    {
        var name = typeof(T).Name;
        var callbacks = FlowObservable.Event<T>();
        callbacks.OnActive += () => Events.Add(name + ".OnActive");
        callbacks.OnActiveWithData += data => Events.Add(name + ".OnActiveWithData(" + data + ")");
        callbacks.OnRelease += immediately => Events.Add(name + ".OnRelease(" + immediately + ")");
        // Other elements lack the events below, so holdHide has no effect for them.
        if (callbacks is not UIElementCallbackEvent ui)
            return;
        ui.OnReFocus += () => Events.Add(name + ".OnReFocus");
        ui.OnKeyBack += () => Events.Add(name + ".OnKeyBack");
        if (holdHide)
        {
            // Subscribed on request because it stores the handle without finishing the hide; the
            // test has to do that through PendingHide. A later hide replaces the handle.
            ui.OnHide += handle =>
            {
                Events.Add(name + ".OnHide");
                PendingHide = handle;
            };
        }
    }

    public void Clear() => Events.Clear();
}
