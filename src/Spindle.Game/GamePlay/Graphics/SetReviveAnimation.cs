using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A bag moving from its slot into the revive slot opened above it.</summary>
public class SetReviveAnimation : MoveAnimation
{
    public SetReviveAnimation SetUp(IPickUpSlot slot)
    {
        config = GameConfig.Current.revive;
        target = slot;
        currentProgress = 0f;
        currentState = State.SetUp;
        Mark(slot);
        return this;
    }

    protected override void SetUp() => BeginMove();
}
