/*
 * Occupies a cell that counts as empty and non-blocking, and holds LatchLock on other cells until
 * OnUnlock runs. Unlocking releases those cells through the effect handle, then drops the handle,
 * the positions and the graphic.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A latch: frees the cells it holds when the flood enters it; never tapped.</summary>
public sealed class LatchSlot : RuntimeSlotData
{
    public IEffectHandle? handle;
    public Vector2Int[]? lockPositions;
    public Vector2Int position;
    public LatchGraphic? graphic;

    public LatchSlot(IEffectHandle handle, Vector2Int position, Vector2Int[] lockPositions)
    {
        this.handle = handle;
        this.position = position;
        this.lockPositions = lockPositions;
    }

    public override void OnUnlock()
    {
        // Null fields mean the latch has already opened, so a repeated call releases nothing
        // twice.
        if (handle is null || lockPositions is null)
            return;
        for (var i = 0; i < lockPositions.Length; i++)
            handle.ReleaseEffect(lockPositions[i].x, lockPositions[i].y, WoolEffect.LatchLock);
        // Cleared only after the loop, which still needs both; from here on they serve as the
        // opened mark.
        handle = null;
        lockPositions = null;
        graphic?.Destroy();
        graphic = null;
    }

    public override bool IsBlock() => false;

    public override bool IsEmpty() => true;

    /// <summary>
    /// Refuses taps whatever the booster, so opening depends on OnUnlock alone.
    /// </summary>
    public override bool OnClick(LogicManager manager, int x, int y, BoosterType type) => false;

    public override GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        graphic = container.GetGraphic<LatchGraphic>();
        // The graphic needs both the latch's own cell and the held cells, which exist only until
        // it opens.
        if (lockPositions is not null)
            graphic?.SetUp(position, lockPositions);
        return graphic;
    }
}
