namespace Spindle.Game.GamePlay.Logic;

public interface IReadOnlySlots
{
    /// <summary>The cell at [x, y]; null when open.</summary>
    RuntimeSlotData? Get(int x, int y);
}
