/*
 * Ties two cells together: SetUp marks both as linked and gives each a graphic that points at the
 * other. It reads the depths that SetDepth stores, so depths stored afterwards do not reach the
 * cells.
 */
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Data;

/// <summary>Two neighbouring cells taken together.</summary>
public sealed class LinkEffect : BaseEffectData
{
    public Vector2Int position2;
    public int depth2;

    public override void SetUp(IEffectHandle handle)
    {
        var a = CellAt(handle, position);
        var b = CellAt(handle, position2);
        // With either cell missing neither is changed, so no half link is left.
        if (a is null || b is null)
            return;
        a.AddEffect(WoolEffect.Linked | LockIf(depth));
        a.SetSubGraphicData(new LinkedGraphicSlot(DirectionTo(position, position2), true));
        b.AddEffect(WoolEffect.Linked | LockIf(depth2));
        b.SetSubGraphicData(new LinkedGraphicSlot(DirectionTo(position2, position), false));
    }

    /// <summary>
    /// y is compared first, so a diagonal pair gives Top or Bottom: (2,3) to (3,4) is Top. Equal
    /// cells give Left.
    /// </summary>
    public static LinkedGraphicSlot.Direction DirectionTo(Vector2Int from, Vector2Int to)
    {
        if (from.y < to.y)
            return LinkedGraphicSlot.Direction.Top;
        if (to.y < from.y)
            return LinkedGraphicSlot.Direction.Bottom;
        return from.x < to.x ? LinkedGraphicSlot.Direction.Right : LinkedGraphicSlot.Direction.Left;
    }

    public override void SetDepth(int[,] depths)
    {
        depth = DepthAt(depths, position);
        depth2 = DepthAt(depths, position2);
    }
}
