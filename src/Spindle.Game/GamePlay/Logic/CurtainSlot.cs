/*
 * Counts down pick-ups reported from anywhere on the board and, when none remain, lifts
 * CurtainLock from a square of cells. The constructor registers it as a listener, so counting
 * starts before SetUpGraphic has supplied a graphic. Opening also destroys the graphic and ends
 * the registration.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A curtain over a square: opens after a number of cleared cells anywhere.</summary>
public sealed class CurtainSlot : ISetUpGraphic, IPickUpListener
{
    public int amount;
    public readonly int size;
    public readonly Vector2Int position;
    public CurtainGraphic? graphic;
    private readonly IEffectHandle handle;

    public CurtainSlot(IEffectHandle handle, Vector2Int position, int amount, int size)
    {
        this.handle = handle;
        this.position = position;
        this.amount = amount;
        this.size = size;
        handle.RegisterPickUpListener(this);
    }

    public void OnPickUp(int x, int y)
    {
        // With amount 2, the first pick leaves 1 and returns; the second reaches 0 and opens the
        // square.
        amount--;
        graphic?.SetAmount(Math.Max(amount, 0));
        if (amount > 0)
            return;
        // The position is the lowest-x, lowest-y corner: (2,3) with size 2 covers x 2 to 3 and y 3
        // to 4.
        for (var cx = position.x; cx < position.x + size; cx++)
        {
            for (var cy = position.y; cy < position.y + size; cy++)
                handle.ReleaseEffect(cx, cy, WoolEffect.CurtainLock);
        }
        graphic?.Destroy();
        graphic = null;
        handle.UnregisterPickUpListener(this);
    }

    public GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        graphic = container.GetGraphic<CurtainGraphic>();
        graphic?.SetUp(amount, size);
        return graphic;
    }
}
