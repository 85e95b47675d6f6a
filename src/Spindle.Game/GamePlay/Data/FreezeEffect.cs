/*
 * Adds the freeze flag to one cell, with the depth lock when depth is not zero, and hands that
 * same cell to its FreezeGraphicSlot; a hole is skipped.
 */
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Data;

/// <summary>A frozen cell that thaws after <see cref="count"/> picks.</summary>
public sealed class FreezeEffect : BaseEffectData
{
    public int count;

    public override void SetUp(IEffectHandle handle)
    {
        var cell = CellAt(handle, position);
        if (cell is null)
            return;
        cell.AddEffect(WoolEffect.Freeze | LockIf(depth));
        cell.SetSubGraphicData(new FreezeGraphicSlot(handle, position, count, cell));
    }

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
