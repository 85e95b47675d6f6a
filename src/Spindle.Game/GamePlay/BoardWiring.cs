using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay;

/// <summary>Builds a level's board views and its rules engine and joins them, in the order both level owners use.</summary>
public static class BoardWiring
{
    public static LogicManager Build(LevelData level, int pickUpSlots, WoolGridManager grid, PickUpManager pickUp, ConveyorManager conveyor,
        GridLayoutManager? layout, ILogicAudio audio, ICombo? combo, Action<bool> onEndGame)
    {
        level.pickUpSlot = pickUpSlots;
        grid.SetUp(level.gridWidth, level.gridHeight);
        pickUp.SetUp(level.pickUpSlot);
        conveyor.SetUp(level.conveyors?.Length ?? 0);
        var logic = new LogicManager(level, grid, pickUp, conveyor, audio, combo, onEndGame);
        grid.SetInterface(logic, logic);
        pickUp.SetInterface(logic, logic);
        layout?.UpdateGridLayout();
        UpdateManager.SetLateUpdate(logic);
        // A refused tap bounces its bag; auto play may try every cell of the board in one step.
        UpdateManager.Instance.Prewarm<PingPongAnimation>(level.gridWidth * level.gridHeight);
        // Everything the level needs is made: room for what play brings in and out.
        Spindle.Host.Hosting.GameHost.Current?.ReserveHeadroom();
        return logic;
    }
}
