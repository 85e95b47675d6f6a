/*
 * Checks the tutorial hand of the first level: that it sits over its cell, and that its tap
 * animation goes on while the time scale is zero. The animation is sampled frame by frame through
 * the sprite and scale of the hand.
 */
using Spindle.Game.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.Scenes;

public sealed class TapHintTests
{
    [Fact]
    public void The_first_level_hand_points_at_its_cell_and_keeps_tapping_with_game_time_stopped()
    {
        var run = new LevelRun(levelIndex: 0);
        var manager = run.RunUntilPlayable();
        var grid = manager.woolGridManager!;
        var hint = grid.HandInstance!.GetComponent<TapHint>()!;
        var hand = hint.hand!;
        var cell = grid.GetGridSlot(0, grid.GridHeight - 1).Transform.Position;
        // The fingertip sits on the cell's centre line, a touch above its centre.
        Assert.Equal(cell.X, hand.Transform.Position.X, 3);
        Assert.InRange(hand.Transform.Position.Z - cell.Z, 0f, 0.1f * grid.Layout.scale);

        Time.TimeScale = 0f;
        // Waits for a frame with the hand up, so that the scale read next is the resting one and
        // not the pressed one.
        Assert.True(run.Host.RunUntil(() => hand.Sprite != hint.pressSprite, 120));
        var rest = hand.Transform.LocalScale;
        int pressed = 0, resting = 0;
        for (var i = 0; i < 120; i++)
        {
            run.Host.Step();
            if (hand.Sprite == hint.pressSprite)
            {
                pressed++;
                Assert.Equal(rest * TapHint.PRESS_SCALE, hand.Transform.LocalScale);
            }
            else
            {
                resting++;
                Assert.Equal(rest, hand.Transform.LocalScale);
            }
        }
        Time.TimeScale = 1f;
        // Over 120 frames the hand must press at least once and for at most half of them, 60.
        Assert.InRange(pressed, 1, resting);
    }
}
