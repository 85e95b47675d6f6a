using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.TutorialSystem;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>
/// The pick-up row: 5, 6 or 7 real slots among seven positions, locked placeholders elsewhere, revive
/// slots above; taps on slots (used by the shears), the shears mode with its veil and arrows, the lose squash.
/// </summary>
public class PickUpManager : GridLayoutMember, IPickUp, IGridLayoutClickable
{
    public const int MAX_SLOT = 7;
    public const float SHIELD_ALPHA = 0.55f;
    public const float SHIELD_ALPHA_REFUSED = 0.8f;
    public const int FIRST_LOCK_LEVEL = 24;
    public const int SECOND_LOCK_LEVEL = 15;
    private const float BACKGROUND_RATIO = 18.46154f;

    public PickUpSlot? slotsTemplate;
    public LockSlot? lockSlotTemplate;
    public float slotMaxSize = 1f;
    public float spacing;
    public float offsetZ;
    public float offsetX;
    public float offsetFill;
    public SkewersInBagPool? skewersInBagPool;
    public MechanicGraphicPool? mechanicGraphicPool;
    public ScriptableEventUseBooster? booster;
    public WoolGridManager? gridManager;
    public Camera? mainCamera;
    public SpriteRenderer? shieldBooster;
    public Transform? background;

    private PickUpSlot[] slots = [];
    // One revive slot per slot, made with the row and parked here while unused: a revive in play makes no object.
    private PickUpSlot?[] spareRevives = [];
    private LockSlot[] lockSlots = [];
    private int numberSlot;
    private LayoutInfo layoutInfo;
    private IUserClick? userClick;
    private (int x, int y) slotIndex;
    private BoosterType currentBoosterType;
    private Action<bool>? onUse;
    private IPickUpStatus? pickUpStatus;
    private bool needShowAnimation;
    private readonly BoosterShield shield = new();

    /// <summary>Slot size, the middle position, the row's top edge.</summary>
    public struct LayoutInfo
    {
        public float scale;
        public int center;
        public float top;
        public float spacing;

        /// <summary>The x of position k − 3 in the row.</summary>
        public readonly float PositionX(int k) => (scale + spacing) * k;

        /// <summary>
        /// The row position under a tap. Positions stand (scale + spacing) apart, so the tap is measured in
        /// that pitch: every slot is hit where it is drawn.
        /// </summary>
        public readonly int Position(float x)
        {
            var pitch = scale + spacing;
            if (!(pitch > 0f))
                return -1;
            return (int)MathF.Round(x / pitch + center, MidpointRounding.ToEven);
        }
    }

    public LayoutInfo Layout => layoutInfo;

    public int NumberSlot => numberSlot;

    public (int x, int y) SlotIndex => slotIndex;

    public BoosterType CurrentBoosterType => currentBoosterType;

    public bool NeedShowAnimation => needShowAnimation;

    public IReadOnlyList<LockSlot> LockSlots => lockSlots;

    protected override void Awake()
    {
        if (skewersInBagPool is not null)
        {
            skewersInBagPool.SetParent(Transform);
            // Every item a full row and its revive twins can hold, so no bag fills from a new copy in play.
            skewersInBagPool.Prewarm(2 * MAX_SLOT * BagGraphic.SKEWER_COUNT);
        }
        mechanicGraphicPool?.SetParent(Transform);
    }

    protected override void OnEnable()
    {
        if (booster is not null)
            booster.OnEventRaised += OnClickBooster;
    }

    protected override void OnDisable()
    {
        if (booster is not null)
            booster.OnEventRaised -= OnClickBooster;
    }

    protected override void OnDestroy()
    {
        skewersInBagPool?.ClearPool();
        mechanicGraphicPool?.ClearPool();
        shield.Hide(null);
    }

