using Spindle.Game.Data;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Platform;
using Spindle.Host.Timing;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>
/// The puzzle's rules engine, built once per level load. It owns the board and decides every rule; the
/// scene is reached only through the five ports and the animation jobs it starts on its job port.
/// This part owns the board state, the 2n pick-up entries and the tap: a tap on a cell, the move of an
/// item into an entry, and the flood that opens the board behind it. The mechanics (pipelines, linked
/// pairs) are in <c>LogicManager.Mechanics.cs</c>, the logic step (matching, win and loss, combos) in
/// <c>LogicManager.Matching.cs</c>, boosters, revive, mix-up and auto play in <c>LogicManager.Boosters.cs</c>.
/// </summary>
public sealed partial class LogicManager : IReadOnlySlots, IUserClick, IReleaseSlot, ILateUpdate, IRevive, IEffectHandle, IPickUpStatus, IThreadRollOpen
{
    public const int PICKUP_VALUE = 3;

    /// <summary>Items still on the board: wool cells plus items left in pipelines.</summary>
    public static int WoolCount { get => GameState.Current.WoolCount; set => GameState.Current.WoolCount = value; }

    private readonly RuntimeSlotData?[,] slots;
    private readonly PickUpData[] pickUpSlots;
    private readonly List<int> pickUpOrder;
    private readonly IGridLogic gridLogic;
    private readonly IPickUp pickUp;
    private readonly IConveyor conveyor;
    private readonly int pickUpSlotsCount;
    private readonly int width;
    private readonly int height;
    private readonly Action<bool>? onEndGame;
    private readonly ILogicAudio? playAudio;
    private readonly ICombo? combo;
    private readonly IJobRunner jobs;
    private readonly LogicConveyorsID[] conveyorsID;
    private float loseTime;
    private bool endGame;
    private List<IPickUpListener>? pickUpListeners;
    private int comboCount;
    private bool waitingCombo;
    private int frameDelayWait;
    private int pickCount;
    private float delay;

    /// <summary>One pick-up entry: the bag's colour (−1 when free), the items it still needs, shears armed.</summary>
    public struct PickUpData
    {
        public int id;
        public int value;
        public bool checkAll;

        public static readonly PickUpData Free = new() { id = -1 };
    }

    public LogicManager(LevelData levelData, IGridLogic gridLogic, IPickUp pickUp, IConveyor conveyor, ILogicAudio? playAudio, ICombo? combo, Action<bool>? onEndGame)
        : this(levelData, gridLogic, pickUp, conveyor, playAudio, combo, onEndGame, UpdateManagerJobs.Instance, GameState.Current.Random)
    {
    }

