/*
 * Builds the board's cell objects, fits them into the layout rectangle and turns taps into column
 * and row calls on the click interface. SetUp must come first, because layout, graphics and the
 * tutorial hand all index the cell array it makes; UpdateAll then fills the cells from the logic
 * slots and runs the border pass. Drawing and hit testing share one LayoutInfo, so a tap is
 * resolved against the positions last laid out. Booster events open and close a mode whose type
 * goes along with each tap and whose callback hears the answer.
 */
using System.Numerics;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>
/// The grid view: one cell object per board cell, laid out from its rectangle, taps turned into cells
/// for the engine, the cells' graphics and walls built once, the thread-roll mode and the first levels' hand.
/// </summary>
public class WoolGridManager : GridLayoutMember, IGridLayoutClickable, IGridLogic, WallExtensions.IWallCompleted
{
    /// <summary>
    /// Boards with fewer columns or rows are sized as if they had this many, so a tiny board does
    /// not get oversized cells.
    /// </summary>
    public const int MIN_FIT = 6;
    public const float VEIL_ALPHA = 0.45f;
    public static readonly Vector3 HAND_POSITION = new(0.51f, 0f, 0.05f);

    public string handReference = "";
    public IntVariable? levelIndex;
    public float offsetClick;
    public GridGraphicContainer? container;
    public GridSlot? slotTemplate;
    public WallGraphic? wallLeft;
    public WallGraphic? wallRight;
    public WallGraphic? wallBot;
    public ScriptableEventUseBooster? booster;

    /// <summary>Plays the pick sound at a point (bound to the level's cue).</summary>
    public Action<Vector3>? pickBobbin;

    public SpriteRenderer? shieldBooster;
    public SubWallGraphic? subWallGraphic;

    private IThreadRollOpen? threadRollOpen;
    private BoosterType currentBoosterType;
    private Action<bool>? onUse;
    private int gridWidth;
    private int gridHeight;
    private GridSlot[,] gridSlots = new GridSlot[0, 0];
    private LayoutInfo layoutInfo;
    private IUserClick? userClick;
    /// <summary>
    /// Stops taps in OnClick only; PickUpGridLeft calls the click interface directly and still
    /// works while this is set.
    /// </summary>
    private bool ignoreClick;
    /// <summary>
    /// Set just for the border pass in UpdateAll, which reads it back through IsWall; at other
    /// times it is null and IsWall answers false.
    /// </summary>
    private IReadOnlySlots? slotsCache;
    private IBoosterAnimationHandle? endBoosterHandle;
    private GameObject? handInstance;
    private bool needShowAnimation;
    private readonly BoosterShield shield = new();

    /// <summary>Cell size, bottom edge, centring offsets of the laid-out grid.</summary>
    public struct LayoutInfo
    {
        public float scale;
        public float bot;
        public float offsetWidth;
        public int center;
        public float offsetHeight;

        /// <summary>Fits a width × height grid into <paramref name="rect"/>: at least 6 × 6 cells' room, centred, at the top.</summary>
        public static LayoutInfo Fit(GridRect rect, int width, int height)
        {
            var columns = Math.Max(width, MIN_FIT);
            var rows = Math.Max(height, MIN_FIT);
            // Index of the column that offsetWidth is measured from: 3 for 6 columns, also 3 for
            // 7.
            var info = new LayoutInfo { center = columns / 2 };
            info.scale = MathF.Min((rect.topRight.X - rect.topLeft.X - 0.5f) / columns, (rect.topRight.Z - rect.bottomRight.Z) / rows);
            info.bot = rect.bottomRight.Z;
            // An even count has no middle column, so the grid moves half a cell. Unused columns
            // then add half their width: with 4 real columns fitted as 6 at scale 1, the offset is
            // 0.5 + 1 = 1.5 and the cells stand at -1.5, -0.5, 0.5 and 1.5.
            info.offsetWidth = columns % 2 == 1 ? 0f : info.scale / 2f;
            if (width < MIN_FIT)
                info.offsetWidth += (columns - width) * 0.5f * info.scale;
            // Uses the real height, not the padded row count, so the spare room falls below the
            // board: 4 rows of scale 1 in a rectangle 6 high are raised by 2 and the top row meets
            // the top edge.
            info.offsetHeight = MathF.Max(0f, MathF.Abs(rect.topRight.Z - rect.bottomRight.Z) - info.scale * height);
            return info;
        }

