/*
 * Checks the wool board: cell size and placement, the mapping from a tapped point to a cell, and
 * what booster modes and the tutorial hand do. NewGrid builds a board, and UpdateLayoutMember must
 * then give it a region before its cell positions or scale mean anything. TapRecorder takes the
 * engine's place, noting the cells asked for and giving an answer of true, false or null, where
 * null means that nothing was there to answer. Row 0 is the bottom row, and rows grow with z.
 */
using System.Numerics;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Assets;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Grid;

public class WoolGridManagerTests
{
    // A 10 × 10 region with its bottom on z = 0.
    private static readonly GridRect square = new()
    {
        topLeft = new Vector3(-5f, 0f, 10f),
        topRight = new Vector3(5f, 0f, 10f),
        bottomLeft = new Vector3(-5f, 0f, 0f),
        bottomRight = new Vector3(5f, 0f, 0f),
    };

    /// <summary>
    /// Twice as wide as the square, so that height and not width limits the cell size.
    /// </summary>
    private static readonly GridRect wide = new()
    {
        topLeft = new Vector3(-10f, 0f, 10f),
        topRight = new Vector3(10f, 0f, 10f),
        bottomLeft = new Vector3(-10f, 0f, 0f),
        bottomRight = new Vector3(10f, 0f, 0f),
    };

    /// <summary>
    /// The level variable and click offset are set while the object is inactive, ahead of
    /// activation. The caller still has to lay the board out, and without taps the grid has no
    /// engine to ask.
    /// </summary>
    private static WoolGridManager NewGrid(int width, int height, TapRecorder? taps = null, int level = 5, float offsetClick = 0f)
    {
        var go = new GameObject("grid");
        go.SetActive(false);
        var grid = go.AddComponent<WoolGridManager>();
        grid.levelIndex = DataAsset.Create<IntVariable>();
        grid.levelIndex.SetValue(level);
        grid.offsetClick = offsetClick;
        go.SetActive(true);
        grid.SetUp(width, height);
        if (taps is not null)
            grid.SetInterface(taps, taps);
        return grid;
    }

    public static TheoryData<int, float[]> CentredColumns => new()
    {
        // width, cell x in cell sizes from the centre line
        { 4, [-1.5f, -0.5f, 0.5f, 1.5f] },
        { 5, [-2f, -1f, 0f, 1f, 2f] },
        { 6, [-2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f] },
        { 7, [-3f, -2f, -1f, 0f, 1f, 2f, 3f] },
        { 8, [-3.5f, -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f, 3.5f] },
        { 9, [-4f, -3f, -2f, -1f, 0f, 1f, 2f, 3f, 4f] },
    };

    /// <summary>
    /// Covers even and odd widths. Even boards have the centre line between two cells and odd ones
    /// have a cell on it, so the expected columns are half or whole steps.
    /// </summary>
    [Theory]
    [MemberData(nameof(CentredColumns))]
    public void Narrow_boards_are_laid_out_as_six_wide_and_every_board_is_centred(int width, float[] columns)
    {
        var grid = NewGrid(width, 6);
        grid.UpdateLayoutMember(square);
        var s = grid.Layout.scale;
        // Half a unit of the width is kept free and at least six columns are counted. In this
        // region widths 4 to 6 give 9.5 / 6, about 1.583, and width 9 gives 9.5 / 9, about 1.056;
        // the height limit of 10 / 6 is never the smaller one.
        Assert.Equal(MathF.Min(9.5f / Math.Max(width, 6), 10f / 6f), s, 5);
        for (var x = 0; x < width; x++)
        {
            var cell = grid.GetGridSlot(x, 0).Transform;
            Assert.Equal(columns[x] * s, cell.LocalPosition.X, 4);
            Assert.Equal(new Vector3(s), cell.LocalScale);
        }
    }

