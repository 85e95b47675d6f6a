/*
 * Waits for the pick-up of its own cell, then releases KeyLock on the listed positions and removes
 * the matching overlays from those cells. It registers itself on construction and unregisters once
 * used, so it acts a single time. The flag and the overlay are separate state, and both have to go
 * for a lock to open.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A key on a cell: picking that cell opens every lock of its colour.</summary>
public sealed class KeyGraphicSlot : ISetUpGraphic, IPickUpListener
{
    public readonly int colorId;
    public readonly Vector2Int keyPosition;
    public readonly Vector2Int[] lockPositions;
    public KeyGraphic? graphic;
    private readonly IEffectHandle handle;

    public KeyGraphicSlot(IEffectHandle handle, int colorId, Vector2Int keyPosition, Vector2Int[] lockPositions)
    {
        this.handle = handle;
        this.colorId = colorId;
        this.keyPosition = keyPosition;
        this.lockPositions = lockPositions;
        handle.RegisterPickUpListener(this);
    }

    public void OnPickUp(int x, int y)
    {
        // Listeners hear of picks across the board, so other coordinates are ignored and the key
        // stays registered.
        if (x != keyPosition.x || y != keyPosition.y)
            return;
        var cells = handle.GetSlot();
        for (var i = lockPositions.Length - 1; i >= 0; i--)
        {
            var at = lockPositions[i];
            // Clears the rule flag by position; the overlay is handled separately because the cell
            // there may already be null.
            handle.ReleaseEffect(at.x, at.y, WoolEffect.KeyLock);
            ReleaseKeyLock(cells[at.x, at.y]);
        }
        graphic?.Destroy();
        graphic = null;
        handle.UnregisterPickUpListener(this);
    }

    public GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        graphic = container.GetGraphic<KeyGraphic>();
        graphic?.SetColor(colorId);
        return graphic;
    }

    // A lock taken off the board before the key (as a linked partner) has no overlay left to remove.
    private static void ReleaseKeyLock(RuntimeSlotData? cell)
    {
        var overlays = cell?.SubGraphicData;
        if (overlays is null)
            return;
        // Removes at most one lock overlay per call, returning straight after RemoveAt, so the
        // shifted indices are not read again.
        for (var i = overlays.Count - 1; i >= 0; i--)
        {
            if (overlays[i] is KeyLockGraphicSlot keyLock)
            {
                // Destroys the drawn lock before its record leaves the list; Release tolerates a
                // graphic that was not built.
                keyLock.Release();
                overlays.RemoveAt(i);
                return;
            }
        }
    }
}