        /// <summary>
        /// Cell centre for a column and row; row 0 is the bottom one and rows rise with Z. Cell is
        /// the inverse and must change together with this.
        /// </summary>
        public readonly Vector3 CellPosition(int x, int y) =>
            new(offsetWidth + scale * (x - center), 0f, offsetHeight + bot + scale / 2f + scale * y);

        /// <summary>Nearest column (halves to even); row truncated toward zero, so just below row 0 is still row 0.</summary>
        public readonly (int Column, int Row) Cell(Vector3 position, float offsetClick)
        {
            // Covers a layout not yet made, a rectangle too small for a positive scale, and NaN,
            // all of which would make the divisions below meaningless.
            if (!(scale > 0f))
                return (-1, -1);
            // With scale 1, offset 1.5 and center 3, a tap at X 0.6 gives 2.1 and so column 2,
            // whose centre is 0.5. Neither index is limited to the board, so a tap beside it
            // yields a column or row outside the grid.
            var column = (int)MathF.Round((position.X - offsetWidth) / scale + center, MidpointRounding.ToEven);
            var row = (int)((position.Z - offsetHeight + offsetClick - bot) / scale);
            return (column, row);
        }
    }

    public LayoutInfo Layout => layoutInfo;

    public int GridWidth => gridWidth;

    public int GridHeight => gridHeight;

    public BoosterType CurrentBoosterType => currentBoosterType;

    public bool NeedShowAnimation => needShowAnimation;

    public GameObject? HandInstance => handInstance;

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

    /// <summary>
    /// Negative sizes become 0 and give an empty board. The cells are created before the layout
    /// request because UpdateLayoutMember walks the array.
    /// </summary>
    public void SetUp(int width, int height)
    {
        subWallGraphic?.SetUpGraphic();
        gridWidth = Math.Max(width, 0);
        gridHeight = Math.Max(height, 0);
        gridSlots = new GridSlot[gridWidth, gridHeight];
        for (var x = 0; x < gridWidth; x++)
        {
            for (var y = 0; y < gridHeight; y++)
                gridSlots[x, y] = NewSlot(x, y);
        }
        // The size test protects ShowHand, which hangs the hand on the leftmost cell of the top
        // row.
        if (levelIndex is not null && levelIndex.Value is 0 or 1 && gridWidth > 0 && gridHeight > 0)
            ShowHand();
        CanUpdateLayout();
    }

    private GridSlot NewSlot(int x, int y) => TemplateCopy.Make(slotTemplate, Transform, $"Slot {x} {y}");

    // The hand is loaded blocking, once, on the first two levels.
    private void ShowHand()
    {
        if (string.IsNullOrEmpty(handReference))
            return;
        // As a child of the cell, the hand follows its position and scale on later layouts.
        var handle = Catalogue.InstantiateAsync(handReference, gridSlots[0, gridHeight - 1].Transform);
        var hand = handle.WaitForCompletion();
        if (hand is null)
        {
            Log.Warning($"Tutorial hand '{handReference}' could not be made.");
            return;
        }
        hand.Transform.LocalPosition = HAND_POSITION;
        hand.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        hand.Transform.LocalScale = Vector3.One;
        handInstance = hand;
    }

    public void SetInterface(IUserClick click, IThreadRollOpen openThread)
    {
        userClick = click;
        threadRollOpen = openThread;
    }

    public override void UpdateLayoutMember(GridRect rect)
    {
        layoutInfo = LayoutInfo.Fit(rect, gridWidth, gridHeight);
        var scale = new Vector3(layoutInfo.scale);
        for (var x = 0; x < gridWidth; x++)
        {
            for (var y = 0; y < gridHeight; y++)
            {
                var t = gridSlots[x, y].Transform;
                t.LocalScale = scale;
                t.LocalPosition = layoutInfo.CellPosition(x, y);
            }
        }
    }

