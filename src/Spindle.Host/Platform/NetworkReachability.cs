/*
 * Network.IsReachable counts every value except NotReachable, the zero default, as connected.
 */
namespace Spindle.Host.Platform;

public enum NetworkReachability : byte
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