    /// <summary>The engine on a given job port and random source (the run's by default).</summary>
    public LogicManager(LevelData levelData, IGridLogic gridLogic, IPickUp pickUp, IConveyor conveyor, ILogicAudio? playAudio, ICombo? combo, Action<bool>? onEndGame, IJobRunner jobs, Random random)
    {
        this.jobs = jobs;
        Random = random;
        Time.TimeScale = GameConfig.TIME_SCALE_MUL;
        WoolCount = 0;
        this.gridLogic = gridLogic;
        this.pickUp = pickUp;
        this.conveyor = conveyor;
        this.playAudio = playAudio;
        this.combo = combo;
        this.onEndGame = onEndGame;
        width = Math.Max(levelData.gridWidth, 0);
        height = Math.Max(levelData.gridHeight, 0);
        // Auto play's cell list can hold the whole board; its room is made with the level.
        autoCells.Capacity = width * height;
        mixUpIds.Capacity = MIX_UP_COLOURS;
        if (!jobs.HasSource())
            PutInBagAnimation.ResetSequence();

        var runs = levelData.conveyors ?? [];
        conveyorsID = new LogicConveyorsID[runs.Length];
        for (var i = 0; i < runs.Length; i++)
        {
            conveyorsID[i] = new LogicConveyorsID(conveyor.GetConveyorCount(i), runs[i] ?? new LevelData.Conveyor());
            conveyor.ConveyorDisplay(i, conveyorsID[i].current);
        }

        slots = new RuntimeSlotData?[width, height];

        pickUpSlotsCount = Math.Max(levelData.pickUpSlot, 0);
        // Entry n + i is the revive twin of slot i: a revive puts a second bag beside slot i in an entry
        // of its own, so no entry's index ever moves while jobs and views hold it.
        pickUpSlots = new PickUpData[2 * pickUpSlotsCount];
        Array.Fill(pickUpSlots, PickUpData.Free);
        pickUpOrder = new List<int>(2 * pickUpSlotsCount);

        var cells = levelData.gridSlot ?? [];
        for (var i = cells.Length - 1; i >= 0; i--)
        {
            var cell = LevelDataUtilities.ReadGridSlotData(cells[i]);
            if (cell.x >= width || cell.y >= height)
                continue;
            RuntimeSlotData slot = cells[i] < 0 ? new WallSlot() : new WoolSlot(cell.colorId);
            slot.Depth = cell.depth;
            if (cell.depth != 0)
            {
                slot.AddEffect(WoolEffect.Lock);
                if (cell.isHidden == 1)
                    slot.AddEffect(WoolEffect.Hidden);
            }
            slots[cell.x, cell.y] = slot;
        }

        var effects = levelData.effects;
        if (effects is not null)
        {
            for (var i = 0; i < effects.Length; i++)
                effects[i]?.SetUp(this);
        }

        for (var x = 0; x < width; x++)
        {
            for (var y = height - 1; y >= 0; y--)
            {
                if (slots[x, y] is WallSlot wall)
                    wall.SetGraphicDirection(slots, x, y, width, height);
                else if (slots[x, y] is null)
                    slots[x, y] = new EmptySlot { WoolEffect = WoolEffect.Lock };
            }
        }

        gridLogic.UpdateAll(this);
    }

    public int Width => width;

    public int Height => height;

    public int PickUpSlotsCount => pickUpSlotsCount;

    public bool EndGame => endGame;

    public float LoseTime => loseTime;

    public int ComboCount => comboCount;

    public IReadOnlyList<int> PickUpOrder => pickUpOrder;

    public IReadOnlyList<LogicConveyorsID> ConveyorsID => conveyorsID;

    /// <summary>Entry <paramref name="index"/> of the 2n pick-up entries.</summary>
    public PickUpData GetPickUp(int index) => pickUpSlots[index];

    /// <summary>Source of the mix-up's and auto play's random choices: the run's, so a seeded run repeats; replaceable.</summary>
    public Random Random { get; set; }

    public RuntimeSlotData? Get(int x, int y) => Inside(x, y) ? slots[x, y] : null;

    public RuntimeSlotData?[,] GetSlot() => slots;

    public void RegisterPickUpListener(IPickUpListener listener) => (pickUpListeners ??= []).Add(listener);

    public void UnregisterPickUpListener(IPickUpListener listener) => pickUpListeners?.Remove(listener);

    /// <summary>Index of the first free real entry, or −1.</summary>
    public int HasSlotPickUp()
    {
        for (var i = 0; i < pickUpSlotsCount; i++)
        {
            if (pickUpSlots[i].id == -1)
                return i;
        }
        return -1;
    }

    public int SlotPickUpCount()
    {
        var count = 0;
        for (var i = 0; i < pickUpSlotsCount; i++)
        {
            if (pickUpSlots[i].id == -1)
                count++;
        }
        return count;
    }

    public bool? OnClick(int x, int y, BoosterType type)
    {
        if (endGame || !Inside(x, y))
            return null;
        var cell = slots[x, y];
        if (cell is null)
            return null;
        if (!cell.OnClick(this, x, y, type))
            return false;
        OnPickUpDone();
        return true;
    }

    internal bool OnClickWoolSlot(WoolSlot wool, int x, int y, BoosterType type)
    {
        if (EffectCondition.IsContain(wool, WoolEffect.Linked))
            return LinkedLogic_PickWool(wool, x, y, type);
        if (type == BoosterType.ThreadRoll)
        {
            if (EffectCondition.IsThreadRollLockPickUp(wool))
                return false;
        }
        else if (EffectCondition.IsLockPickUp(wool))
        {
            StartPingPong(x, y);
            return false;
        }
        var index = HasSlotPickUp();
        if (index < 0)
        {
            StartPingPong(x, y);
            return false;
        }
        PickUpIndex(wool, x, y, index, 0f);
        return true;
    }

