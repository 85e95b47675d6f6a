namespace Spindle.LevelForge.Checking;

/// <summary>How many pick-up slots a level asset can be played with, by every way the game can serve it.</summary>
public static class SlotRules
{
    public const int REAL_LEVEL_COUNT = 100;
    public const int PACKAGED_BLOCKS = 20;
    public const int LEVELS_PER_BLOCK = 5;
    public const int GENERATED_FIRST = REAL_LEVEL_COUNT - 40;

    /// <summary>The asset played for an address of 0 or less (an empty entry of a block).</summary>
    public const int FALLBACK_ADDRESS = 25;

    public static int ForIndex(int levelIndex) => levelIndex < 15 ? 5 : levelIndex < 24 ? 6 : 7;

    /// <summary>
    /// The fewest slots the asset is ever played with: at each packaged index that names it, beyond the
    /// packaged blocks (7) when generated blocks can draw it, and at any index when it is the fallback.
    /// </summary>
    public static int Proving(int address, IReadOnlyList<int> addressByIndex)
    {
        var slots = int.MaxValue;
        for (var i = 0; i < addressByIndex.Count; i++)
        {
            if (addressByIndex[i] == address)
                slots = Math.Min(slots, ForIndex(i));
        }
        if (address >= GENERATED_FIRST && address <= REAL_LEVEL_COUNT)
            slots = Math.Min(slots, ForIndex(PACKAGED_BLOCKS * LEVELS_PER_BLOCK));
        if (address == FALLBACK_ADDRESS)
            slots = Math.Min(slots, ForIndex(0));
        return slots == int.MaxValue ? ForIndex(PACKAGED_BLOCKS * LEVELS_PER_BLOCK) : slots;
    }
}
