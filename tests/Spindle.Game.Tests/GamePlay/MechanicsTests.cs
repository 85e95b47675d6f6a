/*
 * Checks the special cells of the board: pipes, linked pairs, ice, keys, curtains and latches,
 * alone and combined. Each test builds a board from text, adds mechanics by cell, and taps through
 * a Play, then reads the effect flags, the cell types and the row's entries. Many checks follow a
 * tap with no frame between, since flags, cells and entries change within the tap; only pops and
 * other animations need steps or Settle.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Diagnostics;
using static Spindle.Game.GamePlay.Data.PipelineEffect.Direction;

namespace Spindle.Game.Tests.GamePlay;

public class MechanicsTests
{
    /// <summary>
    /// The first text row has the highest y, so the pipe's P is at (0, 1) and its tail at (0, 0).
    /// The 3 at (1, 1) starts locked, and the pipe gives 5, then 6.
    /// </summary>
    private static Board PipeBoard() => Board.Rows(
        "P 3^1",
        "= 4").Conveyor("9").Pipe(0, 1, Bottom, 5, 6);

    [Fact]
    public void A_pipe_gives_one_bag_per_pop_interval_and_only_its_last_id_floods()
    {
        using var play = new Play(PipeBoard(), Play.InstantConfig());
        // With CanPlay off the exit has no running update after eight frames, so the refusal below
        // comes from the pop interval and not from a busy cell.
        play.Grid.Bag(0, 1)!.CanPlay = false;
        Assert.True(play.Tap(0, 1));
        play.Step(8);
        Assert.Equal(0, play.Grid.Slots[0, 1].UpdateCount);
        Assert.False(play.Tap(0, 1));
        Assert.False(UpdateManager.HasSource<PingPongAnimation>());
        Assert.Equal(WoolEffect.Lock, play.Flags(1, 1));
        Assert.IsType<PipelineSlot>(play.Cell(0, 1));

        // Ten frames after the first pop the interval is over. This pop gives the last id, so the
        // cell becomes null and the flood frees (1, 1), which the first pop left locked.
        play.Step(2);
        Assert.True(play.Tap(0, 1));
        Assert.Equal([5, 6, -1, -1, -1], play.Entries()[..5]);
        Assert.Null(play.Cell(0, 1));
        Assert.Equal(WoolEffect.None, play.Flags(1, 1));
        Assert.IsType<PipelineGraphicSlot>(play.Cell(0, 0));
    }

    [Fact]
    public void A_pipe_is_refused_while_its_pop_keeps_the_exit_busy()
    {
        using var play = new Play(PipeBoard());
        Assert.True(play.Tap(0, 1));
        Assert.True(UpdateManager.HasSource<PipelinePopAnimation>());
        // Here the pop does animate and still holds the exit after twelve frames, so the same tap
        // is refused until the board settles.
        play.Step(12);
        Assert.True(play.Grid.Slots[0, 1].UpdateCount > 0);
        Assert.False(play.Tap(0, 1));
        play.Settle();
        Assert.Equal(0, play.Grid.Slots[0, 0].UpdateCount);
        Assert.True(play.Tap(0, 1));
    }

    [Theory]
    [InlineData(1, new[] { 1, -1 })]
    [InlineData(2, new[] { 1, 2 })]
    public void A_linked_pair_is_taken_whole_only_with_two_slots_free(int slots, int[] entries)
    {
        // In this row ? hides a wool and ^1 locks it; Link adds the third flag. With one slot free
        // only the tapped wool is taken, with two both go.
        using var play = new Play(Board.Rows("1 2?^1 3^1").Conveyor("9").Link(0, 0, 1, 0).Slots(slots));
        Assert.Equal(WoolEffect.Linked | WoolEffect.Lock | WoolEffect.Hidden, play.Flags(1, 0));
        Assert.True(play.Tap(0, 0));
        Assert.Equal(entries, play.Entries()[..2]);
        if (slots == 1)
        {
            // The tapped cell's own flood reaches its partner: it comes free, unlinked.
            Assert.IsType<WoolSlot>(play.Cell(1, 0));
            Assert.Equal(WoolEffect.None, play.Flags(1, 0));
            // The freed partner still stands in the way, so the flood has not reached the third
            // cell. When the pair is taken whole, it has.
            Assert.Equal(WoolEffect.Lock, play.Flags(2, 0));
        }
        else
        {
            Assert.Null(play.Cell(1, 0));
            Assert.Equal(WoolEffect.None, play.Flags(2, 0));
            Assert.Equal(1, play.Grid.Slots[1, 0].Raises);
        }
    }

    [Fact]
    public void A_linked_wool_is_refused_without_a_bounce_by_the_thread_roll_and_while_it_carries_more_flags()
    {
        using var play = new Play(Board.Rows("1^1 2").Conveyor("9").Link(0, 0, 1, 0));
        Assert.False(play.Tap(1, 0, BoosterType.ThreadRoll));
        // This cell carries a lock besides its link, so it cannot start the take, yet it may go
        // along as the partner of the tap below. The row then gets the tapped colour first: 2,
        // then 1.
        Assert.False(play.Tap(0, 0));
        Assert.True(play.Tap(1, 0));
        Assert.False(UpdateManager.HasSource<PingPongAnimation>());
        Assert.Equal([2, 1], play.Entries()[..2]);
    }

    [Theory]
    [InlineData("freeze")]
    [InlineData("key")]
    [InlineData("curtain")]
    public void A_partner_taken_with_its_mechanic_still_on_leaves_no_listener_behind(string mechanic)
    {
        var board = Board.Rows("1 2 3 3 3 3").Conveyor("9").Slots(7).Link(0, 0, 1, 0);
        board = mechanic switch
        {
            "freeze" => board.Freeze(1, 0, 3),
            "key" => board.Key(3, 0, 3, (1, 0)),
            _ => board.Curtain(1, 0, 1, 3),
        };
        using var log = Log.Capture();
        using var play = new Play(board);
        // Fetched before the tap, because the cell is null afterwards and its overlays could no
        // longer be reached.
        var overlay = play.Cell(1, 0)!.SubGraphicData!.OfType<IPickUpListener>().SingleOrDefault();
        Assert.True(play.Tap(0, 0));
        Assert.Null(play.Cell(1, 0));
        // Four more picks, which an overlay still listening would count.
        for (var x = 2; x < 6; x++)
            Assert.True(play.Tap(x, 0));
        play.Settle();
        Assert.Empty(log.Errors);
        Assert.Equal([1, 2, 3, 3, 3, 3, -1], play.Entries()[..7]);
        // The freeze goes from 3 to 2 and the curtain from 1 to 0: one count for taking the pair,
        // none for the four picks after it.
        if (overlay is FreezeGraphicSlot freeze)
            Assert.Equal(2, freeze.freezeAmount);
        if (overlay is CurtainSlot curtain)
            Assert.Equal(0, curtain.amount);
    }

    [Fact]
    public void Freeze_counts_picks_only_once_its_cell_is_reachable()
    {
        // The first three taps do not count towards the two needed, not even the third, which
        // removes the lock. Only the taps on cells 4 and 5 do.
        using var play = new Play(Board.Rows("1 2 3 6^1 7 8").Conveyor("9").Slots(7).Freeze(3, 0, 2));
        Assert.Equal(WoolEffect.Freeze | WoolEffect.Lock, play.Flags(3, 0));
        play.Tap(0, 0);
        play.Tap(1, 0);
        play.Tap(2, 0);
        Assert.Equal(WoolEffect.Freeze, play.Flags(3, 0));
        Assert.False(play.Tap(3, 0));
        play.Tap(4, 0);
        Assert.Equal(WoolEffect.Freeze, play.Flags(3, 0));
        play.Tap(5, 0);
        Assert.Equal(WoolEffect.None, play.Flags(3, 0));
        Assert.True(play.Tap(3, 0));
    }

    [Fact]
    public void A_key_opens_all_its_locks_at_once_and_drops_the_chain()
    {
        // One key at cell 0 holds three locks; taking it clears all of them within the tap, and
        // the lock overlay goes too.
        using var play = new Play(Board.Rows("1 2 3 4").Conveyor("9").Key(0, 0, 7, (1, 0), (2, 0), (3, 0)));
        Assert.Single(play.Cell(1, 0)!.SubGraphicData!.OfType<KeyLockGraphicSlot>());
        Assert.False(play.Tap(3, 0));
        Assert.True(play.Tap(0, 0));
        for (var x = 1; x < 4; x++)
            Assert.Equal(WoolEffect.None, play.Flags(x, 0));
        Assert.Empty(play.Cell(1, 0)!.SubGraphicData!.OfType<KeyLockGraphicSlot>());
    }

    [Fact]
    public void A_curtain_counts_cleared_cells_anywhere_but_not_intermediate_pipe_pops()
    {
        // The curtain on (0, 1) needs three cleared cells. The first pop leaves the pipe standing
        // and counts nothing; its last pop, (0, 0) and (1, 0) make three.
        using var play = new Play(Board.Rows(
            "4 5 P",
            "1 2 =").Conveyor("9").Slots(7).Pipe(2, 1, Bottom, 6, 6).Curtain(0, 1, 1, 3));
        Assert.False(play.Tap(0, 1));
        Assert.True(play.Tap(2, 1));
        play.Settle();
        Assert.True(play.Tap(2, 1));
        Assert.True(play.Tap(0, 0));
        Assert.Equal(WoolEffect.CurtainLock, play.Flags(0, 1));
        Assert.True(play.Tap(1, 0));
        Assert.Equal(WoolEffect.None, play.Flags(0, 1));
        Assert.True(play.Tap(0, 1));
    }

    [Fact]
    public void A_latch_opens_its_locks_only_when_the_flood_enters_it()
    {
        // The latch at cell 1 cannot be tapped itself. Taking cell 0 floods into it, which frees
        // cell 3 although the wool at cell 2 still stands between.
        using var play = new Play(Board.Rows("1 . 2 3").Conveyor("9").Latch(1, 0, (3, 0)));
        Assert.IsType<LatchSlot>(play.Cell(1, 0));
        Assert.False(play.Tap(1, 0));
        Assert.False(play.Tap(3, 0));
        Assert.Equal(WoolEffect.LatchLock, play.Flags(3, 0));
        Assert.True(play.Tap(0, 0));
        Assert.Null(play.Cell(1, 0));
        Assert.Equal(WoolEffect.None, play.Flags(3, 0));
    }

    [Fact]
    public void A_linked_pipe_takes_one_id_and_its_partner()
    {
        using var play = new Play(Board.Rows(
            "P 1",
            "= 2").Conveyor("9").Pipe(0, 1, Bottom, 5, 6).Link(0, 1, 1, 1));
        // The pair is gone after one take: the pipe gives its 5 beside the partner's 1, then stays
        // as an unlinked pipe with 6 left.
        Assert.True(play.Tap(0, 1));
        Assert.Equal([5, 1], play.Entries()[..2]);
        Assert.Equal(WoolEffect.None, play.Flags(0, 1));
        Assert.IsType<PipelineSlot>(play.Cell(0, 1));
    }

    [Fact]
    public void A_linked_pipe_with_nothing_to_give_is_refused_and_keeps_its_pair()
    {
        // The pipe has no ids, so the pair cannot be taken whole. The refusal must leave both
        // links and the row as they were.
        var level = Board.Rows(
            "P 1",
            "= 2").Conveyor("9").Pipe(0, 1, Bottom).Link(0, 1, 1, 1).BuildUnchecked();
        using var play = new Play(level);
        Assert.False(play.Tap(0, 1));
        Assert.Equal(WoolEffect.Linked, play.Flags(0, 1));
        Assert.Equal(WoolEffect.Linked, play.Flags(1, 1));
        Assert.Equal(-1, play.Entries()[0]);
    }

    [Fact]
    public void A_buried_pipe_taken_by_the_thread_roll_keeps_its_lock_until_its_last_id()
    {
        using var play = new Play(Board.Rows(
            "P 3^1",
            "= 4").Conveyor("9").Pipe(0, 1, Bottom, 5, 6));
        // The lock is set on the built board, so an ordinary tap is refused while the thread roll
        // still reaches the pipe.
        play.Logic.GetSlot()[0, 1]!.AddEffect(WoolEffect.Lock);
        Assert.False(play.Tap(0, 1));
        Assert.True(play.Tap(0, 1, BoosterType.ThreadRoll));
        play.Settle();
        Assert.True(play.Tap(0, 1, BoosterType.ThreadRoll));
        // A pipe emptied while locked leaves an EmptySlot instead of null, and no flood runs from
        // it, so its neighbour stays locked.
        Assert.IsType<EmptySlot>(play.Cell(0, 1));
        Assert.Equal(WoolEffect.Lock, play.Flags(1, 1));
    }
}