    /// <summary>
    /// Six is the least number of rows counted for the size, so a short board keeps normal cells
    /// and leaves its spare room below.
    /// </summary>
    [Fact]
    public void A_three_row_board_takes_the_cell_size_of_six_rows_and_sits_at_the_top()
    {
        var grid = NewGrid(6, 3);
        grid.UpdateLayoutMember(wide);
        var s = grid.Layout.scale;
        Assert.Equal(10f / 6f, s, 5);
        // Three rows of 1.667 fill 5 of the 10 units, so the board starts at z = 5 and its row
        // centres lie at about 5.83, 7.5 and 9.17.
        Assert.Equal(10f - 3f * s, grid.Layout.offsetHeight, 4);
        for (var y = 0; y < 3; y++)
            Assert.Equal(10f - (2.5f - y) * s, grid.GetGridSlot(0, y).Transform.LocalPosition.Z, 4);

        // Twelve rows are past the minimum of six: cells shrink to 10 / 12, the board fills the
        // height and no offset is left.
        var tall = NewGrid(6, 12);
        tall.UpdateLayoutMember(wide);
        Assert.Equal(0f, tall.Layout.offsetHeight);
        Assert.Equal(10f / 12f / 2f, tall.GetGridSlot(0, 0).Transform.LocalPosition.Z, 4);
    }

