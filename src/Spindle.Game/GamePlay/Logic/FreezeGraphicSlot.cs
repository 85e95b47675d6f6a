using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>Ice on a cell: thaws after a number of picks made while the cell is reachable.</summary>
public sealed class FreezeGraphicSlot : ISetUpGraphic, IPickUpListener
{
    public int freezeAmount;
    public readonly Vector2Int position;
    public FreezeGraphic? graphic;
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
        graphic?.SetAmount(Math.Max(freezeAmount, 0));
        if (freezeAmount > 0)
            return;
        handle.ReleaseEffect(position.x, position.y, WoolEffect.Freeze);
        handle.UnregisterPickUpListener(this);
    }

    public GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        graphic = container.GetGraphic<FreezeGraphic>();
        graphic?.SetAmount(freezeAmount);
        return graphic;
    }
}
