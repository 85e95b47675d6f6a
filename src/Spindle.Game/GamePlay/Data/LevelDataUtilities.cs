namespace Spindle.Game.GamePlay.Data;

/// <summary>The packed encodings of cells (64-bit) and conveyor runs (32-bit).</summary>
public static class LevelDataUtilities
{
    public const long CELL_BASE = 10000000000L;

    /// <summary>Decodes a stored cell; the sign (wall or wool) is the caller's business.</summary>
    public static GridSlotData ReadGridSlotData(long value)
    {
        // The magnitude taken unsigned so that long.MinValue decodes instead of overflowing.
        var a = value < 0 ? unchecked((ulong)(-(value + 1)) + 1UL) : (ulong)value;
        return new GridSlotData
        {
            depth = (int)(a / 100000000UL % 100UL),
            isHidden = (int)(a / 10000000UL % 10UL),
            x = (int)(a / 100000UL % 100UL),
            y = (int)(a / 1000UL % 100UL),
            colorId = (int)(a % 1000UL),
        };
    }

    public static long WriteGridSlotData(GridSlotData value) =>
        CELL_BASE + value.depth * 100000000L + value.isHidden * 10000000L + value.x * 100000L + value.y * 1000L + value.colorId;

    /// <summary>Whether a stored cell carries the leading 1 of the format.</summary>
    public static bool IsWellFormedCell(long value) =>
        value is >= CELL_BASE and < 2 * CELL_BASE || value is <= -CELL_BASE and > -2 * CELL_BASE;

    /// <summary>Colour of a conveyor run.</summary>
    public static int ConveyorColor(int run) => run % 1000;

    /// <summary>Items in a conveyor run; run digits 00 count as one.</summary>
    public static int ConveyorRunLength(int run)
    {
        var length = run / 1000 % 100;
        return length < 1 ? 1 : length;
    }

    public static bool ConveyorIsHidden(int run) => run is >= 200000 and <= 299999;

    /// <summary>A run's item as the queues hold it: its colour, plus the hidden offset when hidden.</summary>
    public static int ConveyorItem(int run) => ConveyorColor(run) + (ConveyorIsHidden(run) ? HIDDEN_OFFSET : 0);

    public const int HIDDEN_OFFSET = 10000;
}
