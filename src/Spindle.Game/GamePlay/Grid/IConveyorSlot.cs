using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>One conveyor's view; it mirrors the queue: shown items, then pending ones.</summary>
public interface IConveyorSlot : IUpdateMember
{
    /// <summary>Appends a pending item (colour id, hidden offset included).</summary>
    void PushColor(int color);

    void RemoveLastColor();

    /// <summary>The shown item at <paramref name="index"/>, or the conveyor itself past the end.</summary>
    ISkewersInConveyorHandle GetGroup(int index);

    /// <summary>The first shown item from <paramref name="startIndex"/> on with that colour, or the conveyor itself.</summary>
    ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex);

    /// <summary>Swaps the front item's colour with the item at <paramref name="indexSwap"/>; the second is none when not shown.</summary>
    void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2);

    /// <summary>Closes the gap left by an item that flew (empty for a stand-in).</summary>
    void UpdatePosition()
    {
    }
}
