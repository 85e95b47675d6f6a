/*
 * Checks how bags on the pick-up row take items from the conveyors, and how shears, wins, losses
 * and combos follow from that. Each test describes a small board as text, wraps it in a Play, taps
 * cells and steps frames, then reads the queues, the row's entries and what the recorders kept.
 * Taps answer at once but matching runs over frames, so the tests wait on UpdateCount, HasSource
 * or a queue's length before they check.
 */
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay;

public class MatchingTests
{
    [Fact]
    public void A_bag_waits_for_its_flight_before_taking_a_matching_front()
    {
        // The front item matches the bag from the start, so only the bag's flight can hold it
        // back: after three frames all four items are still queued.
        using var play = new Play(Board.Rows("1 5").Conveyor("1 1 1 2"));
        play.Tap(0, 0);
        play.Step(3);
        Assert.True(play.PickUps.Slots[0].UpdateCount > 0);
        Assert.Equal([1, 1, 1, 2], play.Queue(0));
        Assert.True(play.RunUntil(() => play.Queue(0).Count < 4));
        Assert.Equal([1, 1, 2], play.Queue(0));
    }

    [Fact]
    public void Several_fronts_feed_one_bag_in_one_step_lower_conveyor_first()
    {
        // The bag needs three items. One step takes a front from conveyors 0 and 1, which leaves a
        // value of 1; the next takes the last 1 of conveyor 0. The bag is then full and leaves, so
        // conveyor 1 keeps its second item.
        using var play = new Play(Board.Rows("1 5").Conveyor("1 1").Conveyor("1 1").Conveyor("9"));
        play.Tap(0, 0);
        Assert.True(play.RunUntil(() => play.Queue(0).Count < 2));
        Assert.Equal([1], play.Queue(0));
        Assert.Equal([1], play.Queue(1));
        Assert.Equal([0, 1], play.Conveyors.Fed);
        Assert.Equal(1, play.Logic.GetPickUp(0).value);
        play.Settle();
        Assert.Empty(play.Queue(0));
        Assert.Equal([1], play.Queue(1));
        Assert.Equal(-1, play.Logic.GetPickUp(0).id);
    }

    [Fact]
    public void Hidden_conveyor_items_match_their_colour_and_an_empty_board_wins()
    {
        // A starred 4 is queued as 10004, yet the bag of colour 4 takes all three.
        using var play = new Play(Board.Rows("4").Conveyor("4*x3"));
        Assert.Equal([10004, 10004, 10004], play.Queue(0));
        play.Tap(0, 0);
        play.RunUntilEnd();
        Assert.True(play.Won);
        Assert.Equal(1, play.Ends);
        // After the end a tap is answered with null, not with the false of a refused tap.
        Assert.Null(play.Tap(0, 0));
    }

    [Fact]
    public void Shears_take_the_shallowest_matches_lower_conveyor_first_and_feed_deepest_first()
    {
        // Conveyors 1 and 3 have a 2 in front, 0 and 2 have one behind an 8. The three needed are
        // chosen as 1, 3, then 0, and fed in reverse as 0, 3, 1, so conveyor 2 is left untouched.
        using var play = new Play(Board.Rows("2 5").Conveyor("8 2").Conveyor("2").Conveyor("8 2").Conveyor("2"));
        play.Tap(0, 0);
        Assert.True(play.RunUntil(() => play.PickUps.Slots[0].UpdateCount == 0));
        Assert.False(play.Logic.OnClickPickUp(0, BoosterType.ThreadRoll));
        Assert.True(play.Logic.OnClickPickUp(0, BoosterType.Shears));
        play.Frame();
        Assert.Equal([0, 3, 1], play.Conveyors.Fed);
        Assert.Equal([8], play.Queue(0));
        Assert.Empty(play.Queue(1));
        Assert.Equal([8, 2], play.Queue(2));
        Assert.Empty(play.Queue(3));
        Assert.Equal(0, play.Logic.GetPickUp(0).value);
    }

    [Fact]
    public void Shears_that_take_every_item_in_view_leave_the_rest_of_the_conveyor_to_come()
    {
        // Nine matching items, eight on one conveyor and one on the other, are just enough for
        // three bags of three, so only the 5s remain.
        using var play = new Play(Board.Rows("1 1 1 1 1 1 1 1 1 5 5 5").Conveyor("1x8 5x3").Conveyor("1"), Play.InstantConfig());
        play.Tap(0, 0);
        play.Tap(1, 0);
        play.Tap(2, 0);
        Assert.True(play.RunUntil(() => play.PickUps.Slots.TrueForAll(s => s.UpdateCount == 0)));
        for (var i = 0; i < 3; i++)
            Assert.True(play.Logic.OnClickPickUp(i, BoosterType.Shears));
        play.Frame();
        Assert.Equal([5, 5, 5], play.Queue(0));
        Assert.Empty(play.Queue(1));
        play.Settle();
        // The 5s are still to come, so the level must not count as won here.
        Assert.Null(play.Won);

        play.Tap(9, 0);
        play.Tap(10, 0);
        play.Tap(11, 0);
        play.RunUntilEnd();
        Assert.True(play.Won);
    }

