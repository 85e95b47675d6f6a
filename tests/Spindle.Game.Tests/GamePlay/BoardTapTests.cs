/*
 * Checks what a tap on the board does: whether it is ignored, bounces or picks a wool, and which
 * neighbours open afterwards. Each test builds a small board in a Play, taps cells, and reads back
 * the cells, the slot entries or the running animations. Play.Tap answers null for an ignored tap,
 * false for a bounce and true for a pick. Animations, haptics and the time scale are static state,
 * so some checks depend on whether Settle has already run.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Platform;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay;

public class BoardTapTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Taps_off_the_board_or_on_an_open_cell_are_ignored(int x, int y)
    {
        using var play = new Play(Board.Rows("1 1 2").Conveyor("9"));
        // Opens cell (1, 0), which the last data row then taps; the other rows fall outside the 3
        // by 1 board.
        play.Tap(1, 0);
        var entries = play.Entries();
        Assert.Null(play.Tap(x, y));
        Assert.Equal(entries, play.Entries());
    }

    [Fact]
    public void A_buried_wool_bounces_until_the_flood_reaches_it()
    {
        using var play = new Play(Board.Rows("1 2^1").Conveyor("9"));
        // False rather than null: the tap hit a wool, but a locked one, so it only bounces.
        Assert.False(play.Tap(1, 0));
        Assert.True(UpdateManager.HasSource<PingPongAnimation>());
        play.Settle();
        Assert.True(play.Tap(0, 0));
        Assert.Equal(WoolEffect.None, play.Flags(1, 0));
        Assert.True(UpdateManager.HasSource<UnlockAnimation>());
        Assert.True(play.Tap(1, 0));
        // Ten entries for five slots: the slots come first, then their revive twins, and -1 marks
        // a free one.
        Assert.Equal([1, 2, -1, -1, -1, -1, -1, -1, -1, -1], play.Entries());
        Assert.Equal([0, 1], play.Logic.PickUpOrder);
    }

    [Fact]
    public void The_flood_opens_holes_stops_at_walls_and_unburies_the_first_item_of_each_branch()
    {
        // The last string is row y = 0, so the tap at (0, 0) takes the 1. The flood runs right
        // through (1, 0) to the 2 and up through (0, 1) to the 4, unlocks both and goes no
        // further; 3, 5 and 6 stay locked.
        using var play = new Play(Board.Rows(
            "4^1 5^1 6^1",
            ".   #   3^1",
            "1   .   2^1").Conveyor("9"));
        // An open cell is an EmptySlot until the flood passes through it, and null afterwards.
        Assert.IsType<EmptySlot>(play.Cell(1, 0));
        Assert.True(play.Tap(0, 0));

        Assert.Null(play.Cell(0, 0));
        Assert.Null(play.Cell(1, 0));
        Assert.Null(play.Cell(0, 1));
        Assert.IsType<WallSlot>(play.Cell(1, 1));
        Assert.Equal(WoolEffect.None, play.Flags(2, 0));
        Assert.Equal(WoolEffect.None, play.Flags(0, 2));
        Assert.Equal(WoolEffect.Lock, play.Flags(2, 1));
        Assert.Equal(WoolEffect.Lock, play.Flags(1, 2));
        Assert.Equal(WoolEffect.Lock, play.Flags(2, 2));
    }

    [Fact]
    public void A_pipe_body_stops_the_flood()
    {
        // The pipe's body covers (1, 1), so the 3 at (2, 1) could be reached only through the 2,
        // where the flood ends.
        using var play = new Play(Board.Rows(
            "P = 3^1",
            "1 . 2^1").Conveyor("9").Pipe(0, 1, PipelineEffect.Direction.Right, 7));
        play.Tap(0, 0);
        Assert.IsType<PipelineGraphicSlot>(play.Cell(1, 1));
        Assert.Equal(WoolEffect.None, play.Flags(2, 0));
        Assert.Equal(WoolEffect.Lock, play.Flags(2, 1));
    }

    [Fact]
    public void A_buried_wool_taken_by_the_thread_roll_leaves_an_empty_cell_and_floods_nothing()
    {
        using var play = new Play(Board.Rows("1?^1 2^1").Conveyor("9"));
        Assert.True(play.Tap(0, 0, BoosterType.ThreadRoll));
        Assert.Equal(1, play.Entries()[0]);
        // The cell becomes an EmptySlot and not null, which is why its neighbour stays locked.
        var left = Assert.IsType<EmptySlot>(play.Cell(0, 0));
        Assert.Equal(WoolEffect.None, left.WoolEffect);
        Assert.Equal(WoolEffect.Lock, play.Flags(1, 0));
        Assert.True(UpdateManager.HasSource<UnlockAnimation>());
    }

    [Fact]
    public void Filling_the_last_slot_warns_and_then_a_free_wool_bounces()
    {
        var haptics = new RecordingHaptics();
        Haptics.Device = haptics;
        Haptics.Enabled = true;
        try
        {
            using var play = new Play(Board.Rows("1 1 1").Conveyor("9").Slots(2));
            Assert.True(play.Tap(0, 0));
            Assert.Empty(haptics.Played);
            Assert.True(play.Tap(1, 0));
            // The warning comes with the second pick, which fills slot two of two; the refused
            // third tap adds no pulse.
            Assert.Equal([HapticPulse.Warning], haptics.Played);
            play.Settle();
            Assert.False(play.Tap(2, 0));
            Assert.True(UpdateManager.HasSource<PingPongAnimation>());
            Assert.Equal(-1, play.Logic.HasSlotPickUp());
            Assert.Equal([1, 1, -1, -1], play.Entries());
            Assert.Single(haptics.Played);
        }
        finally
        {
            // The device is static, so it is replaced even when an assertion fails, and later
            // tests do not write into this recorder.
            Haptics.Device = new RecordingHaptics();
        }
    }

    [Fact]
    public void Only_the_last_pick_speeds_the_level_up_once_its_flight_ends()
    {
        using var play = new Play(Board.Rows("1 2").Conveyor("9"));
        play.Tap(0, 0);
        play.Settle();
        Assert.Equal(1f, Time.TimeScale);
        play.Tap(1, 0);
        Assert.Equal(0, LogicManager.WoolCount);
        // The wool count drops to 0 at the tap, but the speed changes only once the flight has
        // landed.
        Assert.Equal(1f, Time.TimeScale);
        play.Settle();
        Assert.Equal(1.5f, Time.TimeScale);
    }

    [Fact]
    public void A_flight_waits_for_its_cell_to_be_free()
    {
        using var play = new Play(Board.Rows("1 2").Conveyor("9"));
        // Raising the count by hand makes the cell look busy, so the flight must hold until it is
        // set back to 0.
        play.Grid.Slots[0, 0].UpdateCount = 1;
        play.Tap(0, 0);
        play.Step(30);
        Assert.Equal(0, play.Grid.Slots[0, 0].PickUps);
        Assert.Equal(1, play.PickUps.Slots[0].UpdateCount);
        play.Grid.Slots[0, 0].UpdateCount = 0;
        play.Settle();
        Assert.Equal(1, play.Grid.Slots[0, 0].PickUps);
        Assert.Equal(0, play.PickUps.Slots[0].UpdateCount);
        Assert.Equal(0, play.Grid.Slots[0, 0].UpdateCount);
    }
}
