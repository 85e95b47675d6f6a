using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// One conveyor item flying into a bag. Flights start strictly in creation order: each waits for its
/// sequence number and lets the next one go once it has released its conveyor.
/// </summary>
public class PutInBagAnimation : BaseUpdate
{
    /// <summary>Share of a bag's fill one item brings.</summary>
    public const float ONE_ITEM = 0.33333334f;

    private static long putInBagAnimationId { get => GameState.Current.PutInBagAnimationId; set => GameState.Current.PutInBagAnimationId = value; }
    private static long currentAnimationId { get => GameState.Current.CurrentAnimationId; set => GameState.Current.CurrentAnimationId = value; }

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
    private IFillGraphic? fillGraphic;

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
        fillGraphic = pickUpSlot.GetFillGraphic();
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
            StartFlight();
        }
        if (currentTime > currentMaxTime || !(currentMaxTime > 0f))
        {
            pickUp?.Active(ONE_ITEM);
            fillGraphic?.Fill(index, 1f);
            ReleaseConveyor();
            return UpdateResult.Completed;
        }
        currentTime += DeltaTime;
        var p = Progress(currentTime, currentMaxTime);
        if (!releaseConveyor && p >= config.progressRelease)
            ReleaseConveyor();
        if (!playSort && p >= config.progressSortAnimation)
        {
            fillGraphic?.PlaySort();
            playSort = true;
        }
        fillGraphic?.Fill(index, p);
        return UpdateResult.Executing;
    }

    // The item leaves the conveyor, which closes up behind it, and the bag takes it in with a sound.
    private void StartFlight()
    {
        var position = Vector3.Zero;
        var scale = Vector3.One;
        group?.StartCollect(out position, out scale);
        conveyor?.UpdatePosition();
        currentMaxTime = fillGraphic?.SetUp(index, position, scale) ?? config.timeCollect;
        var at = pickUp?.Transform;
        audioLogic?.PlayAudio(at is not null && at.IsAlive ? at.Position : Vector3.Zero, ILogicAudio.AudioType.Sort);
        isSetUp = true;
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
        fillGraphic = null;
    }
}