    [Fact]
    public void A_shears_bag_without_matches_stays_armed_and_keeps_what_it_read_ahead()
    {
        using var play = new Play(Board.Rows("2 5").Conveyor("8x10"));
        play.Tap(0, 0);
        Assert.True(play.RunUntil(() => play.PickUps.Slots[0].UpdateCount == 0));
        Assert.True(play.Logic.OnClickPickUp(0, BoosterType.Shears));
        play.Step(3);
        Assert.True(play.Logic.GetPickUp(0).checkAll);
        Assert.Equal(10, play.Queue(0).Count);
        // The two items read ahead are still pending after the search, and the queue still counts
        // all ten.
        Assert.Equal([8, 8], play.Conveyors.Slots[0].Pending);
    }

    [Fact]
    public void The_level_is_won_with_one_slot_free_and_every_conveyor_empty_while_bags_still_wait()
    {
        using var play = new Play(Board.Rows("1 2").Conveyor("1x3"));
        play.Tap(0, 0);
        play.Tap(1, 0);
        play.RunUntilEnd();
        Assert.True(play.Won);
        // The bag of colour 2 never got an item and still sits in slot 1 when the win comes.
        Assert.Equal(2, play.Entries()[1]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void With_every_slot_full_the_loss_comes_after_a_quarter_second_of_game_time(float timeScaleMul)
    {
        using var play = new Play(Board.Rows("1 2 3").Conveyor("9").Slots(2).Build(), timeScaleMul: timeScaleMul);
        play.Tap(0, 0);
        play.Tap(1, 0);
        Assert.True(play.RunUntil(() => !UpdateManager.HasSource()));
        // Counts the checks made since the board went quiet; between the first and the last lie
        // quiet - 1 frames.
        var quiet = 0;
        Assert.True(play.RunUntil(() =>
        {
            quiet++;
            return play.Won is not null;
        }));
        Assert.False(play.Won);
        // Scaling by TimeScale turns frames into game time, so one range fits both speeds. The
        // upper bound allows one frame more, because the wait can only end on a frame.
        var gameTime = (quiet - 1) * Play.FRAME * Time.TimeScale;
        Assert.InRange(gameTime, LogicManager.LOSE_TIME - 0.001f, LogicManager.LOSE_TIME + Play.FRAME * Time.TimeScale + 0.001f);
    }

    [Fact]
    public void A_job_while_every_slot_is_full_restarts_the_loss_wait()
    {
        using var play = new Play(Board.Rows("1 2 3").Conveyor("9").Slots(2));
        play.Tap(0, 0);
        play.Tap(1, 0);
        Assert.True(play.RunUntil(() => !UpdateManager.HasSource()));
        play.Step(10);
        Assert.True(play.Logic.LoseTime > 0f);
        // Both slots are taken, so the tap is refused, but the job it starts is enough to set the
        // wait back to zero.
        Assert.False(play.Tap(2, 0));
        play.Frame();
        Assert.Equal(0f, play.Logic.LoseTime);
        Assert.True(play.RunUntil(() => !UpdateManager.HasSource()));
        play.Step(10);
        Assert.Null(play.Won);
        play.RunUntilEnd();
        Assert.False(play.Won);
    }

    /// <summary>
    /// In the first row all three bags fill and play one banner for 3. In the second only colour 1
    /// has items, and a single collection plays none.
    /// </summary>
    [Theory]
    [InlineData("1 2 3", 3, new[] { 3 })]
    [InlineData("1 5 6", 1, new int[0])]
    public void Collections_close_together_play_one_combo_banner(string row, int collected, int[] banners)
    {
        using var play = new Play(Board.Rows(row).Conveyor("1x3").Conveyor("2x3").Conveyor("3x3").Conveyor("9"));
        for (var x = 0; x < 3; x++)
            play.Tap(x, 0);
        Assert.True(play.RunUntil(() => play.Entries().Take(collected).All(id => id == -1) && !UpdateManager.HasSource()));
        play.Step(3);
        Assert.Equal(banners, play.Combo.Played);
    }

    [Fact]
    public void Every_third_tap_closes_a_running_combo()
    {
        // Six bags share six items, so two fill and four wait. Seven slots leave room for the
        // three 5s, whose third tap closes the combo of 2 without a frame being stepped.
        using var play = new Play(Board.Rows("1 1 1 1 1 1 5 5 5").Conveyor("1x6").Conveyor("9").Slots(7));
        for (var x = 0; x < 6; x++)
            play.Tap(x, 0);
        Assert.True(play.RunUntil(() => play.Logic.ComboCount == 2));
        play.Tap(6, 0);
        play.Tap(7, 0);
        play.Tap(8, 0);
        Assert.Equal([2], play.Combo.Played);
    }
}
