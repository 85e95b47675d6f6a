using Spindle.Host.Hosting;

namespace Blipmark;

/// <summary>
/// Everything the dots share within one run of the host: the store, the controller, the change event and
/// the idle graphics. A new host starts with none of them.
/// </summary>
internal sealed class BlipmarkState
{
    public const int POOL_CAPACITY = 2;
    public const int QUEUE_CAPACITY = 5;

    /// <summary>The dots' state of the running host, made with it.</summary>
    public static BlipmarkState Current => HostState.Current.Get<BlipmarkState>();

    public PingController? Controller;

    public PingLocationData? Data;

    public Action<string, bool>? Changed;

    public readonly Dictionary<GraphicType, Queue<PingGraphic>> Pool = new(POOL_CAPACITY);
}
