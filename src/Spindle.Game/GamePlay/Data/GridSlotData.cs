/*
 * Holds the decimal fields that LevelDataUtilities unpacks from one stored cell.
 */
namespace Spindle.Game.GamePlay.Data;

/// <summary>One decoded board cell.</summary>
public struct GridSlotData
{
    public int depth;
    public int isHidden;
    public int x;
    public int y;
    public int colorId;
}
