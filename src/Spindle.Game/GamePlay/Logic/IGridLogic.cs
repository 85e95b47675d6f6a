using Spindle.Game.GamePlay.Grid;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>The grid view as the engine sees it.</summary>
public interface IGridLogic
{
    /// <summary>Builds every cell's graphics once, after the engine is built.</summary>
    void UpdateAll(IReadOnlySlots slots);

    IGridSlot GetSlot(int x, int y);
}
