/*
 * Drives the fade of two conveyor groups from 0 to 1 over SWAP_TIME. SetUp fetches the pair from
 * the slot, starts both fades and marks the slot; Updating advances them, and OnRelease removes
 * the mark and drops the references.
 */
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Two conveyor items trading colours; the conveyor is busy while they fade.</summary>
public class MixUpAnimation : BaseUpdate
{
    public const float SWAP_TIME = 0.6f;

    private IConveyorSlot? slot;
    private ISkewersInConveyorHandle? group1;
    private ISkewersInConveyorHandle? group2;
    private float currentTime;

    public MixUpAnimation SetUp(IConveyorSlot conveyorSlot, int indexSwap)
    {
        slot = conveyorSlot;
        // Either group may come back null; the timer still runs its full length and the other one
        // fades alone.
        conveyorSlot.GetSwapGraphic(indexSwap, out group1, out group2);
        group1?.StartFade();
        group2?.StartFade();
        Mark(conveyorSlot);
        currentTime = 0f;
        return this;
    }

    public override UpdateResult Updating()
    {
        if (currentTime < SWAP_TIME)
        {
            currentTime += DeltaTime;
            Fade(Progress(currentTime, SWAP_TIME));
            return UpdateResult.Executing;
        }
        // Reached one update after the time has run out, so both groups finish on exactly 1.
        Fade(1f);
        return UpdateResult.Completed;
    }

    private void Fade(float value)
    {
        group1?.FadeAnimation(value);
        group2?.FadeAnimation(value);
    }

    protected override void OnRelease()
    {
        Unmark(slot);
        slot = null;
        group1 = null;
        group2 = null;
    }
}
