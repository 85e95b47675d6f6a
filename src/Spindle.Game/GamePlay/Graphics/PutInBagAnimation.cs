using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// One conveyor item flying into a bag. Flights start strictly in creation order: each waits for its
/// sequence number and lets the next one go once it has released its conveyor.
/// </summary>
public class PutInBagAnimation : BaseUpdate
{
    private static long putInBagAnimationId;
    private static long currentAnimationId;

    private long id;
    private IConveyorSlot? conveyor;
    private IPickUpSlot? pickUp;
    private ISkewersInConveyorHandle? group;
    private int index;
    private float currentTime;
    private float currentMaxTime;
    private bool isSetUp;
    private bool addPickUpUpdate;
    private bool releaseConveyor;
    private bool playSort;
    private GameConfig.PutInBagConfig config = new();
    private ILogicAudio? audioLogic;

    /// <summary>Lets the next flight start at once (a fresh runner drops flights that never ran).</summary>
    public static void ResetSequence() => currentAnimationId = putInBagAnimationId;

    public PutInBagAnimation SetGroup(ISkewersInConveyorHandle groupAnimation, int fillIndex)
    {
        group = groupAnimation;
        index = fillIndex;
        return this;
    }

    public PutInBagAnimation SetSlot(IPickUpSlot pickUpSlot, IConveyorSlot conveyorSlot, bool addPickUpUpdateCount)
    {
        // With no flight running nobody is ahead in the queue: numbers handed to flights that were
        // dropped (a level left, a runner replaced) must not hold this one back.
        if (!UpdateManager.HasSource<PutInBagAnimation>())
            ResetSequence();
        id = putInBagAnimationId++;
        pickUp = pickUpSlot;
        conveyor = conveyorSlot;
        addPickUpUpdate = addPickUpUpdateCount;
        if (addPickUpUpdate)
            Mark(pickUpSlot);
        pickUpSlot.UpdateCountOffset++;
        Mark(conveyorSlot);
        config = GameConfig.Current.putInBag;
        return this;
    }

    public PutInBagAnimation SetAnimation(ILogicAudio? audio)
    {
        isSetUp = false;
        releaseConveyor = false;
        playSort = false;
        currentTime = 0f;
        audioLogic = audio;
        return this;
    }

    /// <summary>The place in the bag, 0 to 2.</summary>
    public int FillIndex => index;

    public override UpdateResult Updating()
    {
        if (!isSetUp)
        {
            // A number behind the current one was passed over by a reset: its turn is already here.
            if (id > currentAnimationId)
                return UpdateResult.Executing;
            currentMaxTime = config.timeCollect;
            isSetUp = true;
        }
        if (currentTime > currentMaxTime || !(currentMaxTime > 0f))
        {
            ReleaseConveyor();
            return UpdateResult.Completed;
        }
        currentTime += DeltaTime;
        var p = Progress(currentTime, currentMaxTime);
        if (!releaseConveyor && p >= config.progressRelease)
            ReleaseConveyor();
        if (!playSort && p >= config.progressSortAnimation)
            playSort = true;
        return UpdateResult.Executing;
    }

    // Once per flight: the conveyor may slide on and the next flight may start.
    private void ReleaseConveyor()
    {
        if (releaseConveyor)
            return;
        releaseConveyor = true;
        Unmark(conveyor);
        if (id >= currentAnimationId)
            currentAnimationId = id + 1;
    }

    protected override void OnRelease()
    {
        if (!releaseConveyor && isSetUp)
            ReleaseConveyor();
        else if (!releaseConveyor)
            Unmark(conveyor);
        if (pickUp is not null)
        {
            if (addPickUpUpdate)
                Unmark(pickUp);
            pickUp.UpdateCountOffset--;
        }
        pickUp = null;
        conveyor = null;
        group = null;
        audioLogic = null;
    }
}
