namespace Spindle.Host.Platform.Java;

/// <summary>A handle of one object on the Java side.</summary>
public class JavaObject
{
    private readonly IJavaPeer peer;

    /// <summary>A handle of the object that <paramref name="peer"/> stands for (the side that makes Java objects uses it).</summary>
    public JavaObject(string className, IJavaPeer peer)
    {
        ClassName = className;
        this.peer = peer;
    }

    public string ClassName { get; }

    /// <summary>What answers for the object (for the side that stands in for Java).</summary>
    public IJavaPeer Peer => peer;

    public void Call(string method, params object?[] args) => peer.Call(method, args);

    /// <summary>Calls <paramref name="method"/> and returns its result as a <typeparamref name="T"/>.</summary>
    public T? Call<T>(string method, params object?[] args) => Convert<T>(peer.Call(method, args), method);

    public T? Get<T>(string field) => Convert<T>(peer.Get(field), field);

    /// <summary>A result of the expected type; null for a Java null; a mismatch is a Java error, as a failed cast would be there.</summary>
    protected T? Convert<T>(object? value, string member) => value switch
    {
        null => default,
        T typed => typed,
        _ => throw new JavaException($"{ClassName}.{member} returned {value.GetType().Name}, not {typeof(T).Name}"),
    };
}

/// <summary>A handle of a Java class, found by its full name; its static members are the class's.</summary>
public sealed class JavaClass : JavaObject
{
    /// <summary>Finds the class; throws <see cref="JavaException"/> when nothing answers for it.</summary>
    public JavaClass(string className)
        : base(className, JavaBridge.Find(className))
    {
    }

    public void CallStatic(string method, params object?[] args) => Peer.Call(method, args);

    public T? CallStatic<T>(string method, params object?[] args) => Convert<T>(Peer.Call(method, args), method);

    public T? GetStatic<T>(string field) => Convert<T>(Peer.Get(field), field);
}

/// <summary>
/// A C# object that implements a Java interface: the Java side calls its methods by name, on the
/// Java side's own thread, through <see cref="Invoke"/>.
/// </summary>
public abstract class JavaProxy
{
    protected JavaProxy(string javaInterface)
    {
        JavaInterface = javaInterface;
    }

    /// <summary>The full name of the Java interface this object implements.</summary>
    public string JavaInterface { get; }

    /// <summary>Runs the interface method <paramref name="method"/>; throws <see cref="JavaException"/> for one the interface lacks.</summary>
    public abstract object? Invoke(string method, object?[] args);

    /// <summary>The error a proxy raises for a method its interface does not have.</summary>
    protected JavaException NoSuchMethod(string method) => new($"java.lang.NoSuchMethodError: {JavaInterface}.{method}");
}