    public void OnClick(Vector3 position)
    {
        if (ignoreClick || userClick is null)
            return;
        var (column, row) = layoutInfo.Cell(position, offsetClick);
        // The answer has three cases. Null reports a failed use to the booster and ends here, with
        // no haptic and the hand still shown; false also reports failure but goes on to both; true
        // adds the pick sound and, in a booster mode, the animation flag.
        var answer = userClick.OnClick(column, row, currentBoosterType);
        if (answer is not bool picked)
        {
            onUse?.Invoke(false);
            return;
        }
        // Runs before the mode is read below, so a callback that closes the mode resets the type
        // first and needShowAnimation stays false.
        onUse?.Invoke(picked);
        if (picked)
        {
            pickBobbin?.Invoke(position);
            if (currentBoosterType != BoosterType.None)
                needShowAnimation = true;
        }
        Haptics.Selection();
        if (handInstance is not null)
        {
            // The first tap answered with true or false removes the hand; clearing the field keeps
            // OnDestroy from releasing it again.
            Catalogue.ReleaseInstance(handInstance);
            handInstance = null;
        }
    }

    public void UpdateAll(IReadOnlySlots slots)
    {
        for (var x = 0; x < gridWidth; x++)
        {
            for (var y = 0; y < gridHeight; y++)
            {
                var cell = slots.Get(x, y);
                // A cell skipped here gets no overlays either, since those are added on top of its
                // own graphic.
                if (cell is null || !cell.IsSetUpGraphic() || container is null)
                    continue;
                var slot = gridSlots[x, y];
                slot.UpdateGraphic(cell.SetUpGraphic(container));
                var overlays = cell.SubGraphicData;
                if (overlays is null)
                    continue;
                for (var i = 0; i < overlays.Count; i++)
                    slot.UpdateSubGraphic(overlays[i].SetUpGraphic(container));
            }
        }
        // The wall getters promise non-null results, so the border pass must not start unless all
        // three are present.
        if (wallLeft is null || wallRight is null || wallBot is null)
        {
            Log.Warning($"{Name} has no border walls; the board is drawn without its border.");
            return;
        }
        slotsCache = slots;
        WallExtensions.CompletedWall(this, gridWidth, gridHeight);
        slotsCache = null;
    }

    public IGridSlot GetSlot(int x, int y) => gridSlots[x, y];

    /// <summary>The cell object at [x, y].</summary>
    public GridSlot GetGridSlot(int x, int y) => gridSlots[x, y];

    /// <summary>Off while the shears mode owns the taps.</summary>
    public void SetEnableClick(bool value) => ignoreClick = !value;

    public bool IsClickEnabled => !ignoreClick;

    /// <summary>
    /// A type other than None opens the mode and None closes it. The handle taken from
    /// threadRollOpen on opening is kept so that closing can stop its animation.
    /// </summary>
    public void OnClickBooster(BoosterEvent boosterEvent)
    {
        if (boosterEvent.type != BoosterType.None)
        {
            currentBoosterType = boosterEvent.type;
            onUse = boosterEvent.onUse;
            shield.Show(shieldBooster, SortingOrders.GRID_VEIL, VEIL_ALPHA);
            endBoosterHandle = threadRollOpen?.GetThreadRollHandle();
            return;
        }
        // Closing when no mode is open does nothing, so a repeated None event does not hide the
        // veil or stop the handle twice.
        if (currentBoosterType == BoosterType.None)
            return;
        onUse = null;
        needShowAnimation = false;
        currentBoosterType = BoosterType.None;
        endBoosterHandle?.StopLurching();
        shield.Hide(shieldBooster);
        endBoosterHandle = null;
    }

    /// <summary>Taps the top row from the left until one wool is picked (the shears tutorial needs a bag).</summary>
    public void PickUpGridLeft()
    {
        if (userClick is null || gridHeight == 0)
            return;
        for (var x = 0; x < gridWidth; x++)
        {
            // Passing None makes this an ordinary pick whatever mode is open. False and null both
            // move on to the next column, and if no column answers true the method ends without a
            // pick.
            if (userClick.OnClick(x, gridHeight - 1, BoosterType.None) == true)
                return;
        }
    }

    public bool IsWall(int x, int y) => slotsCache?.Get(x, y) is WallSlot;

    public Transform GetGraphicTransform(int x, int y) => gridSlots[x, y].Transform;

    // Only asked for by the border pass, which runs when all three are set.
    public WallGraphic GetWallLeft() => wallLeft!;

    public WallGraphic GetWallRight() => wallRight!;

    public WallGraphic GetWallBot() => wallBot!;

    public WallGraphic? InstanceWallGraphic() => container?.GetGraphic<WallGraphic>();

    protected override void OnDestroy()
    {
        shield.Hide(null);
        if (handInstance is not null)
            Catalogue.ReleaseInstance(handInstance);
        handInstance = null;
    }
}
