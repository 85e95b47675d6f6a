using Spindle.Host.Testing;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Assets;
using Spindle.Host.Timing;

namespace Spindle.Game.Testing;

/// <summary>One level played headless: the engine, its runner and fake views, stepped frame by frame.</summary>
public sealed class Play : EngineRun, IDisposable
{
    public const float FRAME = 1f / 60f;

    public readonly FakeGrid Grid = new();
    public readonly FakePickUpRow PickUps;
    public readonly FakeConveyorView Conveyors = new();
    public readonly FakeSound Sound = new();
    public readonly FakeCombo Combo = new();
    private readonly bool ownConfig;

    public Play(LevelData level, GameConfig? config = null, float timeScaleMul = 1f, int seed = 1, IGridLogic? grid = null)
    {
        TestClock.Restart();
        GameConfig.TIME_SCALE_MUL = timeScaleMul;
        if (config is not null)
        {
            GameConfig.Unload();
            Resources.Register(GameConfig.RESOURCE_PATH, config);
            ownConfig = true;
        }
        PickUps = new FakePickUpRow(level.pickUpSlot);
        Start(level, grid ?? Grid, PickUps, Conveyors, Sound, Combo, seed);
    }

    public Play(Board board, GameConfig? config = null, IGridLogic? grid = null) : this(board.Build(), config, grid: grid)
    {
    }

    /// <summary>A config whose every authored time is 0: jobs finish on their first step.</summary>
    public static GameConfig InstantConfig() => new()
    {
        pickUp = { delayTime = 0f, endTime = 0f },
        revive = { delayTime = 0f, endTime = 0f },
        unlockAnimationTime = 0f,
        putInBag = { timeCollect = 0f },
        linkAnimationTime = 0f,
        delayPopTime = 0f,
        collectTime = 0f,
        lurchCloseTime = 0f,
    };

    public bool AutoPlaying { get; private set; }

    /// <summary>Lets the engine play by itself, as the level owner's auto play does: every third frame, at the multiplier's speed.</summary>
    public void AutoPlay()
    {
        AutoPlaying = true;
        ContinueAfterLoss = true;
        UpdateManager.AddOnUpdate(() =>
        {
            if (AutoPlaying && Time.FrameCount % 3 == 0)
                Logic.AutoPickUpUpdate();
        });
    }

    public bool? Tap(int x, int y, BoosterType type = BoosterType.None) => Logic.OnClick(x, y, type);

    public void Frame() => Frame(FRAME);

    public void Step(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Steps until no job runs (then one more quiet step), or the level ends.</summary>
    public void Settle(int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Frame();
            if (!UpdateManager.HasSource() || Won is not null)
            {
                Frame();
                return;
            }
        }
        Harness.Fail("the board never settled");
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when it never did.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return true;
            Frame();
        }
        return done();
    }

    public void RunUntilEnd(int maxFrames = 5000)
    {
        for (var i = 0; i < maxFrames && Won is null; i++)
            Frame();
        Harness.Require(Won is not null, "the level never ended");
    }

    /// <summary>Colours of the 2n pick-up entries, −1 for free ones.</summary>
    public int[] Entries()
    {
        var ids = new int[2 * Logic.PickUpSlotsCount];
        for (var i = 0; i < ids.Length; i++)
            ids[i] = Logic.GetPickUp(i).id;
        return ids;
    }

    public List<int> Queue(int conveyor) => Logic.ConveyorsID[conveyor].current;

    public RuntimeSlotData? Cell(int x, int y) => Logic.Get(x, y);

    public WoolEffect Flags(int x, int y) => Logic.Get(x, y)?.WoolEffect ?? WoolEffect.None;

    public void Dispose()
    {
        UpdateManager.SetLateUpdate(null);
        GameConfig.TIME_SCALE_MUL = 1f;
        TestClock.Restart();
        if (ownConfig)
        {
            Resources.Unregister(GameConfig.RESOURCE_PATH);
            GameConfig.Unload();
        }
    }
}