    public void SetUp(int number)
    {
        numberSlot = Math.Clamp(number, 0, MAX_SLOT);
        if (numberSlot != number)
            Spindle.Host.Diagnostics.Log.Warning($"A pick-up row holds at most {MAX_SLOT} slots, not {number}.");
        slots = new PickUpSlot[numberSlot];
        for (var i = 0; i < numberSlot; i++)
            slots[i] = NewSlot(Transform, $"Slot {i}");
        spareRevives = new PickUpSlot?[numberSlot];
        for (var i = 0; i < numberSlot; i++)
            spareRevives[i] = NewSpareRevive(i);
        if (numberSlot == MAX_SLOT)
        {
            slotIndex = (0, MAX_SLOT - 1);
            lockSlots = [];
        }
        else
        {
            slotIndex = (1, numberSlot);
            lockSlots = new LockSlot[MAX_SLOT - numberSlot];
            for (var i = 0; i < lockSlots.Length; i++)
            {
                lockSlots[i] = NewLockSlot(i);
                // Only the first two placeholders carry a level; a third is never needed by 5 slots or more.
                if (i < 2)
                    lockSlots[i].SetLevelUnlock(i == 0 ? FIRST_LOCK_LEVEL : SECOND_LOCK_LEVEL);
            }
        }
        CanUpdateLayout();
    }

    private PickUpSlot NewSlot(Transform parent, string name) => TemplateCopy.Make(slotsTemplate, parent, name);

    private LockSlot NewLockSlot(int index) => TemplateCopy.Make(lockSlotTemplate, Transform, $"Lock {index}");

    public void SetInterface(IUserClick click, IPickUpStatus status)
    {
        userClick = click;
        pickUpStatus = status;
    }

    public override void UpdateLayoutMember(GridRect rect)
    {
        layoutInfo.center = 3;
        layoutInfo.top = rect.topRight.Z;
        layoutInfo.spacing = spacing;
        layoutInfo.scale = MathF.Min(slotMaxSize, (rect.topRight.X - rect.topLeft.X - 6f * spacing - offsetX) / MAX_SLOT);
        var d = rect.bottomRight.X - rect.topLeft.X;
        var h = MathF.Sqrt(MathF.Max(d, 0f) / BACKGROUND_RATIO);
        var scale = new Vector3(layoutInfo.scale);
        var nextSlot = 0;
        var nextLock = 0;
        for (var k = -3; k <= 3; k++)
        {
            var position = new Vector3(layoutInfo.PositionX(k), 0f, rect.bottomRight.Z + h * offsetZ);
            var index = k + 3;
            if (index < slotIndex.x || index > slotIndex.y)
            {
                if (nextLock < lockSlots.Length)
                    Place(lockSlots[nextLock++].Transform, position, scale);
                continue;
            }
            if (nextSlot >= slots.Length)
                continue;
            var slot = slots[nextSlot++];
            Place(slot.Transform, position, scale);
            if (slot.fillView is not null)
                slot.fillView.Transform.Position = slot.Transform.Position + Transform.Forward * (h * offsetFill);
        }
        if (shieldBooster is not null)
            shieldBooster.Transform.LocalPosition = Vector3.UnitZ * (rect.bottomLeft.Z + offsetZ);
        if (background is not null)
        {
            background.LocalPosition = new Vector3(0f, 0f, rect.bottomRight.Z);
            background.LocalScale = new Vector3(d, h, 1f);
        }
    }

    private static void Place(Transform t, Vector3 position, Vector3 scale)
    {
        t.LocalScale = scale;
        t.LocalPosition = position;
    }

    /// <summary>The entry a tap addresses: a slot, or n + slot above it for its revive slot; −1 outside the slots.</summary>
    public int EntryAt(Vector3 position)
    {
        var at = layoutInfo.Position(position.X);
        var slot = numberSlot != MAX_SLOT ? at - 1 : at;
        if (slot < 0 || slot >= numberSlot)
            return -1;
        return position.Z > layoutInfo.top ? slot + numberSlot : slot;
    }

    public void OnClick(Vector3 position)
    {
        var index = EntryAt(position);
        if (index < 0 || userClick is null)
            return;
        var answer = userClick.OnClickPickUp(index, currentBoosterType);
        onUse?.Invoke(answer);
        if (answer && currentBoosterType != BoosterType.None)
            needShowAnimation = true;
    }

