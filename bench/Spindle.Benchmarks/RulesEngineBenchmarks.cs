/*
 * Times the rules engine without a window, at two scales: one late update on a prepared board, and
 * a whole level played automatically. Both build their game through Start, which resets the shared
 * clock, time scale and update manager before making a LogicManager with a fixed random seed. The
 * frames are stepped by hand at a sixtieth of a second, so the work does not depend on real time.
 */
using Spindle.Host.Testing;
using Spindle.Game.Testing;
using BenchmarkDotNet.Attributes;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;

namespace Spindle.Benchmarks;

[MemoryDiagnoser]
public class RulesEngineBenchmarks
{
    private LogicManager steady = null!;

    /// <summary>A 6 x 8 board of eight colours with three conveyors holding all 48 items.</summary>
    private static LevelData Level()
    {
        const int width = 6, height = 8, colors = 8;
        var cells = new List<long>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var depth = height - 1 - y;
                // x + y * 6 runs from 0 to 47 over the board, so each of the eight colours gets
                // exactly six cells. The row y = 7 has depth 0.
                cells.Add(LevelDataUtilities.WriteGridSlotData(new GridSlotData { x = x, y = y, depth = depth, colorId = (x + y * width) % colors }));
            }
        }
        var runs = new List<int>[3] { [], [], [] };
        for (var c = 0; c < colors; c++)
            runs[c % 3].Add(6000 + c);
        return new LevelData
        {
            gridWidth = width,
            gridHeight = height,
            gridSlot = cells.ToArray(),
            conveyors = runs.Select(r => new LevelData.Conveyor { colorId = r.ToArray() }).ToArray(),
            pickUpSlot = 7,
        };
    }

    private static (LogicManager logic, UpdateManager runner) Start(float timeScaleMul)
    {
        // The clock, the time scale and the update manager are static, so they are reset before
        // the new logic is built and registered.
        TestClock.Restart();
        GameConfig.TIME_SCALE_MUL = timeScaleMul;
        var runner = UpdateManager.Reset();
        var board = new HeadlessViews(7);
        var logic = new LogicManager(Level(), board, board, board, board, board, null) { Random = new Random(1) };
        UpdateManager.SetLateUpdate(logic);
        return (logic, runner);
    }

    [GlobalSetup(Target = nameof(LogicStep))]
    public void SetUpSteady()
    {
        var (logic, runner) = Start(1f);
        // Bags wait on colours that are not at any front, one armed with the shears: the step walks and searches.
        for (var x = 0; x < 6 && logic.HasSlotPickUp() != -1; x++)
            logic.OnClick(x, 7, BoosterType.None);
        // 600 steps make ten seconds of game time for the clicks above to play out before the
        // shears are used.
        for (var i = 0; i < 600; i++)
        {
            Time.Step(1f / 60f);
            runner.Update();
        }
        logic.OnClickPickUp(logic.PickUpOrder[0], BoosterType.Shears);
        steady = logic;
    }

    /// <summary>
    /// Only the late update is timed; the clock is not stepped between calls.
    /// </summary>
    [Benchmark]
    public void LogicStep() => steady.LateUpdate();

    [Benchmark]
    public bool AutoPlayWholeLevel()
    {
        var (logic, runner) = Start(5f);
        bool? won = null;
        // A null result means still playing; reaching the frame cap leaves it null and returns
        // false.
        for (var frame = 1; frame < 100000 && won is null; frame++)
        {
            Time.Step(1f / 60f);
            if (Time.FrameCount % 3 == 0)
                logic.AutoPickUpUpdate();
            runner.Update();
            if (logic.EndGame)
            {
                won = logic.ConveyorsID.All(q => q.IsEmpty);
                // A lost game is carried on, by a revive if a slot offers one and by a forced
                // mix-up if not, so the loop ends early only on a win.
                if (won == false)
                {
                    won = null;
                    var revive = logic.ReviveIndex();
                    if (revive != -1)
                        logic.Revive(revive);
                    else
                        logic.ForceMixUp();
                }
            }
        }
        return won == true;
    }
}
