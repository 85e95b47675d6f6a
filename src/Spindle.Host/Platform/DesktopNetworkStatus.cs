namespace Spindle.Host.Platform;

/// <summary>The desktop assumes a network unless told it is offline (or SPINDLE_OFFLINE=1).</summary>
public sealed class DesktopNetworkStatus : INetworkStatus
{
    public bool Offline { get; set; } = Environment.GetEnvironmentVariable("SPINDLE_OFFLINE") == "1";

    public NetworkReachability Reachability => Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
}
