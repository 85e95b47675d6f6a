using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Scenes;

namespace TolvoEngine.Runtime;

/// <summary>
/// What the library keeps while a host runs: the published singletons, the time service's settings
/// and the cached list of scene scripts. Each run of the host gets its own, so a new host starts with none.
/// </summary>
public sealed class TolvoState
{
    private readonly Dictionary<Type, Component> singletons = new();

    /// <summary>The state of the current run.</summary>
    public static TolvoState Current => HostState.Current.Get<TolvoState>();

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