    /// <summary>Moves one wool item into entry <paramref name="index"/>.</summary>
    public void PickUpIndex(WoolSlot wool, int x, int y, int index, float delayPickUp)
    {
        wool.ReleaseEffect(WoolEffect.Hidden);
        var isLock = EffectCondition.IsContain(wool, WoolEffect.Lock);
        if (wool.WoolEffect != WoolEffect.None)
            StartUnlock(x, y);
        WoolCount--;
        StartPickUp(x, y, index, WoolCount < 1, delayPickUp);
        SetEntry(index, wool.ColorId);
        PickUpSlot(x, y, isLock);
        if (HasSlotPickUp() == -1)
            Haptics.Warning();
    }

    /// <summary>Clears a picked cell, tells the mechanics, and floods its neighbours unless it was buried.</summary>
    public void PickUpSlot(int x, int y, bool isLock)
    {
        slots[x, y] = isLock ? new EmptySlot() : null;
        var listeners = pickUpListeners;
        if (listeners is not null)
        {
            for (var i = listeners.Count - 1; i >= 0; i--)
            {
                if (i < listeners.Count)
                    listeners[i].OnPickUp(x, y);
            }
        }
        if (isLock)
            return;
        FloodAround(x, y);
        if (y + 1 < height)
            UnlockSlot(x, y + 1);
    }

    // Left, right and below, each when on the board.
    private void FloodAround(int x, int y)
    {
        if (x - 1 >= 0)
            UnlockSlot(x - 1, y);
        if (x + 1 < width)
            UnlockSlot(x + 1, y);
        if (y - 1 >= 0)
            UnlockSlot(x, y - 1);
    }

    /// <summary>The flood: opens empty cells upward and sideways, and unburies the first item of each branch.</summary>
    public void UnlockSlot(int x, int y)
    {
        for (; y < height; y++)
        {
            var cell = slots[x, y];
            if (cell is null || cell.IsBlock())
                return;
            cell.OnUnlock();
            if (!cell.IsEmpty())
            {
                if (EffectCondition.IsContain(cell, WoolEffect.Linked | WoolEffect.Lock))
                    LinkedLogic_Release(x, y, cell);
                else if (EffectCondition.IsContain(cell, WoolEffect.Lock))
                    ReleaseUnlock(x, y, cell);
                return;
            }
            slots[x, y] = null;
            FloodAround(x, y);
        }
    }

    public void ReleaseUnlock(int x, int y, RuntimeSlotData cell)
    {
        cell.ReleaseEffect(WoolEffect.Lock | WoolEffect.Hidden);
        if (EffectCondition.IsFree(cell))
            StartUnlock(x, y);
    }

    public void ReleaseEffect(int x, int y, WoolEffect flags)
    {
        // A cell already taken off the board (for example as a linked partner) has nothing left to open.
        var cell = Get(x, y);
        if (cell is null)
            return;
        cell.ReleaseEffect(flags);
        if (EffectCondition.IsFree(cell))
            StartUnlock(x, y);
    }

    private void SetEntry(int index, int colorId)
    {
        pickUpSlots[index] = new PickUpData { id = colorId, value = PICKUP_VALUE, checkAll = false };
        pickUpOrder.Add(index);
    }

    private void StartPickUp(int x, int y, int index, bool setTimeScaleOnRelease, float delayPickUp)
    {
        var target = pickUp.GetSlot(index);
        if (target is null)
            return;
        jobs.GetSource<PickUpAnimation>().SetUp(gridLogic.GetSlot(x, y), target, setTimeScaleOnRelease, delayPickUp).Execute();
    }

    private void StartUnlock(int x, int y)
    {
        var slot = gridLogic.GetSlot(x, y);
        if (slot.GetInterface<IUnlockGraphic>(out _))
            jobs.GetSource<UnlockAnimation>().SetUp(slot, playAudio).Execute();
    }

    private void StartPingPong(int x, int y)
    {
        if (gridLogic.GetSlot(x, y).GetInterface<IPingPongGraphic>(out var graphic) && graphic is not null)
            jobs.GetSource<PingPongAnimation>().SetUp(graphic).Execute();
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;
}
