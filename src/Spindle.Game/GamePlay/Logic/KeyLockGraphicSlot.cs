using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>The lock, or the chain over all locks, of one key's colour.</summary>
public sealed class KeyLockGraphicSlot : ISetUpGraphic
{
    public readonly int colorId;
    public readonly Vector2Int[] lockPositions;
    public KeyLockGraphic? graphic;

    public KeyLockGraphicSlot(int colorId, Vector2Int[] lockPositions)
    {
        this.colorId = colorId;
        this.lockPositions = lockPositions;
    }

    /// <summary>A lock for one cell, else one chain over all of them.</summary>
    public GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        if (lockPositions.Length == 1)
        {
            graphic = container.GetGraphic<KeyLockGraphic>();
        }
        else
        {
            var chain = container.GetGraphic<ChainLockGraphic>();
            chain?.SetPosition(lockPositions);
            graphic = chain;
        }
        graphic?.SetColor(colorId);
        return graphic;
    }

    public void Release()
    {
        graphic?.Destroy();
        graphic = null;
    }
}
