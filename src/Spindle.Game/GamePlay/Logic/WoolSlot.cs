/*
 * Puts a wool item of one fixed colour on the board, leaving clicks to the LogicManager and its
 * look to a BagGraphic.
 */
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A wool item on the board.</summary>
public sealed class WoolSlot : RuntimeSlotData
{
    public readonly int ColorId;

    public WoolSlot(int colorId)
    {
        ColorId = colorId;
        // Construction itself raises this shared count, so creating a slot for any other purpose
        // changes it too.
        LogicManager.WoolCount++;
    }

    public override bool IsBlock() => false;

    public override bool IsEmpty() => false;

    public override bool OnClick(LogicManager manager, int x, int y, BoosterType type) => manager.OnClickWoolSlot(this, x, y, type);

    public override GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        var bag = container.GetGraphic<BagGraphic>();
        bag?.UpdateGraphic(WoolEffect, ColorId, Depth);
        return bag;
    }
}