    public void OnClickBooster(BoosterEvent boosterEvent)
    {
        if (boosterEvent.type != BoosterType.None)
        {
            onUse = boosterEvent.onUse;
            currentBoosterType = boosterEvent.type;
            var canUse = boosterEvent.isTutorial || (pickUpStatus?.CanPickUpByBooster() ?? false);
            boosterEvent.canUse = canUse;
            OpenShield(canUse ? SHIELD_ALPHA : SHIELD_ALPHA_REFUSED);
            if (canUse)
            {
                for (var i = slots.Length - 1; i >= 0; i--)
                    slots[i].Highlight();
            }
            gridManager?.SetEnableClick(false);
            if (boosterEvent.isTutorial)
                StartTutorial();
            return;
        }
        if (currentBoosterType == BoosterType.None)
            return;
        onUse = null;
        gridManager?.SetEnableClick(true);
        needShowAnimation = false;
        currentBoosterType = BoosterType.None;
        shield.Hide(shieldBooster);
        for (var i = slots.Length - 1; i >= 0; i--)
            slots[i].NoneHighlight();
    }

    // The free first use: a bag is put in slot 0 if none is there, then the overlay points at it.
    private void StartTutorial()
    {
        gridManager?.PickUpGridLeft();
        if (slots.Length == 0)
            return;
        slots[0].Highlight();
        TutorialBuilder.RectangleFocus(slots[0].Transform)
            .SetCameraConvert(mainCamera)
            .ClickSize(300f, 300f)
            .FocusSize(10000f, 10000f)
            .PosTargetOffset(0f, 66f)
            .PosHandGraphic(57.4f, 0f)
            .SetDelay(2f)
            .OnClick(OnTutorialClick)
            .Build();
    }

    private void OnTutorialClick()
    {
        if (userClick is null)
            return;
        onUse?.Invoke(userClick.OnClickPickUp(0, currentBoosterType));
    }

    public void OpenShield(float alpha) => shield.Show(shieldBooster, SortingOrders.ROW_VEIL, alpha);

    /// <summary>Squashes the bags of the row, real slots first, then revive slots.</summary>
    public void AnimationLose(Action? onCompleted)
    {
        var transforms = new List<Transform>(2 * MAX_SLOT);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].currentGraphic is BagGraphic bag)
                transforms.Add(bag.GetGraphicTransform());
        }
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].ReviveSlot is { IsAlive: true, currentGraphic: BagGraphic bag })
                transforms.Add(bag.GetGraphicTransform());
        }
        UpdateManager.GetSource<LoseAnimation>().SetUp(transforms, onCompleted).Execute();
    }

    public IPickUpSlot? GetSlot(int index) => GetPickUpSlot(index);

    /// <summary>Slot <paramref name="index"/>, or for n and above the revive slot of index − n (none if absent).</summary>
    public PickUpSlot? GetPickUpSlot(int index)
    {
        if (index >= 0 && index < numberSlot)
            return slots[index];
        var real = index - numberSlot;
        if (real < 0 || real >= numberSlot)
            return null;
        return slots[real].ReviveSlot is { IsAlive: true } revive ? revive : null;
    }

    /// <summary>The revive slot above slot <paramref name="index"/>: its parked spare, or a new copy while the spare is still in use.</summary>
    public IPickUpSlot GenerateReviveSlot(int index)
    {
        if (index >= 0 && index < spareRevives.Length && spareRevives[index] is { IsAlive: true } spare && !spare.GameObject.ActiveSelf)
        {
            spare.Transform.SetParent(slots[index].Transform, false);
            spare.RestoreSpare();
            spare.GameObject.SetActive(true);
            return spare;
        }
        return NewSlot(slots[index].Transform, $"Revive {index}");
    }

    private PickUpSlot NewSpareRevive(int index)
    {
        var spare = NewSlot(Transform, $"Revive {index}");
        spare.GameObject.SetActive(false);
        spare.KeepAsSpare(this);
        return spare;
    }

    /// <summary>A spare revive slot whose bag was collected goes back to wait, as a copy would have been destroyed.</summary>
    internal void ParkRevive(PickUpSlot spare)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].ReviveSlot == spare)
                slots[i].ReviveSlot = null;
        }
        spare.GameObject.SetActive(false);
        spare.Transform.SetParent(Transform, false);
    }
}
