namespace Spindle.Game.Data.Item;

/// <summary>What can be granted or sold.</summary>
public enum ItemType
{
    Coin = 0,
    RemoveAds = 1,
    Life = 2,
    InfinityLife = 3,
    Shears = 4,
    ThreadRoll = 5,
    Mix_Up = 6,
}
