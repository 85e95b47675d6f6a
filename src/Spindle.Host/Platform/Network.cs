/*
 * Keeps the network status in the current HostState rather than in a static field, so it follows
 * whichever host is current. The first read installs a DesktopNetworkStatus unless one was set
 * earlier.
 */
using Spindle.Host.Hosting;

namespace Spindle.Host.Platform;

/// <summary>Whether the device can reach the network, as the platform reports it.</summary>
public static class Network
{
    private static INetworkStatus? status { get => HostState.Current.Platform.Network; set => HostState.Current.Platform.Network = value; }

    public static INetworkStatus Status
    {
        get => status ??= new DesktopNetworkStatus();
        set => status = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static NetworkReachability Reachability => Status.Reachability;

    public static bool IsReachable => Reachability != NetworkReachability.NotReachable;
}
