/*
 * Records what the rules engine asks of its views, so a test can read the calls back from public
 * fields instead of from a scene. The engine fills the board through UpdateAll and the conveyors
 * through ConveyorDisplay, and only then do the GetSlot lookups have anything to return. Each slot
 * keeps its own UpdateCount, which is plain storage here: nothing in these classes changes it.
 * Animation calls either bump a counter, store their argument or do nothing.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Testing;

/// <summary>
/// One object answers to all the graphic interfaces, so FakeGridSlot.GetInterface can hand out the
/// same bag whichever of them is asked for.
/// </summary>
public sealed class FakeBag : IUnlockGraphic, IPingPongGraphic, ILurchTransform, IPipelineUpdate
{
    public bool Ready = true;
    /// <summary>
    /// Starts below 1, so IsLocked holds until Unlock has been called with 1 or more; a later,
    /// smaller value locks the bag again.
    /// </summary>
    public float LastUnlock = -1f;
    public bool Lurching;
    public int Pops;
    public bool CanPlay = true;

    public Action<float>? OnUnlockChange { get; set; }

    public bool IsLocked => LastUnlock < 1f;

    /// <summary>
    /// The answer comes from Ready alone, whatever the value, so a test can hold an unlock back by
    /// clearing Ready.
    /// </summary>
    public bool Unlock(float value)
    {
        LastUnlock = value;
        return Ready;
    }

    public object GetTransform() => this;

    public float LurchDirection { get; set; }

    public void SetLurch(bool enable) => Lurching = enable;

    public void SetLurch(float rotation, float unlockValue)
    {
    }

    public void ClosingLurch(float value)
    {
    }

    public void Play(int nextId, WoolEffect nextEffect) => Pops++;

    public void Execute(float value)
    {
    }

    public bool CanPlayAnimation() => CanPlay;
}

public sealed class FakeGridSlot : IGridSlot
{
    public object? Graphic;
    public int PickUps;
    public int Raises;

    public int UpdateCount { get; set; }

    /// <summary>
    /// Fails both for a cell without a graphic and for a graphic that does not implement T.
    /// </summary>
    public bool GetInterface<T>(out T? value) where T : class
    {
        value = Graphic as T;
        return value is not null;
    }

    public void PickUp() => PickUps++;

    public void RaiseOnPickUp() => Raises++;
}

public sealed class FakeGrid : IGridLogic
{
    public FakeGridSlot[,] Slots = new FakeGridSlot[0, 0];

    public void UpdateAll(IReadOnlySlots slots)
    {
        // The cast is needed for Width and Height, so only a LogicManager can be passed. The new
        // array drops the counts recorded so far.
        var manager = (LogicManager)slots;
        Slots = new FakeGridSlot[manager.Width, manager.Height];
        for (var x = 0; x < manager.Width; x++)
        {
            for (var y = 0; y < manager.Height; y++)
            {
                var cell = slots.Get(x, y);
                Slots[x, y] = new FakeGridSlot { Graphic = cell is WoolSlot or PipelineSlot ? new FakeBag() : null };
            }
        }
    }

    public IGridSlot GetSlot(int x, int y) => Slots[x, y];

    public FakeBag? Bag(int x, int y) => Slots[x, y].Graphic as FakeBag;
}

public sealed class FakePickUpSlot : IPickUpSlot
{
    public FakePickUpSlot? ReviveSlot;

    public int UpdateCount { get; set; }

    public int UpdateCountOffset { get; set; }

    public void SetReviveSlot(IPickUpSlot slot) => ReviveSlot = (FakePickUpSlot)slot;
}

public sealed class FakePickUpRow : IPickUp
{
    public readonly List<FakePickUpSlot> Slots = [];

    public FakePickUpRow(int count)
    {
        for (var i = 0; i < count; i++)
            Slots.Add(new FakePickUpSlot());
    }

    /// <summary>
    /// With 5 slots, indexes 0 to 4 are the row, 5 to 9 the revive slots of 0 to 4 (null until
    /// SetReviveSlot has run), and 10 upwards null.
    /// </summary>
    public IPickUpSlot? GetSlot(int index) =>
        index < Slots.Count ? Slots[index] : index - Slots.Count < Slots.Count ? Slots[index - Slots.Count].ReviveSlot : null;

    public IPickUpSlot GenerateReviveSlot(int index) => new FakePickUpSlot();
}

public sealed class FakeConveyorSlot : IConveyorSlot, ISkewersInConveyorHandle
{
    public int Index;
    /// <summary>
    /// The list shared with the owning view, so feeds from different conveyors land in one order.
    /// </summary>
    public List<int>? Fed;
    public readonly List<int> Shown = [];
    public readonly List<int> Pending = [];
    public readonly List<int> Swaps = [];

    public int UpdateCount { get; set; }

    public void PushColor(int color) => Pending.Add(color);

    public void RemoveLastColor() => Pending.RemoveAt(Pending.Count - 1);

    public ISkewersInConveyorHandle GetGroup(int index)
    {
        Fed?.Add(Index);
        return this;
    }

    /// <summary>
    /// Ignores the colour, but goes through GetGroup so that the feed is still recorded.
    /// </summary>
    public ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex) => GetGroup(startIndex);

    public void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2)
    {
        Swaps.Add(indexSwap);
        group1 = this;
        // No second group past the displayed items: with 8 shown, index 7 gives both groups and
        // index 8 only the first.
        group2 = indexSwap < Shown.Count ? this : null;
    }

    public void StartCollect(out Vector3 position, out Vector3 scale)
    {
        position = Vector3.Zero;
        scale = Vector3.One;
    }
}

public sealed class FakeConveyorView : IConveyor
{
    public const int SHOWN = 8;
    public readonly List<FakeConveyorSlot> Slots = [];

    /// <summary>Conveyor indexes in the order items left them for a bag.</summary>
    public readonly List<int> Fed = [];

    public int GetConveyorCount(int index) => SHOWN;

    public void ConveyorDisplay(int index, IReadOnlyList<int> items)
    {
        // Fills any gap: a first call with index 2 creates slots 0, 1 and 2. Repeated calls append
        // to Shown rather than replace it.
        while (Slots.Count <= index)
            Slots.Add(new FakeConveyorSlot { Index = Slots.Count, Fed = Fed });
        Slots[index].Shown.AddRange(items);
    }

    public IConveyorSlot GetSlot(int index) => Slots[index];
}

public sealed class FakeSound : ILogicAudio
{
    public int Plays;

    public void PlayAudio(Vector3 position, ILogicAudio.AudioType type) => Plays++;
}

public sealed class FakeCombo : ICombo
{
    public readonly List<int> Played = [];

    public void PlayCombo(int count) => Played.Add(count);
}
