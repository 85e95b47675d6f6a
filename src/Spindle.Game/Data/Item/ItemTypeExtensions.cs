namespace Spindle.Game.Data.Item;

public static class ItemTypeExtensions
{
    /// <summary>Whether the item is granted as time rather than as a count.</summary>
    public static bool IsInfinite(this ItemType type) => type == ItemType.InfinityLife;
}
