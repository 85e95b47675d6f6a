using Spindle.Game.GamePlay;
using Spindle.Host.Timing;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

/// <summary>One seed replays a whole run: the game booted twice on a level with auto play makes the same taps on the same frames and ends the same way.</summary>
public sealed class SeededReplayTests
{
    private const int MAX_FRAMES = 20_000;

    private sealed class TapLog : IPickUpListener
    {
        public readonly List<string> Taps = [];

        public void OnPickUp(int x, int y) => Taps.Add($"frame {Time.FrameCount}: {x},{y}");
    }

    /// <summary>Every tap of the run, then the board and the row as the level ends.</summary>
    private static (List<string> Taps, string End) PlayOnce(int levelIndex, int seed)
    {
        var run = new LevelRun(levelIndex, autoPlay: true, seed: seed);
        var manager = run.RunUntilPlayable();
        var logic = manager.Logic!;
        var log = new TapLog();
        logic.RegisterPickUpListener(log);
        Assert.True(run.Host.RunUntil(() => logic.EndGame, MAX_FRAMES), "the auto play never ended the level");
        var entries = new List<int>();
        for (var i = 0; i < 2 * logic.PickUpSlotsCount; i++)
            entries.Add(logic.GetPickUp(i).id);
        var queues = logic.ConveyorsID.Select(q => string.Join(' ', q.current));
        var end = $"frame {Time.FrameCount}, {LogicManager.WoolCount} items left, entries [{string.Join(' ', entries)}], conveyors [{string.Join(" | ", queues)}], combo {logic.ComboCount}";
        return (log.Taps, end);
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(9, 12345)]
    public void The_same_seed_plays_the_same_taps_to_the_same_end(int levelIndex, int seed)
    {
        var first = PlayOnce(levelIndex, seed);
        var second = PlayOnce(levelIndex, seed);
        Assert.NotEmpty(first.Taps);
        Assert.Equal(first.Taps, second.Taps);
        Assert.Equal(first.End, second.End);
    }
}
