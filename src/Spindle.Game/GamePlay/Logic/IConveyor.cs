using Spindle.Game.GamePlay.Grid;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>The conveyor view as the engine sees it.</summary>
public interface IConveyor
{
    /// <summary>Items shown per conveyor.</summary>
    int GetConveyorCount(int index);

    void ConveyorDisplay(int index, IReadOnlyList<int> items);

    IConveyorSlot GetSlot(int index);
}
