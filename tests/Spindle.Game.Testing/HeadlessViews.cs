/*
 * Gives the rules engine all five of its views in one object, with no recording and no graphics.
 * UpdateAll sizes the board to the level, and ConveyorDisplay creates conveyor slots on demand, so
 * both must run before the matching GetSlot. A single private Slot class serves as board cell,
 * pick-up slot, conveyor slot and skewer group, holding just the counters the engine sets and
 * reads.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Testing;

/// <summary>Board, pick-up row and conveyor views that draw nothing: only the busy counters the rules read.</summary>
public sealed class HeadlessViews : IGridLogic, IPickUp, IConveyor, ILogicAudio, ICombo
{
    public const int SHOWN_PER_CONVEYOR = 8;

    private readonly Slot[] pickUps;
    /// <summary>
    /// Keyed by pick-up index, counted on from the end of the row.
    /// </summary>
    private readonly Dictionary<int, Slot> revives = [];
    private readonly List<Slot> conveyors = [];
    private Slot[,] grid = new Slot[0, 0];

    public HeadlessViews(int pickUpSlots)
    {
        // A negative count becomes an empty row instead of throwing.
        pickUps = new Slot[Math.Max(pickUpSlots, 0)];
        for (var i = 0; i < pickUps.Length; i++)
            pickUps[i] = new Slot();
    }

    public void UpdateAll(IReadOnlySlots slots)
    {
        var logic = (LogicManager)slots;
        grid = new Slot[logic.Width, logic.Height];
        for (var x = 0; x < logic.Width; x++)
        {
            for (var y = 0; y < logic.Height; y++)
                grid[x, y] = new Slot();
        }
    }

    public IGridSlot GetSlot(int x, int y) => grid[x, y];

    /// <summary>
    /// With 5 slots, index 7 looks up the revive slot generated for index 2, and gives null if
    /// there is none.
    /// </summary>
    public IPickUpSlot? GetSlot(int index) =>
        index < pickUps.Length ? pickUps[index] : revives.GetValueOrDefault(index);

    public IPickUpSlot GenerateReviveSlot(int index)
    {
        var slot = new Slot();
        // Registered here, which is why SetReviveSlot can stay empty. Generating again for the
        // same index replaces the earlier slot.
        revives[index + pickUps.Length] = slot;
        return slot;
    }

    public int GetConveyorCount(int index) => SHOWN_PER_CONVEYOR;

    public void ConveyorDisplay(int index, IReadOnlyList<int> items)
    {
        while (conveyors.Count <= index)
            conveyors.Add(new Slot());
    }

    /// <summary>
    /// Explicit, because the pick-up lookup has the same name and parameter and differs only in its
    /// return type.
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

        /// <summary>
        /// Reports no graphic for any cell, even those holding wool.
        /// </summary>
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

        public ISkewersInConveyorHandle GetGroup(int index) => this;

        public ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex) => this;

        public void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2)
        {
            group1 = this;
            // The first group is present and the second missing, whatever the index.
            group2 = null;
        }

        public void StartCollect(out Vector3 position, out Vector3 scale)
        {
            position = Vector3.Zero;
            scale = Vector3.One;
        }
    }
}
