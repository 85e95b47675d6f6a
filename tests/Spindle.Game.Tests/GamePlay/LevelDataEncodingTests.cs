/*
 * Checks how packed level numbers turn into cells and conveyor runs, and back. Fixed examples pin
 * down which digits carry which field, while the FsCheck properties throw arbitrary numbers at the
 * same LevelDataUtilities methods to hold their ranges and the round trip.
 */
using FsCheck.Xunit;
using Spindle.Game.GamePlay.Data;

namespace Spindle.Game.Tests.GamePlay;

public class LevelDataEncodingTests
{
    /// <summary>
    /// After a leading 1 come depth (2 digits), hidden (1), x (2), y (2) and colour (3):
    /// 10210312007 reads 1|02|1|03|12|007. The sign does not alter the fields, and writing gives
    /// the positive number.
    /// </summary>
    [Theory]
    [InlineData(10210312007L, 2, 1, 3, 12, 7)]
    [InlineData(-10000405000L, 0, 0, 4, 5, 0)]
    [InlineData(10000000000L, 0, 0, 0, 0, 0)]
    [InlineData(-19999999999L, 99, 9, 99, 99, 999)]
    public void Cells_decode_digit_by_digit(long value, int depth, int hidden, int x, int y, int color)
    {
        var cell = LevelDataUtilities.ReadGridSlotData(value);
        Assert.Equal((depth, hidden, x, y, color), (cell.depth, cell.isHidden, cell.x, cell.y, cell.colorId));
        Assert.Equal(Math.Abs(value), LevelDataUtilities.WriteGridSlotData(cell));
    }

    /// <summary>
    /// The last three digits are the colour and the two before them the length, where 0 counts as
    /// 1. So 203005 is three hidden items of colour 5, and its item is 10005.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 1, false)]
    [InlineData(4012, 12, 4, false)]
    [InlineData(203005, 5, 3, true)]
    [InlineData(200000, 0, 1, true)]
    [InlineData(199999, 999, 99, false)]
    [InlineData(100005, 5, 1, false)]
    public void Conveyor_runs_decode(int run, int color, int length, bool hidden)
    {
        Assert.Equal(color, LevelDataUtilities.ConveyorColor(run));
        Assert.Equal(length, LevelDataUtilities.ConveyorRunLength(run));
        Assert.Equal(hidden, LevelDataUtilities.ConveyorIsHidden(run));
        Assert.Equal(hidden ? color + 10000 : color, LevelDataUtilities.ConveyorItem(run));
    }

    [Property]
    public bool Any_cell_value_decodes_within_the_digit_ranges(long value)
    {
        var cell = LevelDataUtilities.ReadGridSlotData(value);
        return cell.depth is >= 0 and < 100 && cell.isHidden is >= 0 and < 10 && cell.x is >= 0 and < 100
            && cell.y is >= 0 and < 100 && cell.colorId is >= 0 and < 1000;
    }

    [Property]
    public bool Any_conveyor_value_decodes_without_throwing(int run)
    {
        var length = LevelDataUtilities.ConveyorRunLength(run);
        LevelDataUtilities.ConveyorItem(run);
        return length >= 1 && length < 100;
    }

    [Property]
    public bool Well_formed_cells_round_trip(byte depth, byte hidden, byte x, byte y, ushort color)
    {
        // The remainders fold random bytes into each field's digit range, since a larger value
        // would spill into its neighbour.
        var cell = new GridSlotData { depth = depth % 100, isHidden = hidden % 10, x = x % 100, y = y % 100, colorId = color % 1000 };
        var stored = LevelDataUtilities.WriteGridSlotData(cell);
        var back = LevelDataUtilities.ReadGridSlotData(-stored);
        return LevelDataUtilities.IsWellFormedCell(stored) && back.Equals(cell);
    }
}
