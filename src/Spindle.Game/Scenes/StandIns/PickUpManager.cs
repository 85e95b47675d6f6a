/*
 * Keeps the pick-up row as two arrays that GetSlot presents as one index range: normal slots
 * first, then revive slots. SetUp sizes both but fills only the normal ones; GenerateReviveSlot
 * creates the others on demand.
 */
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Scenes.StandIns;

/// <summary>Stand-in pick-up row until the board views land: slots without graphics.</summary>
public sealed class PickUpManager : GridLayoutMember, IPickUp
{
    private StandInSlot[] slots = [];
    private StandInSlot?[] reviveSlots = [];

    public int LoseAnimations { get; private set; }

    public void SetUp(int number)
    {
        slots = new StandInSlot[number];
        reviveSlots = new StandInSlot?[number];
        for (var i = 0; i < number; i++)
            slots[i] = StandInSlot.Create("Pick-up " + i, Transform);
        CanUpdateLayout();
    }

    public void SetInterface(IUserClick click, IPickUpStatus status)
    {
    }

    /// <summary>
    /// With 5 normal slots, index 6 reads revive entry 1, which is null until GenerateReviveSlot(1)
    /// has run; index 10 is past both arrays and also gives null.
    /// </summary>
    public IPickUpSlot? GetSlot(int index) => index < slots.Length ? slots[index] : index - slots.Length < reviveSlots.Length ? reviveSlots[index - slots.Length] : null;

    public IPickUpSlot GenerateReviveSlot(int index) => reviveSlots[index] ??= StandInSlot.Create("Revive " + index, Transform);

    public void AnimationLose(Action onCompleted)
    {
        // Counted before the callback, which runs synchronously, so the callback already sees the
        // new total.
        LoseAnimations++;
        onCompleted();
    }

    public override void UpdateLayoutMember(GridRect rect)
    {
    }
}
