namespace Spindle.Game.Data.Item;

/// <summary>The wallet's keys; the boosters are held as Tongs (shears), BagUp (thread roll) and Shuffle (mix-up).</summary>
public enum ResourcesType
{
    Coin = 0,
    Tongs = 1,
    BagUp = 2,
    Shuffle = 3,
}
