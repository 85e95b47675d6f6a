/*
 * Reports network reachability; DesktopNetworkStatus derives it from its Offline flag.
 */
namespace Spindle.Host.Platform;

public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
