namespace Spindle.Game.GamePlay.Logic;

/// <summary>One match found for a shears bag.</summary>
public struct MatchSlotConveyors
{
    public int index;
    public int conveyorIndex;
    public int graphicId;
    public bool add;
}
