/*
 * Prepares the static state that jobs depend on and lets a test step it by hand. The constructor
 * restarts the clock and registers the config before it resets the runner; a test then executes
 * jobs and calls Frame, Step or RunOut. Dispose clears the static state again, so stages must not
 * overlap.
 */
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Assets;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay.Jobs;

/// <summary>A fresh runner with a given tuning asset and a stepped clock; puts everything back when disposed.</summary>
public sealed class JobStage : IDisposable
{
    public readonly UpdateManager Runner;
    public readonly GameConfig Config;

    public JobStage(GameConfig? config = null)
    {
        TestClock.Restart();
        GameConfig.Unload();
        Config = config ?? new GameConfig();
        Resources.Register(GameConfig.RESOURCE_PATH, Config);
        Runner = UpdateManager.Reset();
    }

    public void Frame(float dt = Play.FRAME)
    {
        // The clock moves first, so the runner's update sees this frame's dt.
        Time.Step(dt);
        Runner.Update();
    }

    public void Step(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Frames stepped until no job runs; fails past <paramref name="maxFrames"/>.</summary>
    public int RunOut(int maxFrames = 2000, float dt = Play.FRAME)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            Frame(dt);
            // HasSource is static while Frame steps Runner, so a test that calls
            // UpdateManager.Reset itself must step the new runner directly.
            if (!UpdateManager.HasSource())
                return i;
        }
        Assert.Fail("the jobs never finished");
        return -1;
    }

    public void Dispose()
    {
        UpdateManager.SetLateUpdate(null);
        Resources.Unregister(GameConfig.RESOURCE_PATH);
        GameConfig.Unload();
        GameConfig.TIME_SCALE_MUL = 1f;
        TestClock.Restart();
    }
}
