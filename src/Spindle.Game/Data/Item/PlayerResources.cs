using System.Text.Json.Serialization;

namespace Spindle.Game.Data.Item;

/// <summary>The wallet: coins and the three boosters' stock, each an observable balance.</summary>
[JsonConverter(typeof(PlayerResourcesConverter))]
public sealed class PlayerResources
{
    public const int COIN_INIT = 400;
    public const int SHEARS_INIT = 1;
    public const int THREAD_ROLL_INIT = 1;
    public const int MIX_UP_INIT = 1;

    public readonly Dictionary<ResourcesType, EventDouble> values = new();
    public bool trackedInit;

    public PlayerResources()
    {
        values.Add(ResourcesType.Coin, new EventDouble(COIN_INIT));
        values.Add(ResourcesType.Tongs, new EventDouble(SHEARS_INIT));
        values.Add(ResourcesType.BagUp, new EventDouble(THREAD_ROLL_INIT));
        values.Add(ResourcesType.Shuffle, new EventDouble(MIX_UP_INIT));
    }
}
