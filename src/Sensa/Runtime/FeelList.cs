using Spindle.Host.Assets;

namespace Sensa;

/// <summary>
/// A feedback list as authored data: what a <see cref="FeelPlayer"/> plays, read from JSON through the
/// asset catalogue. Every action is written with its menu path as "$type"; references name their
/// targets by path from the player. A player takes its own copies (<see cref="FeelPlayer.Load"/>), so
/// one list serves any number of players.
/// </summary>
public sealed class FeelList : DataAsset
{
    public TriggerType autoTriggerPlay;

    public List<FeelSelector> feelSelectors = new();

    public int loopCount = 1;

    public float delayBetweenLoop;
}
