/*
 * Checks the boosters (shears, revive, mix-up and thread roll) and the auto-play that finishes
 * whole levels. The tests drive the logic of a Play directly and compare slot entries, conveyor
 * queues and running animations. A bag takes three conveyor items of its colour, and each slot has
 * a revive twin placed after all the normal slots, so with two slots the twin of slot 0 is entry
 * 2. Conveyors often begin with a colour that no bag has, which keeps the bags waiting while the
 * test looks at them.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using static Spindle.Game.GamePlay.Data.PipelineEffect.Direction;

namespace Spindle.Game.Tests.GamePlay;

public class BoosterTests
{
    [Fact]
    public void Shears_are_refused_on_arriving_armed_free_or_out_of_range_slots()
    {
        using var play = new Play(Board.Rows("1 2").Conveyor("9"));
        play.Tap(0, 0);
        // The bag is still flying in, and its slot accepts shears only after UpdateCount falls
        // back to 0.
        Assert.False(play.Logic.OnClickPickUp(0, BoosterType.Shears));
        Assert.True(play.RunUntil(() => play.PickUps.Slots[0].UpdateCount == 0));
        Assert.False(play.Logic.OnClickPickUp(0, BoosterType.None));
        Assert.False(play.Logic.OnClickPickUp(1, BoosterType.Shears));
        Assert.False(play.Logic.OnClickPickUp(-1, BoosterType.Shears));
        Assert.False(play.Logic.OnClickPickUp(10, BoosterType.Shears));
        // Index 5 is within the ten entries: it is the twin of slot 0, still empty.
        Assert.False(play.Logic.OnClickPickUp(5, BoosterType.Shears));
        Assert.True(play.Logic.OnClickPickUp(0, BoosterType.Shears));
        Assert.False(play.Logic.OnClickPickUp(0, BoosterType.Shears));
    }

    [Fact]
    public void Revive_moves_a_bag_to_its_twin_until_every_twin_holds_one()
    {
        // The front 7 blocks the conveyor, so bags 1 and 2 fill both slots without being fed and
        // the level is lost.
        using var play = new Play(Board.Rows("1 2 3 4 7").Conveyor("7 1x3").Slots(2));
        play.Tap(0, 0);
        play.Tap(1, 0);
        play.RunUntilEnd();
        Assert.False(play.Won);
        Assert.Equal(0, play.Logic.ReviveIndex());
        play.Logic.Revive(0);
        Assert.Equal([-1, 2, 1, -1], play.Entries());
        // The order holds slot indices: the bag of 1 keeps its first place, but its index changes
        // from 0 to 2.
        Assert.Equal([2, 1], play.Logic.PickUpOrder);
        Assert.False(play.Logic.EndGame);
        Assert.NotNull(play.PickUps.Slots[0].ReviveSlot);
        Assert.True(play.Logic.CanPickUpByBooster());

        // The earlier loss is cleared before play goes on, so it cannot be taken for the result of
        // the next end.
        play.Won = null;
        play.Tap(2, 0);
        play.RunUntilEnd();
        Assert.Equal(1, play.Logic.ReviveIndex());
        play.Logic.Revive(1);
        Assert.Equal([3, -1, 1, 2], play.Entries());

        // The front 7 goes into a new bag; then the revived bag of 1 is fed from the conveyor like any other.
        play.Won = null;
        play.Tap(4, 0);
        // Entries are now 3, 7, 1, 2. Once the 7 is gone, the three 1s fill the bag at entry 2 and
        // free that twin, so slot 0 can be revived again.
        Assert.True(play.RunUntil(() => play.Entries()[2] == -1));
        Assert.Equal(0, play.Logic.ReviveIndex());
        play.RunUntilEnd();
        Assert.False(play.Won);
        play.Logic.Revive(0);
        // Both twins hold a bag again, 3 and 2, so there is nowhere left to move one.
        Assert.Equal(-1, play.Logic.ReviveIndex());
    }

    [Fact]
    public void Only_revived_bags_still_allow_the_shears()
    {
        using var play = new Play(Board.Rows("1 2").Conveyor("9").Slots(1));
        play.Tap(0, 0);
        play.RunUntilEnd();
        play.Logic.Revive(play.Logic.ReviveIndex());
        Assert.Equal([-1, 1], play.Entries());
        Assert.True(play.Logic.CanPickUpByBooster());
    }

    [Fact]
    public void Mix_up_brings_the_colour_forward_on_every_conveyor_that_has_it()
    {
        // The 4 is locked, so 3 is the colour brought forward. In the first queue it trades places
        // with the front item, at index 2; the second already starts with 3 and the last has none.
        using var play = new Play(Board.Rows("3 4^1").Conveyor("1 2 3").Conveyor("3 1").Conveyor("5x10"));
        Assert.True(play.Logic.MixUp());
        Assert.Equal([3, 2, 1], play.Queue(0));
        Assert.Equal([2], play.Conveyors.Slots[0].Swaps);
        Assert.Equal([3, 1], play.Queue(1));
        Assert.Empty(play.Conveyors.Slots[1].Swaps);
        Assert.Equal(10, play.Queue(2).Count);
        // Queue counts the pending items too: of the ten 5s, two are still in Pending.
        Assert.Equal([5, 5], play.Conveyors.Slots[2].Pending);
        Assert.True(UpdateManager.HasSource<MixUpAnimation>());
        Assert.False(play.Logic.MixUp());
    }

    [Fact]
    public void Mix_up_prefers_the_waiting_bags_colours()
    {
        using var play = new Play(Board.Rows("3 2").Conveyor("9 3 9 2 1"));
        play.Tap(1, 0);
        play.Tap(0, 0);
        play.Settle();
        // The copy keeps the old order, so the comparison after the mix-up is not made against the
        // changed queue.
        var before = play.Queue(0).ToList();
        Assert.True(play.Logic.MixUp());
        // Either waiting colour is accepted, since the test does not fix which of the two bags is
        // served.
        Assert.Contains(play.Queue(0)[0], new[] { 2, 3 });
        Assert.NotEqual(before, play.Queue(0));
    }

    [Fact]
    public void Mix_up_without_bags_or_free_board_colours_is_not_used()
    {
        // Both wools are locked and no slot holds a bag, so there is no colour to choose.
        using var play = new Play(Board.Rows("3^1 4^1").Conveyor("1 3"));
        Assert.Null(play.Logic.GetMixUpId());
        Assert.False(play.Logic.MixUp());
    }

    [Fact]
    public void The_thread_roll_wobbles_only_cells_it_could_take()
    {
        // This board is disposed before the next is built, because running animations are
        // registered in the static UpdateManager.
        using (var locked = new Play(Board.Rows("1 2").Conveyor("9").Freeze(0, 0, 1).Freeze(1, 0, 1)))
            Assert.Null(locked.Logic.GetThreadRollHandle());

        using var play = new Play(Board.Rows("1 2^1 3").Conveyor("9").Freeze(2, 0, 1));
        var handle = play.Logic.GetThreadRollHandle();
        Assert.NotNull(handle);
        Assert.True(play.Grid.Bag(0, 0)!.Lurching);
        // A locked wool wobbles because the thread roll can take it; the frozen one at (2, 0)
        // cannot be taken and stays still.
        Assert.True(play.Grid.Bag(1, 0)!.Lurching);
        Assert.Equal(3.1415927f, play.Grid.Bag(1, 0)!.LurchDirection);
        Assert.False(play.Grid.Bag(2, 0)!.Lurching);
        Assert.False(play.Tap(2, 0, BoosterType.ThreadRoll));
        Assert.True(play.Tap(1, 0, BoosterType.ThreadRoll));
        handle!.StopLurching();
        Assert.False(play.Grid.Bag(0, 0)!.Lurching);
        play.Settle();
        Assert.False(UpdateManager.HasSource<BoosterThreadRollAnimation>());
    }

    /// <summary>
    /// Colour 1 is only on conveyor 0 and colour 2 only on conveyor 1, so a busy conveyor rules out
    /// its own colour, and with both busy nothing is picked.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, -1)]
    public void Auto_play_skips_busy_conveyors_and_mixes_up_only_when_all_are_idle(bool busy0, bool busy1, int picked)
    {
        using var play = new Play(Board.Rows("1 2").Conveyor("1x3").Conveyor("2x3"));
        play.Conveyors.Slots[0].UpdateCount = busy0 ? 1 : 0;
        play.Conveyors.Slots[1].UpdateCount = busy1 ? 1 : 0;
        play.Logic.AutoPickUpUpdate();
        Assert.Equal(picked, play.Entries()[0]);
        Assert.False(UpdateManager.HasSource<MixUpAnimation>());
    }

    public static TheoryData<string, int> Levels => new()
    {
        { "plain", 1 },
        { "plain", 2 },
        { "pipe", 1 },
        { "pipe", 7 },
        { "mechanics", 3 },
        { "mechanics", 11 },
    };

    /// <summary>
    /// Every colour has three bags but only three conveyor items, a single bagful, so auto-play has
    /// bags to spare. The boards differ in what stands in the way: nothing, a pipe with locked
    /// wools, or a link and a freeze.
    /// </summary>
    public static Board SolvableLevel(string name) => name switch
    {
        "plain" => Board.Rows("1 1 1 2 2 2").Conveyor("1x3 2x3"),
        "pipe" => Board.Rows(
            "3^1 3^1 3^1 4^2",
            "1   2   P   4^1",
            "1   2   =   4").Conveyor("1x3 3x3").Conveyor("2x3 4x3").Pipe(2, 1, Bottom, 1, 2),
        _ => Board.Rows(
            "5 5 5 6 7",
            "6 6 7 7").Conveyor("5* 5 5 7x3").Conveyor("6x3").Link(0, 1, 1, 1).Freeze(3, 1, 2),
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Auto_play_finishes_solvable_levels_at_five_times_the_speed(string level, int seed)
    {
        using var play = new Play(SolvableLevel(level).Build(), timeScaleMul: 5f, seed: seed);
        play.AutoPlay();
        play.RunUntilEnd(20000);
        Assert.True(play.Won);
        // The level ends at exactly 5, not at 7.5, so the 1.5 speed-up after the last pick does
        // not multiply the chosen speed.
        Assert.Equal(5f, Spindle.Host.Timing.Time.TimeScale);
    }
}
