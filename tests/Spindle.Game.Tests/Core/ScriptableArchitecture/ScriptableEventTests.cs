/*
 * Checks the asset-based building blocks through which parts of the game talk to each other: event
 * channels, the interface holder, variables and interface references. Each test creates its assets
 * afresh with DataAsset.Create, subscribes or assigns, and then looks at what was called, stored
 * or logged. The channels differ in one important way: value channels catch a listener's exception
 * and log it, while the void channel lets it reach the sender. Interface references present one
 * held object through an interface and read as null when that view is not available.
 */
using Spindle.Game.Core.InterfaceReference;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Tests.Core.ScriptableArchitecture;

public class ScriptableEventTests
{
    [Fact]
    public void Value_channel_failing_listener_skips_the_rest_and_logs_name_then_exception()
    {
        using var log = Log.Capture();
        var channel = DataAsset.Create<ScriptableEventInt>("Booster Channel");
        var calls = new List<string>();
        channel.OnEventRaised += v => calls.Add("first " + v);
        channel.OnEventRaised += _ => throw new InvalidOperationException("boom");
        channel.OnEventRaised += v => calls.Add("third " + v);

        channel.RaiseEvent(7);

        // The third listener is never reached, since the exception ends the whole raise and not
        // just the failing call.
        Assert.Equal(["first 7"], calls);
        var errors = log.Errors.ToArray();
        Assert.Equal(2, errors.Length);
        // The first error names the channel asset and the second carries the exception, so the
        // order matters to whoever reads the log.
        Assert.Equal("Exception in listener: Booster Channel", errors[0]);
        Assert.Contains("boom", errors[1]);
    }

    [Fact]
    public void Value_channel_calls_in_subscription_order_and_twice_for_a_double_subscription()
    {
        var channel = DataAsset.Create<ScriptableEventString>();
        var calls = new List<string>();
        // Kept in a variable so that the same delegate is subscribed twice, with another listener
        // in between.
        Action<string> a = v => calls.Add("a" + v);
        channel.OnEventRaised += a;
        channel.OnEventRaised += v => calls.Add("b" + v);
        channel.OnEventRaised += a;

        channel.RaiseEvent("!");

        Assert.Equal(["a!", "b!", "a!"], calls);
    }

    [Fact]
    public void Listener_that_unsubscribes_during_a_raise_lets_that_raise_finish()
    {
        var channel = DataAsset.Create<ScriptableEventFloat>();
        var calls = new List<string>();
        // Declared before it is assigned, so that the lambda can refer to itself when it
        // unsubscribes.
        Action<float>? self = null;
        self = _ =>
        {
            calls.Add("self");
            // Takes effect from the next raise: the one in progress still reaches "next", and the
            // second raise calls "next" alone.
            channel.OnEventRaised -= self!;
        };
        channel.OnEventRaised += self;
        channel.OnEventRaised += _ => calls.Add("next");

        channel.RaiseEvent(1f);
        channel.RaiseEvent(2f);

        Assert.Equal(["self", "next", "next"], calls);
    }

    [Fact]
    public void Raise_without_listeners_does_nothing()
    {
        using var log = Log.Capture();
        DataAsset.Create<ScriptableEventBool>().RaiseEvent(true);
        DataAsset.Create<ScriptableEventVoid>().RaiseEvent();
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Void_channel_passes_a_failure_on_to_the_sender()
    {
        using var log = Log.Capture();
        var channel = DataAsset.Create<ScriptableEventVoid>();
        var ran = 0;
        channel.OnEventRaised += () => ran++;
        channel.OnEventRaised += () => throw new InvalidOperationException("void boom");

        // The sender has to handle the failure itself, and the log stays free of errors. The
        // listener subscribed earlier has already run by then.
        Assert.Throws<InvalidOperationException>(channel.RaiseEvent);
        Assert.Equal(1, ran);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Interface_holder_tells_listeners_on_register_only()
    {
        var holder = DataAsset.Create<ScriptableInterface<IComparable>>();
        var told = 0;
        holder.OnRegister += () => told++;

        // A string will do as the held object, because it implements IComparable.
        holder.Register("held");
        Assert.Equal("held", holder.Get());
        holder.Unregister();

        Assert.Null(holder.Get());
        // One notice for two calls: Unregister clears the holder without telling anybody.
        Assert.Equal(1, told);
    }

    [Fact]
    public void Variables_hold_values_silently_and_read_implicitly()
    {
        var level = DataAsset.Create<IntVariable>();
        level.SetValue(3);
        level.SetValue(3);
        // Uses the implicit conversion, so a variable asset can stand where a plain int is
        // expected.
        int read = level;
        Assert.Equal(3, read);
        Assert.Equal("3", level.ToString());

        var shop = DataAsset.Create<StringVariable>();
        Assert.Equal(string.Empty, shop.ToString());
        shop.SetValue("coin");
        Assert.Equal("coin", (string)shop);
    }

    [Fact]
    public void Variable_reads_its_stored_value_from_an_asset_file()
    {
        // The value is stored under "_value", so renaming that field would break existing asset
        // files.
        Assert.True(Spindle.Host.Serialization.HostJson.TryDeserialize<IntVariable>("{\"_value\":12}", out var variable, out _));
        Assert.Equal(12, variable!.Value);
        Assert.Equal("{\"_value\":12,\"Name\":\"\"}", Spindle.Host.Serialization.HostJson.Serialize(variable));
    }

    /// <summary>
    /// IsDestroyed can be set from outside, which lets a test play a destroyed object without a
    /// scene.
    /// </summary>
    private sealed class Target : IComparable, IDestroyable
    {
        public bool IsDestroyed { get; set; }

        public int CompareTo(object? obj) => 0;
    }

    [Fact]
    public void Interface_reference_views_the_held_object_through_the_interface()
    {
        var target = new Target();
        var reference = new InterfaceReference<IComparable>(target);
        Assert.Same(target, reference.Value);

        reference.UnderlyingValue = "text is comparable too";
        Assert.Equal("text is comparable too", reference.Value);

        // A plain object does not implement the interface, so Value gives null instead of
        // throwing.
        reference.UnderlyingValue = new object();
        Assert.Null(reference.Value);

        reference.Value = null;
        Assert.Null(reference.UnderlyingValue);

        reference.Value = target;
        // A destroyed target reads as null through Value, yet UnderlyingValue still returns the
        // object itself.
        target.IsDestroyed = true;
        Assert.Null(reference.Value);
        Assert.Same(target, reference.UnderlyingValue);
    }

    [Fact]
    public void Interface_reference_with_a_narrow_object_type_clears_on_a_foreign_value()
    {
        var reference = new InterfaceReference<IComparable, Target>(new Target());
        // A string is comparable, so the interface accepts it, but it is not a Target; the
        // reference ends up empty and does not keep its earlier object.
        reference.Value = "not a target";
        Assert.Null(reference.UnderlyingValue);
    }
}
