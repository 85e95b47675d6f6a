using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A wall: blocks the board.</summary>
public sealed class WallSlot : RuntimeSlotData, WallExtensions.IWallCheck
{
    public WallExtensions.Direction directionHasWall;
    public bool isTop;
    public RuntimeSlotData?[,]? slotsCache;

    /// <summary>Remembers the board and its row so the wall graphic can take its shape from its neighbours.</summary>
    public void SetGraphicDirection(RuntimeSlotData?[,] cells, int x, int y, int width, int height)
    {
        slotsCache = cells;
        isTop = y == height - 1;
        directionHasWall = WallExtensions.GetGraphicDirection(this, x, y, width, height);
    }

    /// <summary>Whether [x, y] holds a wall; positions off the board count as none.</summary>
    public bool IsWall(int x, int y) =>
        slotsCache is not null && x >= 0 && y >= 0 && x < slotsCache.GetLength(0) && y < slotsCache.GetLength(1) && slotsCache[x, y] is WallSlot;

    public override bool IsBlock() => true;

    public override bool IsEmpty() => false;

    public override bool OnClick(LogicManager manager, int x, int y, BoosterType type) => false;

    public override GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        var wall = container.GetGraphic<WallGraphic>();
        if (wall is not null)
            WallExtensions.InstanceGraphic(wall, directionHasWall, wall.GetContainer(), isTop);
        return wall;
    }
}
