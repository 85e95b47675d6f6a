using Spindle.Host.Assets;

namespace Spindle.Game.GamePlay.Data;

/// <summary>The booster rows: 0 shears, 1 thread roll, 2 mix-up.</summary>
public sealed class BoosterConfigs : DataAsset
{
    public BoosterInfo[] boosters = [];
    public int priceRevive;
}
