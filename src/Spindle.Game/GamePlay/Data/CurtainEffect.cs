/*
 * Marks the cells of a square with the curtain lock, then gives the bottom-left cell the single
 * CurtainSlot that holds the pick count and size.
 */
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Data;

/// <summary>A size × size curtain, bottom-left at <see cref="BaseEffectData.position"/>, opening after <see cref="amount"/> picks.</summary>
public sealed class CurtainEffect : BaseEffectData
{
    public int amount;
    public int size;

    public override void SetUp(IEffectHandle handle)
    {
        // The upper bounds are exclusive: position 2 with size 3 covers 2, 3 and 4.
        for (var x = position.x; x < position.x + size; x++)
        {
            for (var y = position.y; y < position.y + size; y++)
                CellAt(handle, new Vector2Int(x, y))?.AddEffect(WoolEffect.CurtainLock);
        }
        var corner = CellAt(handle, position);
        if (corner is null)
            return;
        corner.AddEffect(LockIf(depth));
        corner.SetSubGraphicData(new CurtainSlot(handle, position, amount, size));
    }

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