    /// <summary>
    /// The column is the nearest centre with ties going to the even one, so 2.5 gives 2 and 3.5
    /// gives 4. The row is the cell the point lies in, measured from the lower edge and cut toward
    /// zero: -0.9 is 0.4 below the board and still gives row 0, while -1.6 is 1.1 below and gives
    /// -1. Points off the board are passed on too, and the engine decides about them.
    /// </summary>
    public static TheoryData<int, float, float, int, int> Taps => new()
    {
        // width, x and z in cell sizes from the first cell's centre, expected column and row
        { 7, 0f, 0f, 0, 0 },
        { 7, 3f, 2f, 3, 2 },
        { 7, 2.5f, 0f, 2, 0 },
        { 7, 3.5f, 0f, 4, 0 },
        { 7, 0.49f, 0.49f, 0, 0 },
        { 7, 6.4f, 5.4f, 6, 5 },
        { 6, 1.5f, 1f, 2, 1 },
        { 6, 2.5f, 1f, 2, 1 },
        { 4, 0.5f, 0f, 0, 0 },
        { 4, 1.5f, 0f, 2, 0 },
        { 7, 2f, -0.9f, 2, 0 },
        { 7, 2f, -1.6f, 2, -1 },
        { 7, -1f, 0f, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_goes_to_the_nearest_column_halves_to_even_and_the_row_it_lies_in(int width, float dx, float dz, int column, int row)
    {
        var taps = new TapRecorder();
        var grid = NewGrid(width, 6, taps);
        // Room for exactly one unit per cell, so halves are exact.
        var half = (Math.Max(width, 6) + 0.5f) / 2f;
        grid.UpdateLayoutMember(new GridRect
        {
            topLeft = new Vector3(-half, 0f, 10f),
            topRight = new Vector3(half, 0f, 10f),
            bottomLeft = new Vector3(-half, 0f, 0f),
            bottomRight = new Vector3(half, 0f, 0f),
        });
        Assert.Equal(1f, grid.Layout.scale);
        var first = grid.GetGridSlot(0, 0).Transform.LocalPosition;
        grid.OnClick(first + new Vector3(dx, 0f, dz));
        Assert.Equal((column, row, BoosterType.None), Assert.Single(taps.Cells));
    }

    /// <summary>
    /// The tap lies 0.3 below the upper edge of row 0, so without an offset it would hit that row.
    /// The offset of 0.5 lifts it across the edge into row 1.
    /// </summary>
    [Fact]
    public void The_click_offset_shifts_taps_toward_the_top()
    {
        var taps = new TapRecorder();
        var grid = NewGrid(6, 6, taps, offsetClick: 0.5f);
        grid.UpdateLayoutMember(square);
        var s = grid.Layout.scale;
        var top = grid.GetGridSlot(0, 0).Transform.LocalPosition.Z + s / 2f;
        grid.OnClick(new Vector3(0f, 0f, top - 0.6f * 0.5f));
        Assert.Equal(1, taps.Cells[0].Y);
    }

    [Fact]
    public void The_answer_goes_to_the_booster_callback_and_no_answer_reports_false()
    {
        // The three answers are told apart by cell: null below the board, true in column 0 and
        // false elsewhere.
        var taps = new TapRecorder { Answer = (x, y) => y < 0 ? null : x == 0 };
        var grid = NewGrid(6, 6, taps);
        grid.UpdateLayoutMember(square);
        var answers = new List<bool>();
        grid.OnClickBooster(new BoosterEvent { type = BoosterType.ThreadRoll, onUse = answers.Add });
        var s = grid.Layout.scale;
        var first = grid.GetGridSlot(0, 0).Transform.LocalPosition;

        grid.OnClick(first);
        Assert.True(grid.NeedShowAnimation);
        grid.OnClick(first + new Vector3(s, 0f, 0f));
        // Two cells down from the first centre is far enough to give row -1, so the engine answers
        // null. The callback must still be called, with false, so that a sender waiting on it
        // hears back.
        grid.OnClick(first - new Vector3(0f, 0f, 2f * s));
        Assert.Equal(new[] { true, false, false }, answers);
        Assert.All(taps.Cells, c => Assert.Equal(BoosterType.ThreadRoll, c.Type));
    }

    /// <summary>
    /// The same point is tapped with clicks off and then on, so the enable flag is the only thing
    /// that can explain the difference.
    /// </summary>
    [Fact]
    public void While_the_shears_own_the_taps_the_grid_ignores_them()
    {
        var taps = new TapRecorder();
        var grid = NewGrid(6, 6, taps);
        grid.UpdateLayoutMember(square);
        grid.SetEnableClick(false);
        grid.OnClick(Vector3.Zero);
        Assert.Empty(taps.Cells);
        grid.SetEnableClick(true);
        grid.OnClick(Vector3.Zero);
        Assert.Single(taps.Cells);
    }

    /// <summary>
    /// Runs the whole way from screen pixels through the clickable rectangle to the cell, so
    /// camera, canvas and grid must all agree on where a cell is.
    /// </summary>
    [Fact]
    public void A_tap_on_the_screen_reaches_the_cell_drawn_under_it()
    {
        var scene = new LayoutScene();
        var taps = new TapRecorder();
        var grid = NewGrid(7, 8, taps);
        var rect = scene.AddRect<GridLayoutRectClickable>("grid", 0.5f, 200f, 1200f, grid);
        var manager = scene.AddManager(rect);
        scene.Host.RunFrames(1);
        // The layout is computed after a first frame has run, and cell positions are read only
        // once two more have passed.
        manager.UpdateGridLayout();
        scene.Host.RunFrames(2);
        var input = new Spindle.Host.Input.InputSimulator(scene.Host);
        // Two opposite corners and two inner cells, so a flipped axis or a shift of one cell would
        // be noticed.
        foreach (var (x, y) in new[] { (0, 0), (3, 4), (6, 7), (5, 2) })
        {
            input.Tap(scene.ToScreen(grid.GetGridSlot(x, y).Transform.Position));
            Assert.Equal((x, y, BoosterType.None), taps.Cells[^1]);
        }
    }

    [Fact]
    public void Thread_roll_mode_shows_the_veil_starts_the_wobble_and_a_none_request_ends_both()
    {
        var scene = new LayoutScene();
        var taps = new TapRecorder();
        var grid = NewGrid(6, 6, taps);
        var veil = new GameObject("veil").AddComponent<SpriteRenderer>();
        veil.GameObject.SetActive(false);
        grid.shieldBooster = veil;
        var channel = DataAsset.Create<ScriptableEventUseBooster>();
        grid.booster = channel;
        // The channel was assigned after NewGrid had already activated the grid. Switching the
        // component off and on lets it start listening to the channel.
        grid.Enabled = false;
        grid.Enabled = true;

        channel.RaiseEvent(new BoosterEvent { type = BoosterType.ThreadRoll });
        Assert.True(veil.GameObject.ActiveSelf);
        Assert.Equal(0, veil.SortingOrder);
        Assert.Equal(BoosterType.ThreadRoll, grid.CurrentBoosterType);
        scene.Host.RunFor(0.3f);
        Assert.Equal(WoolGridManager.VEIL_ALPHA, veil.Color.A, 3);

        channel.RaiseEvent(BoosterEvent.None);
        Assert.False(veil.GameObject.ActiveSelf);
        // The wobble's handle is stopped once when the mode ends. The second None below must find
        // nothing left to stop, so the count stays at 1.
        Assert.Equal(1, taps.Handle!.Stops);
        Assert.Equal(BoosterType.None, grid.CurrentBoosterType);
        channel.RaiseEvent(BoosterEvent.None);
        Assert.Equal(1, taps.Handle.Stops);
    }

    /// <summary>
    /// The search runs along row 3, the top one of four, from the left. Column 0 answers null and
    /// column 1 false, both are passed over, and column 2 answers true and ends it, so columns 3 to
    /// 5 are not asked.
    /// </summary>
    [Fact]
    public void The_shears_tutorial_picks_the_first_pickable_wool_of_the_top_row()
    {
        var taps = new TapRecorder { Answer = (x, y) => x == 2 ? true : x == 0 ? null : false };
        var grid = NewGrid(6, 4, taps);
        grid.PickUpGridLeft();
        Assert.Equal(new[] { (0, 3, BoosterType.None), (1, 3, BoosterType.None), (2, 3, BoosterType.None) }, taps.Cells);
    }

    /// <summary>
    /// The boundary lies between level index 1, which still shows the hand, and 2, which doesn't.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_two_levels_show_the_hand_on_the_top_left_cell_until_a_tap_is_answered(int level, bool shown)
    {
        var scene = new LayoutScene();
        var handTemplate = GameObject.CreateTemplate("hand");
        handTemplate.AddComponent<SpriteRenderer>();
        Catalogue.RegisterTemplate("Tutorial Hand", handTemplate);
        // Inside the board the engine refuses with false. That still counts as an answer, and it
        // must be enough to dismiss the hand.
        var taps = new TapRecorder { Answer = (x, y) => y < 0 ? null : false };
        var go = new GameObject("grid");
        go.SetActive(false);
        var grid = go.AddComponent<WoolGridManager>();
        grid.handReference = "Tutorial Hand";
        grid.levelIndex = DataAsset.Create<IntVariable>();
        grid.levelIndex.SetValue(level);
        go.SetActive(true);
        grid.SetUp(6, 5);
        grid.SetInterface(taps, taps);
        grid.UpdateLayoutMember(square);
        Assert.Equal(shown, grid.HandInstance is not null);
        if (!shown)
            return;
        var hand = grid.HandInstance!;
        // The top left cell of a board with five rows is column 0 in row 4. The hand is its child,
        // so HAND_POSITION is relative to that cell.
        Assert.Same(grid.GetGridSlot(0, 4).Transform, hand.Transform.Parent);
        Assert.Equal(WoolGridManager.HAND_POSITION, hand.Transform.LocalPosition);

        // A tap far below the board gets null and must leave the hand in place.
        grid.OnClick(new Vector3(0f, 0f, -50f));
        Assert.NotNull(grid.HandInstance);
        grid.OnClick(grid.GetGridSlot(1, 1).Transform.LocalPosition);
        Assert.Null(grid.HandInstance);
        // The grid drops its reference at once, but the object itself is only gone after a frame
        // has run.
        scene.Host.RunFrames(1);
        Assert.False(hand.IsAlive);
    }
}
