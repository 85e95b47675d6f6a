using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>One pick-up slot of the row, as the rules and the jobs see it.</summary>
public interface IPickUpSlot : IUpdateMember
{
    /// <summary>Items flying towards the slot.</summary>
    int UpdateCountOffset { get; set; }

    /// <summary>Hands the held bag and its progress over to the new revive slot.</summary>
    void SetReviveSlot(IPickUpSlot slot);
}
