using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A hole, or a cell emptied while buried; opens when the flood reaches it.</summary>
public sealed class EmptySlot : RuntimeSlotData
{
    public override bool IsBlock() => false;

    public override bool IsEmpty() => true;

    public override bool IsSetUpGraphic() => false;

    public override bool OnClick(LogicManager manager, int x, int y, BoosterType type) => false;

    public override GridGraphic? SetUpGraphic(GridGraphicContainer container) => null;
}
