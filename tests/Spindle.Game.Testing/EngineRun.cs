using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;

namespace Spindle.Game.Testing;

/// <summary>
/// One level's rules engine and its job runner stepped by hand, with no scene: what <see cref="Play"/> (fake
/// views that record) and <see cref="HeadlessGame"/> (silent views, long settling frames) share.
/// </summary>
public abstract class EngineRun
{
    /// <summary>True once won, false once lost, null while playing.</summary>
    public bool? Won;

    public int Ends;

    public int Frames;

    public int Revives;

    public LogicManager Logic { get; private set; } = null!;

    public UpdateManager Runner { get; private set; } = null!;

    public int Losses { get; private set; }

    /// <summary>What the level owner's auto play does after a loss: revive if it can, else a forced mix-up.</summary>
    public bool ContinueAfterLoss { get; set; }

    /// <summary>Builds the engine for <paramref name="level"/> on a fresh runner, as a level load does.</summary>
    protected LogicManager Start(LevelData level, IGridLogic grid, IPickUp pickUps, IConveyor conveyors, ILogicAudio sound, ICombo combo, int seed)
    {
        Runner = UpdateManager.Reset();
        Won = null;
        Ends = Frames = Revives = Losses = 0;
        Logic = new LogicManager(level, grid, pickUps, conveyors, sound, combo, OnEnd) { Random = new Random(seed) };
        UpdateManager.SetLateUpdate(Logic);
        return Logic;
    }

    public void Frame(float seconds)
    {
        Time.Step(seconds);
        Runner.Update();
        Frames++;
    }

    private void OnEnd(bool win)
    {
        Ends++;
        if (win || !ContinueAfterLoss)
        {
            Won = win;
            return;
        }
        Losses++;
        var revive = Logic.ReviveIndex();
        if (revive != -1)
        {
            Revives++;
            Logic.Revive(revive);
        }
        else
        {
            Logic.ForceMixUp();
        }
    }
}
