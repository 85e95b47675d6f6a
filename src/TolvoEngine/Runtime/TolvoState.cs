using System.Runtime.CompilerServices;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Scenes;

namespace TolvoEngine.Runtime;

/// <summary>
/// What the library keeps while a host runs: the published singletons, the time service's settings
/// and the cached list of scene scripts. Each host gets its own, so a new host starts with none.
/// </summary>
public sealed class TolvoState
{
    private static readonly ConditionalWeakTable<GameHost, TolvoState> states = new();

    private readonly Dictionary<Type, Component> singletons = new();

    private TolvoState()
    {
    }

    /// <summary>The state of the running host.</summary>
    public static TolvoState Current
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("No game host is running; create one with GameHost.Create().");
            return states.GetValue(host, static _ => new TolvoState());
        }
    }

    /// <summary>Base address of the time service (for example "https://time.example.com"); none until set.</summary>
    public string? TimeServiceAddress { get; set; }

    /// <summary>Where the time request goes; plain HTTP client requests unless a test sets another.</summary>
    public IWebRequests? WebRequests { get; set; }

    internal List<Component>? Monos { get; set; }

    internal Component? GetSingleton(Type key) => singletons.TryGetValue(key, out var c) ? c : null;

    internal void SetSingleton(Type key, Component? value)
    {
        if (value is null)
            singletons.Remove(key);
        else
            singletons[key] = value;
    }
}
