/*
 * Implements the view interfaces with one do-nothing Slot class that serves as grid, pick-up and
 * conveyor slot alike. Grid, pick-up and conveyor slots are made on demand and kept, so a counter
 * written through one lookup is found again by the next. Calls that would draw, play a sound or
 * show a combo return at once, and queries answer with fixed values.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Benchmarks;

/// <summary>Views that draw nothing: just the busy counters the rules read.</summary>
public sealed class HeadlessBoard : IGridLogic, IPickUp, IConveyor, ILogicAudio, ICombo
{
    private readonly Dictionary<int, Slot> grid = [];
    private readonly List<Slot> pickUps = [];
    private readonly Dictionary<int, Slot> revives = [];
    private readonly List<Slot> conveyors = [];

    public void UpdateAll(IReadOnlySlots slots)
    {
    }

    public IGridSlot GetSlot(int x, int y)
    {
        // Packs both coordinates into one key, (2, 5) giving 2005; distinct cells keep distinct
        // keys while y stays within 0 to 999.
        var key = x * 1000 + y;
        if (!grid.TryGetValue(key, out var slot))
            grid[key] = slot = new Slot();
        return slot;
    }

    public IPickUpSlot? GetSlot(int index)
    {
        // Asking for index 4 first creates slots 0 to 4. The list stops at seven, so a higher
        // index is looked up among the revives and gives null when it has no entry.
        while (pickUps.Count <= index && pickUps.Count < 7)
            pickUps.Add(new Slot());
        return index < pickUps.Count ? pickUps[index] : revives.GetValueOrDefault(index);
    }

    public IPickUpSlot GenerateReviveSlot(int index) => new Slot();

    public int GetConveyorCount(int index) => 8;

    public void ConveyorDisplay(int index, IReadOnlyList<int> items)
    {
        while (conveyors.Count <= index)
            conveyors.Add(new Slot());
    }

    /// <summary>
    /// Indexes directly, so ConveyorDisplay must have run for this index or a higher one; otherwise
    /// it throws.
    /// </summary>
    IConveyorSlot IConveyor.GetSlot(int index) => conveyors[index];

    public void PlayAudio(Vector3 position, ILogicAudio.AudioType type)
    {
    }

    public void PlayCombo(int count)
    {
    }

    private sealed class Slot : IGridSlot, IPickUpSlot, IConveyorSlot, ISkewersInConveyorHandle
    {
        public int UpdateCount { get; set; }

        public int UpdateCountOffset { get; set; }

        public bool GetInterface<T>(out T? value) where T : class
        {
            value = null;
            return false;
        }

        public void PickUp()
        {
        }

        public void RaiseOnPickUp()
        {
        }

        public void SetReviveSlot(IPickUpSlot slot)
        {
        }

        public void PushColor(int color)
        {
        }

        public void RemoveLastColor()
        {
        }

        /// <summary>
        /// The slot is its own group handle: counters set through a group land on the slot itself.
        /// </summary>
        public ISkewersInConveyorHandle GetGroup(int index) => this;

        public ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex) => this;

        public void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2)
        {
            group1 = this;
            group2 = null;
        }

        public void StartCollect(out Vector3 position, out Vector3 scale)
        {
            position = Vector3.Zero;
            scale = Vector3.One;
        }
    }
}
