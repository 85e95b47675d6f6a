/*
 * Holds one graphic-free slot object per conveyor, built by SetUp and handed out by index through
 * GetSlot. The item display and layout callbacks do nothing, so no conveyor contents are kept
 * here.
 */
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Scenes.StandIns;

/// <summary>Stand-in conveyor view until the board views land: conveyors without graphics.</summary>
public sealed class ConveyorManager : GridLayoutMember, IConveyor
{
    public const int MAX_SHOW = 8;

    private StandInSlot[] slots = [];

    public void SetUp(int number)
    {
        slots = new StandInSlot[number];
        for (var i = 0; i < number; i++)
            slots[i] = StandInSlot.Create("Conveyor " + i, Transform);
        CanUpdateLayout();
    }

    public int GetConveyorCount(int index) => MAX_SHOW;

    public void ConveyorDisplay(int index, IReadOnlyList<int> items)
    {
    }

    /// <summary>
    /// The array is empty until SetUp runs, so any index before that, or outside 0 to number - 1,
    /// throws.
    /// </summary>
    public IConveyorSlot GetSlot(int index) => slots[index];

    public override void UpdateLayoutMember(GridRect rect)
    {
    }
}
