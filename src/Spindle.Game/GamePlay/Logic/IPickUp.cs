using Spindle.Game.GamePlay.Grid;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>The pick-up row as the engine sees it.</summary>
public interface IPickUp
{
    /// <summary>Slot <paramref name="index"/>, or for n and above the revive slot of index − n (none if absent).</summary>
    IPickUpSlot? GetSlot(int index);

    IPickUpSlot GenerateReviveSlot(int index);
}
