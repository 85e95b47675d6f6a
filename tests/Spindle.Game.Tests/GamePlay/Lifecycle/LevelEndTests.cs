/*
 * Plays levels to their end through LevelRun and checks what follows: the popup, the analytics
 * records and the move to the next level. Wins are reached by real play, while the loss and the
 * revive are triggered directly on the manager. Level indexes count from 0 but the records count
 * from 1, so index 0 is logged as level 1.
 */
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

public sealed class LevelEndTests
{
    /// <summary>Taps items the conveyors want, as auto play would, until the engine ends the level.</summary>
    private static void PlayThrough(LevelRun run, GamePlayManager manager, int maxFrames = 20000)
    {
        var logic = manager.Logic!;
        // The condition doubles as the player: it makes an automatic pick on every third frame,
        // then reports whether to stop. A changed manager also counts as the end, because the next
        // level may already have replaced this one.
        Assert.True(run.Host.RunUntil(() =>
        {
            if (!logic.EndGame && Spindle.Host.Timing.Time.FrameCount % 3 == 0)
                logic.AutoPickUpUpdate();
            return logic.EndGame || run.Manager != manager;
        }, maxFrames), "the level did not end");
    }

    [Fact]
    public void A_won_level_sends_its_win_analytics_and_opens_the_next_level_once_its_reward_is_taken()
    {
        var run = new LevelRun(levelIndex: 0);
        var manager = run.RunUntilPlayable();
        PlayThrough(run, manager);
        // The ended board stays up under the popup until the player takes the reward.
        run.RunUntilPopup<PopupLevelCompletedElement, PopupCompletedView>();
        // Two idle seconds show that the level does not move on by itself; only TakeReward below
        // opens the next one.
        run.Host.RunFor(2f);
        Assert.Same(manager, run.Manager);
        run.TakeReward(manager);
        Assert.Equal(1, run.Context.LevelIndex.Value);
        var tracks = run.LevelTracks();
        // The start of level 1, its end and the start of level 2, in that order.
        Assert.Equal(3, tracks.Count);
        Assert.StartsWith("action_name=_end result=_win level=1 mode=normal action_type=_end duration=", tracks[1], StringComparison.Ordinal);
        Assert.EndsWith("is_view_ads=_0 is_use_booster=_0", tracks[1], StringComparison.Ordinal);
        Assert.Equal("action_name=_start level=2 mode=normal action_type=_start", tracks[2]);
    }

    [Fact]
    public void In_auto_play_a_win_goes_straight_to_the_next_level_at_five_times_the_speed()
    {
        try
        {
            var run = new LevelRun(levelIndex: 0, autoPlay: true);
            var manager = run.RunUntilPlayable();
            Assert.Equal(5f, Spindle.Game.Data.GameConfig.TIME_SCALE_MUL);
            Assert.True(run.Host.RunUntil(() => run.Context.LevelIndex.Value == 1, 20000));
            run.RunUntilPlayable();
            // Auto play reaches the next level without the end record that a normal win sends.
            Assert.DoesNotContain(run.LevelTracks(), t => t.Contains("_end", StringComparison.Ordinal));
        }
        finally
        {
            // IsAutoPlay is static, so leaving it set would make later tests in this process play
            // by themselves.
            GamePlayManager.IsAutoPlay = false;
        }
    }

    [Fact]
    public void A_loss_with_a_revive_left_plays_the_lose_sound_and_row_animation_then_offers_the_revive()
    {
        var run = new LevelRun(levelIndex: 4);
        var manager = run.RunUntilPlayable();
        manager.EndGame(false);
        Assert.NotNull(manager.loseAudio!.Emitter());
        // The row's squash runs first; the popup opens only when it ends, with the level to revive through.
        run.Host.Step();
        Assert.False(LevelPopupSteps.IsOpen<PopupOutOfSpaceElement>());
        var popup = run.RunUntilPopup<PopupOutOfSpaceElement, PopupOutOfSpace>(600);
        Assert.False(popup.IsForm2);
        // No loss is recorded yet, since the player can still revive from this popup.
        Assert.DoesNotContain(run.LevelTracks(), t => t.Contains("_lose", StringComparison.Ordinal));
    }

    [Fact]
    public void A_revive_sends_its_analytics_before_the_engine_revives()
    {
        var run = new LevelRun(levelIndex: 2);
        var manager = run.RunUntilPlayable();
        manager.Revive(-1);
        // No frame is stepped after Revive, so the record must have been sent within the call
        // itself.
        Assert.Equal("action_name=_revive revive_type=coin level=3 mode=normal revive_reason=out_of_space action_type=_action", run.LevelTracks()[^1]);
    }
}
