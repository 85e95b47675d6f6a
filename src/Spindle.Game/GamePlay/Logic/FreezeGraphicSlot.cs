using Spindle.Game.GamePlay.Data;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>Ice on a cell: thaws after a number of picks made while the cell is reachable.</summary>
public sealed class FreezeGraphicSlot : ISetUpGraphic, IPickUpListener
{
    public int freezeAmount;
    public readonly Vector2Int position;
    private readonly IEffectHandle handle;
    private readonly RuntimeSlotData cell;

    public FreezeGraphicSlot(IEffectHandle handle, Vector2Int position, int freezeAmount, RuntimeSlotData cell)
    {
        this.handle = handle;
        this.position = position;
        this.freezeAmount = freezeAmount;
        this.cell = cell;
        handle.RegisterPickUpListener(this);
    }

    public void OnPickUp(int x, int y)
    {
        // The frozen cell itself may be gone (taken as a linked partner) or replaced: nothing left to thaw.
        if (handle.GetSlot()[position.x, position.y] != cell)
        {
            handle.UnregisterPickUpListener(this);
            return;
        }
        if (EffectCondition.IsLock(cell.WoolEffect))
            return;
        freezeAmount--;
        if (freezeAmount > 0)
            return;
        handle.ReleaseEffect(position.x, position.y, WoolEffect.Freeze);
        handle.UnregisterPickUpListener(this);
    }
}
