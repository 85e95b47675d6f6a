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

    private static BlipmarkState? current;

    private readonly GameHost? host;

    private BlipmarkState(GameHost? host) => this.host = host;

    public static BlipmarkState Current
    {
        get
        {
            var running = GameHost.Current;
            if (current is null || current.host != running)
                current = new BlipmarkState(running);
            return current;
        }
    }

    public PingController? Controller;

    public PingLocationData? Data;

    public Action<string, bool>? Changed;

    public readonly Dictionary<GraphicType, Queue<PingGraphic>> Pool = new(POOL_CAPACITY);
}
