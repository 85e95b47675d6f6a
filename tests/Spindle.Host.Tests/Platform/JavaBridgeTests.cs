/*
 * Tests the Java bridge with peers written in C#. A peer is registered under a class name;
 * JavaClass looks it up by that name and forwards static calls and field reads to it, and
 * JavaObject does the same for an instance. Calls also travel the other way, when the peer invokes
 * a JavaProxy it was given. The registry is shared static state, so the constructor begins a new
 * host run to empty it before each test.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Platform.Java;

namespace Spindle.Host.Tests.Platform;

/// <summary>The bridge to the phone's Java classes: classes by name, their static members, objects and listener proxies.</summary>
public sealed class JavaBridgeTests
{
    private const string PLUGIN = "com.example.Plugin";

    public JavaBridgeTests() => HostState.Begin();

    /// <summary>A class that answers "add" with a sum, "self" with an object of its own and "version" as a field.</summary>
    private sealed class Plugin : IJavaPeer
    {
        /// <summary>
        /// Filled before the method is matched, so calls that end in an error are recorded too.
        /// </summary>
        public readonly List<object?[]> calls = new();

        public object? Call(string method, object?[] args)
        {
            calls.Add(args);
            // The patterns check argument count and type as well as the name, so "add" with
            // anything but two ints also ends as NoSuchMethodError. "self" wraps this same peer
            // under another class name, and "notify" calls the listener at once and passes its
            // answer back.
            return method switch
            {
                "add" when args is [int a, int b] => a + b,
                "self" => new JavaObject(PLUGIN + "$Instance", this),
                "notify" when args is [JavaProxy listener] => listener.Invoke("onDone", ["ok"]),
                _ => throw new JavaException("java.lang.NoSuchMethodError: " + method),
            };
        }

        public object? Get(string field) => field == "version" ? "1.2" : throw new JavaException("java.lang.NoSuchFieldError: " + field);
    }

    private sealed class Listener() : JavaProxy("com.example.Listener")
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// Names outside the interface raise the base class's error, whose message joins the
        /// interface and method names.
        /// </summary>
        public override object? Invoke(string method, object?[] args)
        {
            if (method != "onDone")
                throw NoSuchMethod(method);
            heard.Add((string)args[0]!);
            return true;
        }
    }

    [Fact]
    public void A_registered_class_answers_its_static_calls_and_fields_by_name()
    {
        var plugin = new Plugin();
        JavaBridge.Register(PLUGIN, plugin);

        var java = new JavaClass(PLUGIN);
        Assert.Equal(5, java.CallStatic<int>("add", 2, 3));
        Assert.Equal("1.2", java.GetStatic<string>("version"));
        var instance = java.CallStatic<JavaObject>("self");
        Assert.Equal(PLUGIN + "$Instance", instance?.ClassName);
        Assert.Equal(9, instance!.Call<int>("add", 4, 5));
        // The instance shares the peer, so its "add" lands in the same list: two static calls and
        // one instance call make three.
        Assert.Equal(3, plugin.calls.Count);
    }

    [Fact]
    public void A_listener_proxy_hears_the_java_side_call_its_interface_methods()
    {
        JavaBridge.Register(PLUGIN, new Plugin());
        var listener = new Listener();

        // The true returned by the listener travels back through "notify" and is converted to the
        // requested bool.
        var answer = new JavaClass(PLUGIN).CallStatic<bool>("notify", listener);

        Assert.True(answer);
        Assert.Equal(["ok"], listener.heard);
        var error = Assert.Throws<JavaException>(() => listener.Invoke("onOther", []));
        Assert.Contains("com.example.Listener.onOther", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows hold delegates because the calls may run only after the test has registered the
    /// plugin. In the last row "add" gives the int 3, which the bridge refuses to hand over as a
    /// string.
    /// </summary>
    public static TheoryData<Action, string> Errors => new()
    {
        { () => _ = new JavaClass("com.example.Missing"), "ClassNotFoundException: com.example.Missing" },
        { () => new JavaClass(PLUGIN).CallStatic("missing"), "NoSuchMethodError: missing" },
        { () => new JavaClass(PLUGIN).GetStatic<string>("missing"), "NoSuchFieldError: missing" },
        { () => new JavaClass(PLUGIN).CallStatic<string>("add", 1, 2), "returned Int32, not String" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void What_the_java_side_lacks_is_a_java_error(Action call, string message)
    {
        JavaBridge.Register(PLUGIN, new Plugin());

        var error = Assert.Throws<JavaException>(call);

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_run_starts_without_the_classes_of_the_last()
    {
        JavaBridge.Register(PLUGIN, new Plugin());
        Assert.True(JavaBridge.IsRegistered(PLUGIN));

        // Starting another run empties the registry, so the name that was found a moment ago now
        // fails as a missing class.
        HostState.Begin();

        Assert.False(JavaBridge.IsRegistered(PLUGIN));
        Assert.Throws<JavaException>(() => new JavaClass(PLUGIN));
    }
}
