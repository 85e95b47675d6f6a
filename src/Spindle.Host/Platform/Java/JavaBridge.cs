using System.Collections.Concurrent;
using Spindle.Host.Hosting;

namespace Spindle.Host.Platform.Java;

/// <summary>
/// The host's bridge to the phone's Java classes, reached by class name. On the desktop there is no
/// Java: whatever stands in for a class (a simulated SDK, the desktop's activity) registers itself
/// under the class's name, and <see cref="JavaClass"/> routes static calls to it.
/// </summary>
public static class JavaBridge
{
    private static ConcurrentDictionary<string, IJavaPeer> classes => HostState.Current.Get<State>().Classes;

    /// <summary>Makes <paramref name="peer"/> answer for the Java class <paramref name="className"/>, replacing what did.</summary>
    public static void Register(string className, IJavaPeer peer)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(peer);
        classes[className] = peer;
    }

    public static void Unregister(string className) => classes.TryRemove(className, out _);

    public static bool IsRegistered(string className) => classes.ContainsKey(className);

    internal static IJavaPeer Find(string className) =>
        classes.TryGetValue(className, out var peer) ? peer : throw new JavaException("java.lang.ClassNotFoundException: " + className);

    /// <summary>One run's registered classes.</summary>
    internal sealed class State
    {
        public readonly ConcurrentDictionary<string, IJavaPeer> Classes = new(StringComparer.Ordinal);
    }
}

/// <summary>What answers for one Java class or object: its methods and fields by name.</summary>
public interface IJavaPeer
{
    /// <summary>Runs the method <paramref name="method"/>; throws <see cref="JavaException"/> when it has none by that name and arguments.</summary>
    object? Call(string method, object?[] args);

    /// <summary>The field <paramref name="field"/>; throws <see cref="JavaException"/> when it has none.</summary>
    object? Get(string field);
}

/// <summary>An error raised on the Java side: a missing class, method or field, or a failing call.</summary>
public sealed class JavaException : Exception
{
    public JavaException()
    {
    }

    public JavaException(string message)
        : base(message)
    {
    }

    public JavaException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
