namespace Spindle.Game.GamePlay.Logic;

/// <summary>A wool item on the board.</summary>
public sealed class WoolSlot : RuntimeSlotData
{
    public readonly int ColorId;

    public WoolSlot(int colorId)
    {
        ColorId = colorId;
        LogicManager.WoolCount++;
    }

    public override bool IsBlock() => false;

    public override bool IsEmpty() => false;

    public override bool OnClick(LogicManager manager, int x, int y, BoosterType type) => manager.OnClickWoolSlot(this, x, y, type);
}
