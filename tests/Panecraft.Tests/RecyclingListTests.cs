/*
 * Tests a scrolling list that shows many rows with a small ring of reused items. The constructor
 * builds a 400×600 window, its content and a row template, then switches the window on once the
 * list has its template and callback. Tests set RowCount, move the content or send input, and
 * compare which rows were bound, in which ring slot and at what position. Bind records its calls
 * in a shared list, so a test clears that list just before the step it wants to observe.
 */
using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Panecraft.Tests;

public class RecyclingListTests : UiHost
{
    private const float ROW = 100f;
    /// <summary>
    /// The list's spacing is never set here, so the 15 relies on its default; a different default
    /// would shift the expected positions and ring sizes.
    /// </summary>
    private const float PITCH = ROW + 15f;
    private const float VIEW = 600f;

    private readonly RectTransform view;
    private readonly RectTransform content;
    private readonly ScrollRect scroll;
    private readonly ExRecyclingListView list;
    private readonly List<(int Row, ExRecyclingListViewItem Item)> binds = new();
    /// <summary>
    /// The strings are built up front so that binding a row creates none, which the allocation test
    /// depends on.
    /// </summary>
    private readonly string[] labels = Enumerable.Range(0, 100).Select(i => $"Row {i + 1}").ToArray();

    public RecyclingListTests()
    {
        // A 400×600 window centred on the screen, pivot at its top, its content hanging from the top.
        view = Rect("list", canvas.Transform, new Vector2(-200f, VIEW / 2f), new Vector2(400f, VIEW));
        // The anchored position stays (−200, 300) when the pivot moves, so that point becomes the
        // top-left corner and the window spans −200 to 200 by −300 to 300.
        view.Pivot = new Vector2(0f, 1f);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        content = Rect("content", view, Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;

        var template = GameObject.CreateTemplate("row", ui: true);
        var rt = template.RectTransform!;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.SizeDelta = new Vector2(0f, ROW);
        template.AddComponent<Image>();
        var label = GameObject.CreateTemplate("label", ui: true);
        label.Transform.SetParent(template.Transform, false);
        label.AddComponent<TextComponent>();
        var item = template.AddComponent<ExRecyclingListViewItem>();

        // The window stays off while the scroll rect and list are added, so the list is not
        // enabled before it has a template and a callback.
        view.GameObject.SetActive(false);
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 40f;
        list = view.GameObject.AddComponent<ExRecyclingListView>();
        list.childTemplate = item;
        list.ItemCallback = Bind;
        view.GameObject.SetActive(true);
    }

    private void Bind(ExRecyclingListViewItem item, int row)
    {
        // Recording grows a list and so allocates, which is why the label is set in a separate
        // method that can serve as the callback alone.
        binds.Add((row, item));
        Label(item, row);
    }

    /// <summary>
    /// Inactive children are searched as well, so the label is found whether or not the item is
    /// showing.
    /// </summary>
    private void Label(ExRecyclingListViewItem item, int row) =>
        item.GetComponentInChildren<TextComponent>(includeInactive: true)!.SetText(labels[row]);

    private void ScrollTo(float offset)
    {
        // The content hangs from its top, so a positive offset scrolls down; the frame that
        // follows lets the list react to the move.
        content.AnchoredPosition = new Vector2(0f, offset);
        host.Step(FRAME);
    }

    /// <summary>
    /// Items are stored by ring slot, not by row, so the rows are sorted before comparing.
    /// </summary>
    private int[] ShownRows() => list.ChildItems!
        .Where(i => i.GameObject.ActiveSelf)
        .Select(i => i.CurrentRow)
        .Order()
        .ToArray();

    [Fact]
    public void TheRingFitsTheViewportPlusTwoAndRowsSitOnePitchApart()
    {
        list.contentPadding = new RectOffset(0f, 0f, 20f, 30f);
        list.RowCount = 100;
        // round(600 / 115 + 0.5) + 2
        Assert.Equal(8, list.ChildItemsCount);
        Assert.Equal(100f * ROW + 99f * 15f + 50f, content.Rect.Height);
        // The ring starts one row above the first visible one. At the top that is row −1, whose
        // item is hidden, so eight items show only rows 0 to 6.
        Assert.Equal(Enumerable.Range(0, 7).ToArray(), ShownRows());
        foreach (var item in list.ChildItems!.Where(i => i.GameObject.ActiveSelf))
        {
            Assert.Equal(-(PITCH * item.CurrentRow + ROW / 2f) - 20f, item.RectTransform.AnchoredPosition.Y);
            Assert.Same(list, item.ParentList);
            Assert.Same(content, item.Transform.Parent);
        }
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    // offset, first row of the ring, its slot, slots the step bound (a row above 0 is hidden instead), the rows bound in order
    private static readonly (float Offset, int First, int Slot, int Count, string Rows)[] scrollSteps =
    [
        (PITCH, 0, 1, 1, "7"),
        (PITCH + 5f, 0, 1, 0, ""),
        (3f * PITCH, 2, 3, 2, "8 9"),
        (0f, -1, 0, 3, "1 0"),
        (2000f, 16, 0, 8, "16 17 18 19 20 21 22 23"),
        (2000f + 8f * PITCH, 24, 0, 8, "24 25 26 27 28 29 30 31"),
        (2000f + 7f * PITCH, 23, -1, 1, "23"),
    ];

    [Fact]
    public void ScrollingRebindsOnlyTheRowsThatCameIntoViewAndALongJumpRebindsTheRing()
    {
        list.RowCount = 100;
        // Each step starts from the ring the previous one left, so their order matters. At three
        // pitches the first row is 3 − 1 = 2, two further than before: the slot moves from 1 to 3
        // and rows 8 and 9 come in. A move of eight or more rows leaves nothing to reuse, so the
        // ring is bound afresh from slot 0. Stepping back from slot 0 gives −1.
        foreach (var (offset, first, slot, count, rows) in scrollSteps)
        {
            binds.Clear();
            ScrollTo(offset);
            var label = $"offset {offset}";
            Assert.True(first == list.SourceDataRowStart, label);
            Assert.True(slot == list.ChildBufferStart, label);
            var bound = rows.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
            Assert.Equal(bound, binds.Select(b => b.Row).ToArray());
            // The count includes a slot that is hidden rather than bound: at offset 0 rows 1 and 0
            // are bound and row −1 is hidden, making 3.
            Assert.True(count == bound.Length + (first < 0 && count > bound.Length ? 1 : 0), label);
            // Whatever the path, the ring shows the rows from its first on, each at its place.
            for (var r = Math.Max(first, 0); r < first + list.ChildItemsCount; r++)
            {
                var item = list.GetRowItem(r)!;
                Assert.Equal(r, item.CurrentRow);
                Assert.Equal(-(PITCH * r + ROW / 2f), item.RectTransform.AnchoredPosition.Y);
            }
        }
    }

    [Fact]
    public void TheWheelAndADragScrollTheListInTheWindow()
    {
        list.RowCount = 100;
        // Five notches at a sensitivity of 40 move the content 200, and 200 / 115 rounds down to
        // 1, so the ring starts at row 0.
        input.Scroll(Centre, new Vector2(0f, -5f));
        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0, list.SourceDataRowStart);

        input.Drag(Centre, Centre + new Vector2(0f, 250f), steps: 5);
        // Only a lower bound is checked for the drag; the ring's first row is then worked out from
        // wherever the content really came to rest.
        Assert.True(content.AnchoredPosition.Y > 350f);
        Assert.Equal((int)(content.AnchoredPosition.Y / PITCH) - 1, list.SourceDataRowStart);
    }

    [Fact]
    public void AViewportThatGrowsGrowsTheRingAndASmallerOneKeepsIt()
    {
        list.RowCount = 100;
        view.SizeDelta = new Vector2(400f, 1200f);
        binds.Clear();
        list.Refresh();
        // 1200 / 115 + 0.5 rounds to 11, plus two makes 13. The ring still starts at row −1, so
        // the refresh binds only twelve rows.
        Assert.Equal(13, list.ChildItemsCount);
        Assert.Equal(12, binds.Count);

        view.SizeDelta = new Vector2(400f, 300f);
        list.Refresh();
        Assert.Equal(13, list.ChildItemsCount);
    }

    [Fact]
    public void NoRowsLeavesEveryItemHiddenAndTheContentJustItsPadding()
    {
        list.contentPadding = new RectOffset(0f, 0f, 40f, 40f);
        list.RowCount = 5;
        list.Clear();
        Assert.Equal(0, list.RowCount);
        Assert.Empty(ShownRows());
        // The height counts one gap fewer than there are rows, so with no rows a gap of 15 comes
        // off the padding: 80 − 15 = 65.
        Assert.Equal(40f + 40f - 15f, content.Rect.Height);
    }

    [Fact]
    public void WithoutABindCallbackEachRowInRangeLogsAndStaysHidden()
    {
        list.ItemCallback = null;
        // Capture has to begin before RowCount is assigned, because that assignment already tries
        // to bind the rows.
        using var log = Log.Capture();
        list.RowCount = 3;
        Assert.Equal(3, log.Errors.Count(e => e.Contains(ExRecyclingListView.MISSING_CALLBACK)));
        Assert.Empty(ShownRows());
    }

    [Fact]
    public void RowItemsAreFoundOnlyOnTheRingAndWithinTheRows()
    {
        list.RowCount = 100;
        ScrollTo(20f * PITCH);
        Assert.Equal(19, list.SourceDataRowStart);
        Assert.Null(list.GetRowItem(18));
        Assert.NotNull(list.GetRowItem(19));
        Assert.NotNull(list.GetRowItem(26));
        Assert.Null(list.GetRowItem(27));

        // The ring still covers rows 19 to 26 at this offset, but only rows 0 to 21 exist now, so
        // row 22 must come back as null although it falls within the ring.
        list.RowCount = 22;
        ScrollTo(20f * PITCH);
        Assert.Null(list.GetRowItem(22));
    }

    [Fact]
    public void RefreshingRowsRebindsOnlyThoseOnScreen()
    {
        list.RowCount = 100;
        binds.Clear();
        list.Refresh(5, 10);
        // At the top the ring ends at row 6, so the rest of the requested rows have no item to
        // bind.
        Assert.Equal(new[] { 5, 6 }, binds.Select(b => b.Row).ToArray());

        binds.Clear();
        var item = list.GetRowItem(3)!;
        list.Refresh(item);
        Assert.Equal(new[] { (3, item) }, binds.ToArray());
        // An empty range binds nothing even though row 0 is on screen, so the one bind from the
        // previous call remains.
        list.Refresh(0, 0);
        Assert.Single(binds);
    }

    /// <summary>
    /// Row 50 is centred by the middle of its pitch: 50.5 × 115 − 300 = 5507.5 of the 10885 that
    /// can scroll, and 1 − 0.50597 = 0.49403. Rows near the ends stop at 1 or 0, and three rows do
    /// not fill the window, so the answer is 1.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1f)]
    [InlineData(100, 50, 0.494028f)]
    [InlineData(100, 99, 0f)]
    [InlineData(3, 1, 1f)]
    public void TheScrollPositionOfARowCentresItAsFarAsTheEndsAllow(int rows, int row, float expected)
    {
        list.RowCount = rows;
        Assert.Equal(expected, list.GetRowScrollPosition(row), 4);
        list.ScrollToRow(row);
        host.Step(FRAME);
        if (rows == 100)
            Assert.Equal(expected, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ScrollingTheHundredRowsAllocatesNothingPerFrameAfterTheFirstPass()
    {
        // Label replaces Bind because the recording list would itself allocate.
        list.ItemCallback = Label;
        list.RowCount = 100;
        void Pass()
        {
            // Down the whole list by the wheel, back up by dragging, then a long glide down and a jump to the top.
            for (var i = 0; i < 320; i++)
                input.Scroll(Centre, new Vector2(0f, -1f));
            // Dragging downwards brings the content back up. The 320 notches before it amount to
            // 12800, more than the 10885 available, so the bottom has been reached by then.
            for (var i = 0; i < 20; i++)
                input.Drag(Centre + new Vector2(0f, 200f), Centre - new Vector2(0f, 200f), steps: 4);
            input.Drag(Centre - new Vector2(0f, 200f), Centre + new Vector2(0f, 200f), steps: 2);
            host.RunFrames(240, FRAME);
            list.ScrollToRow(0);
            host.RunFrames(4, FRAME);
        }
        // The first pass lets buffers and caches grow to their working size, so only steady
        // scrolling is measured in the second.
        Pass();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Pass();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A first row of −1 or 0 confirms that the measured pass ended back at the top.
        Assert.True(list.SourceDataRowStart <= 0);
        Assert.Equal(0, allocated);
    }
}
