using Spindle.Game.GamePlay.Data;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>The lock, or the chain over all locks, of one key's colour.</summary>
public sealed class KeyLockGraphicSlot : ISetUpGraphic
{
    public readonly int colorId;
    public readonly Vector2Int[] lockPositions;

    public KeyLockGraphicSlot(int colorId, Vector2Int[] lockPositions)
    {
        this.colorId = colorId;
        this.lockPositions = lockPositions;
    }
}
