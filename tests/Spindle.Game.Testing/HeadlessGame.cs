using Spindle.Host.Testing;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;

namespace Spindle.Game.Testing;

/// <summary>
/// One level played by the game's own rules engine with views that draw nothing. Each tap is followed by
/// long frames until the board is quiet, so every animation job has run out and the rules have had their say.
/// </summary>
public sealed class HeadlessGame : EngineRun
{
    /// <summary>Seconds per frame while settling: longer than any authored animation, so jobs end within a few frames.</summary>
    public const float SETTLE_STEP = 1f;

    public const int MAX_SETTLE_FRAMES = 10000;

    /// <summary>The seed of the engine's random choices unless one is given.</summary>
    public const int DEFAULT_SEED = 1;

    private readonly LevelData level;
    private readonly int slots;
    private readonly int seed;
    private HeadlessViews views = new(0);

    public HeadlessGame(LevelData level, int slots, int seed = DEFAULT_SEED)
    {
        this.level = level;
        this.slots = slots;
        this.seed = seed;
        Restart();
    }

    /// <summary>Set when the board never became quiet: a fault of the rules, not of the level.</summary>
    public bool Hung { get; private set; }

    public LevelData Level => level;

    /// <summary>Builds a fresh engine for the level, as a level load does.</summary>
    public LogicManager Restart()
    {
        TestClock.Restart();
        level.pickUpSlot = slots;
        views = new HeadlessViews(slots);
        Hung = false;
        var logic = Start(level, views, views, views, views, views, seed);
        Settle();
        return logic;
    }

    /// <summary>Taps a cell as the player would and waits until the board is quiet.</summary>
    public bool? Tap(int x, int y)
    {
        var answer = Logic.OnClick(x, y, BoosterType.None);
        Settle();
        return answer;
    }

    /// <summary>Steps until a frame that ran the logic step started nothing, or the level ended.</summary>
    public void Settle()
    {
        for (var i = 0; i < MAX_SETTLE_FRAMES; i++)
        {
            var busy = UpdateManager.HasSource();
            Frame(SETTLE_STEP);
            if (Won is not null)
                return;
            if (!busy && !UpdateManager.HasSource())
                return;
        }
        Hung = true;
    }

    /// <summary>Leaves the process-wide frame state as a fresh process would have it.</summary>
    public static void ReleaseShared()
    {
        UpdateManager.SetLateUpdate(null);
        UpdateManager.Reset();
        TestClock.Restart();
    }
}
