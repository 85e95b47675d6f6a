/*
 * Exercises the callback objects FlowObservable hands out per element type, which pass one raise
 * on to subscribed delegates and registered listeners. Listener records each call as text, so
 * tests can compare what was heard and in which order. Several tests make a handler throw or
 * change the registrations in mid-raise, then read the captured log, because a failing raise logs
 * instead of throwing to its caller. The last tests cover FlowEventListener, which ties
 * subscriptions to an object's active state, and the conversion of untyped data.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Internal;
using Stagewise.Observer;
using Stagewise.Tests.Fixtures;

namespace Stagewise.Tests.Observer;

public sealed class CallbackTests
{
    private sealed class Listener : IFlowListener
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Runs inside OnActive after the call is recorded, which lets a test alter registrations
        /// while a raise is under way.
        /// </summary>
        public Action? DuringActive;

        public void OnActive()
        {
            Heard.Add("active");
            DuringActive?.Invoke();
        }

        public void OnActiveWithData(object? data) => Heard.Add("data " + data);

        public void OnRelease(bool isReleaseImmediately) => Heard.Add("release " + isReleaseImmediately);

        public void OnKeyBack() => Heard.Add("back");

        public void OnReFocus() => Heard.Add("refocus");

        /// <summary>
        /// The failure log prints listeners through this text, and a test looks for it there.
        /// </summary>
        public override string ToString() => "probe listener";
    }

    public CallbackTests()
    {
        GameHost.Create();
    }

    [Fact]
    public void A_failing_delegate_ends_the_raise_and_the_log_names_every_handler()
    {
        var callbacks = FlowObservable.Event<PopupA>();
        var listener = new Listener();
        callbacks.RegisterListener(listener);
        var later = 0;
        // Subscribed before the counting delegate, so the throw comes first and the counter must
        // stay at 0.
        callbacks.OnActive += Fail;
        callbacks.OnActive += () => later++;
        using var log = Log.Capture();

        callbacks.RaiseOnActive();

        Assert.Equal(0, later);
        // The listener was registered before either delegate yet heard nothing: delegates go
        // first, and the failure also cuts off the listeners.
        Assert.Empty(listener.Heard);
        var text = log.Errors.First();
        Assert.StartsWith("OnActive:\nDelegates: Fail/", text, StringComparison.Ordinal);
        Assert.Contains("Listener: probe listener", text, StringComparison.Ordinal);
        // Split gives one piece more than there are separators, so this counts two entries: one
        // per delegate, including the one that never ran.
        Assert.Equal(2, text.Split("Delegates: ").Length - 1);
        Assert.Contains(log.Errors, e => e.Contains("InvalidOperationException", StringComparison.Ordinal));
    }

    /// <summary>
    /// A named method gives the log a predictable "Fail/" to match, which a lambda would not.
    /// </summary>
    private static void Fail() => throw new InvalidOperationException("handler");

    [Fact]
    public void A_listener_registered_twice_hears_twice_and_one_unregistration_leaves_one()
    {
        var callbacks = FlowObservable.UIEvent<PopupA>();
        var listener = new Listener();
        callbacks.RegisterListener(listener);
        callbacks.RegisterListener(listener);
        callbacks.RaiseOnReFocus();
        callbacks.UnregisterListener(listener);
        callbacks.RaiseOnKeyBack();
        // Two registrations give two "refocus" entries; after one is removed, the key press is
        // heard once.
        Assert.Equal(["refocus", "refocus", "back"], listener.Heard);
    }

    [Fact]
    public void A_listener_that_unregisters_itself_during_a_raise_makes_that_raise_fail_and_log()
    {
        var callbacks = FlowObservable.Event<PopupA>();
        var first = new Listener();
        var second = new Listener();
        first.DuringActive = () => callbacks.UnregisterListener(first);
        callbacks.RegisterListener(first);
        callbacks.RegisterListener(second);
        using var log = Log.Capture();
        callbacks.RaiseOnActive();
        Assert.Contains(log.Errors, e => e.StartsWith("OnActive:", StringComparison.Ordinal));
        // The second listener moved into the slot already passed, so only the next raise reaches it.
        Assert.Empty(second.Heard);
        // The first listener is gone by now, so the second sits in the first slot and is reached.
        callbacks.RaiseOnActive();
        Assert.Equal(["active"], second.Heard);
    }

    private sealed class Handle : ICommandReleaseHandle
    {
        public void Next()
        {
        }
    }

    [Fact]
    public void Raising_the_hide_reports_whether_a_handler_took_it()
    {
        var callbacks = FlowObservable.UIEvent<PopupA>();
        // False covers both a hide nobody handles and, further down, one whose handler throws;
        // only the latter leaves a log entry.
        Assert.False(callbacks.RaiseOnHide(new Handle()));
        callbacks.OnHide += _ => { };
        Assert.True(callbacks.RaiseOnHide(new Handle()));

        // A different element type supplies a separate callback object, so the handler added above
        // plays no part here.
        var failing = FlowObservable.UIEvent<PopupB>();
        failing.OnHide += _ => throw new InvalidOperationException();
        using var log = Log.Capture();
        Assert.False(failing.RaiseOnHide(new Handle()));
        Assert.StartsWith("OnHide:", log.Errors.First(), StringComparison.Ordinal);
    }

    [Fact]
    public void Release_event_drops_the_object_and_the_next_request_makes_a_fresh_one()
    {
        var old = FlowObservable.Event<PlainElement>();
        var heard = 0;
        old.OnActive += () => heard++;
        Assert.True(FlowObservable.ReleaseEvent<PlainElement>());
        var fresh = FlowObservable.Event<PlainElement>();
        // Handlers stay with the dropped object, which is why raising the fresh one leaves the
        // count at 0.
        Assert.NotSame(old, fresh);
        fresh.RaiseOnActive();
        Assert.Equal(0, heard);
        // IsNotType compares the exact class. The element type decides which class Event creates:
        // PopupA gets the UI one, PlainElement does not.
        Assert.IsNotType<UIElementCallbackEvent>(fresh);
        Assert.IsType<UIElementCallbackEvent>(FlowObservable.Event<PopupA>());
    }

    [Fact]
    public void Flow_event_listener_subscribes_its_entries_from_last_to_first_while_enabled()
    {
        var order = new List<string>();
        var go = new GameObject("listener");
        // Inactive while it is set up, so that activation below finds the element and all entries
        // already in place.
        go.SetActive(false);
        var component = go.AddComponent<FlowEventListener>();
        component.element = Spindle.Host.Assets.DataAsset.Create<PopupA>();
        foreach (var name in new[] { "A", "B", "C" })
            component.delegates.Add(new FlowEventListener.OnActiveEntry { callback = () => order.Add(name) });
        component.delegates.Add(new FlowEventListener.OnReFocusEntry { callback = () => order.Add("refocus") });
        go.SetActive(true);

        FlowObservable.Event<PopupA>().RaiseOnActive();
        FlowObservable.UIEvent<PopupA>().RaiseOnReFocus();
        go.SetActive(false);
        FlowObservable.Event<PopupA>().RaiseOnActive();

        // The refocus entry was added last but belongs to another event, raised second, so it
        // closes the list. The raise after deactivation adds nothing.
        Assert.Equal(["C", "B", "A", "refocus"], order);
    }

    [Fact]
    public void Convert_keeps_none_for_references_and_refuses_other_classes()
    {
        Assert.Null(FlowListenerComponent.Convert<string>(null));
        Assert.Equal(3, FlowListenerComponent.Convert<int>(3));
        Assert.True(FlowListenerComponent.Convert<bool>(true));
        // An int cannot hold null, so this throws where the string above passes null through.
        // ThrowsAny leaves the exact exception type open.
        Assert.ThrowsAny<Exception>(() => FlowListenerComponent.Convert<int>(null));
        Assert.ThrowsAny<Exception>(() => FlowListenerComponent.Convert<string>(5));
    }
}
