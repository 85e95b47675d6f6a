/*
 * Sets up one key cell and the cells it locks. SetUp marks the lock cells first, then gives the
 * key cell a graphic that receives the same colour and lock positions.
 */
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Data;

/// <summary>A key at <see cref="BaseEffectData.position"/> that opens the locks of its colour.</summary>
public sealed class LockKeyEffect : BaseEffectData
{
    public int colorId;
    public Vector2Int[] lockPositions = [];

    public override void SetUp(IEffectHandle handle)
    {
        // A null list counts as no locks, and the key is still set up.
        var locks = lockPositions ?? [];
        for (var i = locks.Length - 1; i >= 0; i--)
            CellAt(handle, locks[i])?.AddEffect(WoolEffect.KeyLock);
        // Only the first lock cell gets the graphic, which is built with every lock position.
        if (locks.Length > 0)
            CellAt(handle, locks[0])?.SetSubGraphicData(new KeyLockGraphicSlot(colorId, locks));
        var key = CellAt(handle, position);
        if (key is null)
            return;
        key.AddEffect(LockIf(depth));
        key.SetSubGraphicData(new KeyGraphicSlot(handle, colorId, position, locks));
    }

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
