using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Data;

/// <summary>A latch that frees the cells it holds when the board opens up to it.</summary>
public sealed class LatchEffect : BaseEffectData
{
    public Vector2Int[] lockPosition = [];

    public override void SetUp(IEffectHandle handle)
    {
        if (!Inside(handle, position))
            return;
        var locks = lockPosition ?? [];
        handle.GetSlot()[position.x, position.y] = new LatchSlot(handle, position, locks);
        for (var i = 0; i < locks.Length; i++)
            CellAt(handle, locks[i])?.AddEffect(WoolEffect.LatchLock);
    }

    public override void SetDepth(int[,] depths) => depth = DepthAt(depths, position);
}
