/*
 * Answers reachability from the inner status unless the current real time falls inside one of the
 * scripted spells.
 */
using Spindle.Host.Platform;
using Spindle.Host.Timing;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>The device's network as it is, except during the script's offline spells of real time.</summary>
public sealed class SimulatedNetworkStatus : INetworkStatus
{
    private readonly INetworkStatus inner;
    private readonly (float From, float To)[] spells;

    public SimulatedNetworkStatus(INetworkStatus inner, IReadOnlyList<(float From, float To)> spells)
    {
        this.inner = inner;
        this.spells = [.. spells];
    }

    public NetworkReachability Reachability
    {
        get
        {
            var now = Time.RealtimeSinceStartup;
            foreach (var (from, to) in spells)
            {
                // The end is exclusive: a spell of (10, 20) is offline at 10 and back to the inner
                // status at 20, so adjoining spells leave no gap.
                if (now >= from && now < to)
                    return NetworkReachability.NotReachable;
            }
            return inner.Reachability;
        }
    }
}
