/*
 * Checks where the layout components place and size the children of a panel. Panel and Child build
 * a small tree, a group component is configured on the panel, a rebuild is forced, and Placed
 * turns the outcome into a plain rectangle in panel space. The panel's pivot is its centre unless
 * a test moves it, so a 200×400 panel spans -100 to 100 across and -200 to 200 upwards. Most tests
 * call the rebuild directly, while the size fitter test goes through the canvas update and so also
 * relies on changes marking the layout as out of date.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class LayoutTests
{
    private readonly GameHost host = GameHost.Create();

    private static RectTransform Panel(Vector2 size)
    {
        var canvas = UiFixture.Canvas();
        return UiFixture.Rect(canvas.Transform, "panel", Vector2.Zero, size);
    }

    /// <summary>
    /// The starting size of 10×10 differs from the preferred sizes under test, so an expected
    /// result shows that the group did the sizing. One flexible value serves both axes; the default
    /// of -1 makes no claim on spare room.
    /// </summary>
    private static RectTransform Child(RectTransform parent, float preferredW, float preferredH, float flexible = -1f)
    {
        var rt = UiFixture.Rect(parent, "c", Vector2.Zero, new Vector2(10f, 10f));
        var le = rt.GameObject.AddComponent<LayoutElement>();
        le.PreferredWidth = preferredW;
        le.PreferredHeight = preferredH;
        le.FlexibleWidth = flexible;
        le.FlexibleHeight = flexible;
        return rt;
    }

    /// <summary>The child's rectangle in its parent's space: (x min, y min, width, height).</summary>
    private static (float X, float Y, float W, float H) Placed(RectTransform child)
    {
        // The local position is where the pivot lies and the rect is measured from that pivot, so
        // their sum is the lower-left corner whatever pivot the child has. Rotation and scale are
        // not taken into account.
        var r = child.Rect;
        var p = child.LocalPosition;
        return (p.X + r.XMin, p.Y + r.YMin, r.Width, r.Height);
    }

    [Fact]
    public void AVerticalGroupStacksPreferredHeightsFromTheTopWithPaddingAndSpacing()
    {
        var panel = Panel(new Vector2(200f, 400f));
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // The offsets are left, right, top, bottom: 10 at each side leaves a width of 180, and 20
        // at the top lowers the first child.
        group.Padding = new RectOffset(10f, 10f, 20f, 0f);
        group.Spacing = 5f;
        group.ChildForceExpandHeight = false;
        var a = Child(panel, 50f, 30f);
        var b = Child(panel, 50f, 60f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // The top edge is at 200, so the first child's bottom is 200 - 20 - 30 = 150 and the
        // second's is 150 - 5 - 60 = 85. Both are 180 wide rather than their preferred 50, because
        // expansion across the group was left on.
        Assert.Equal((-90f, 200f - 20f - 30f, 180f, 30f), Placed(a));
        Assert.Equal((-90f, 200f - 20f - 30f - 5f - 60f, 180f, 60f), Placed(b));
        Assert.Equal(20f + 30f + 5f + 60f, group.PreferredHeight, 3);
    }

    [Fact]
    public void AHorizontalGroupSharesSurplusByFlexibleSizeAndAlignsAcross()
    {
        var panel = Panel(new Vector2(300f, 100f));
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var fixedOne = Child(panel, 100f, 40f);
        var flexible = Child(panel, 50f, 40f, flexible: 1f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal((-150f, -20f, 100f, 40f), Placed(fixedOne));
        // The preferred widths use 150 of 300, and the spare 150 goes to the child with a flexible
        // width: 50 + 150 = 200. Its flexible height also makes it fill all 100 units, while the
        // other child stays 40 high and is centred.
        Assert.Equal((-50f, -50f, 200f, 100f), Placed(flexible));
    }

    [Fact]
    public void WithoutSizeControlChildrenKeepTheirSizeAndAreAlignedInTheRoom()
    {
        var panel = Panel(new Vector2(300f, 100f));
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.LowerRight;
        var a = UiFixture.Rect(panel, "a", Vector2.Zero, new Vector2(40f, 20f));
        var b = UiFixture.Rect(panel, "b", Vector2.Zero, new Vector2(60f, 30f));

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // The children are 40 + 60 = 100 wide together, so aligned to the right edge at 150 the
        // run starts at 50 and the second child at 90. Both rest on the bottom edge at -50 despite
        // their different heights.
        Assert.Equal((150f - 100f, -50f, 40f, 20f), Placed(a));
        Assert.Equal((150f - 60f, -50f, 60f, 30f), Placed(b));
    }

    [Fact]
    public void AGridFillsRowsOfFixedColumnsAndSkipsInactiveOrIgnoredChildren()
    {
        var panel = Panel(new Vector2(250f, 400f));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++)
            cells.Add(UiFixture.Rect(panel, "cell" + i, Vector2.Zero, new Vector2(1f, 1f)));
        // Two children that must not take a cell: one inactive, one told to ignore layout. If they
        // counted, seven cells would need four rows and the preferred height would be 215 instead
        // of 160.
        var hidden = UiFixture.Rect(panel, "hidden", Vector2.Zero, new Vector2(1f, 1f));
        hidden.GameObject.SetActive(false);
        var ignored = UiFixture.Rect(panel, "ignored", new Vector2(7f, 7f), new Vector2(1f, 1f));
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal((-125f, 200f - 50f, 100f, 50f), Placed(cells[0]));
        Assert.Equal((-125f + 110f, 200f - 50f, 100f, 50f), Placed(cells[1]));
        // Index 4 falls in the third row, first column. A row step is 50 + 5 = 55, so its bottom
        // is 200 - 50 - 110 = 40.
        Assert.Equal((-125f, 200f - 50f - 55f * 2f, 100f, 50f), Placed(cells[4]));
        Assert.Equal(new Vector2(7f, 7f), ignored.AnchoredPosition);
        Assert.Equal(3 * 50f + 2 * 5f, grid.PreferredHeight, 3);
    }

    [Fact]
    public void ASizeFitterAndNestedGroupsRebuildBeforeTheFrameIsDrawnWhenAChildChanges()
    {
        var panel = Panel(new Vector2(200f, 10f));
        // With anchor and pivot at the top edge, the panel grows downwards as its content does.
        // Its local top stays at 0 and its bottom is at minus its height, which the placements
        // below rely on.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var row = Child(panel, 10f, 40f);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(40f, panel.Rect.Height, 3);

        // From here on nothing requests a rebuild explicitly: adding a child, changing a preferred
        // height and hiding a child must each mark the layout themselves for the canvas update to
        // pick up. The heights go 40, 40 + 25 = 65, 40 + 35 = 75, then 35.
        var second = Child(panel, 10f, 25f);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(65f, panel.Rect.Height, 3);
        Assert.Equal((-100f, -65f, 200f, 25f), Placed(second));

        second.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 35f;
        Canvas.ForceUpdateCanvases();
        Assert.Equal(75f, panel.Rect.Height, 3);

        row.GameObject.SetActive(false);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(35f, panel.Rect.Height, 3);
        // With the first row hidden, the second moves up to the top of the panel instead of
        // leaving a gap.
        Assert.Equal((-100f, -35f, 200f, 35f), Placed(second));
    }

    [Fact]
    public void AnImagesPreferredSizeIsItsSpritesNativeSize()
    {
        var panel = Panel(new Vector2(300f, 300f));
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        // The icon carries no LayoutElement, so the 100×50 can come only from the image's own
        // sprite; its initial size is 5×5.
        var image = UiFixture.Image(panel, "icon", Vector2.Zero, new Vector2(5f, 5f));
        image.Sprite = UiFixture.Sprite();
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.Equal(new Vector2(100f, 50f), image.RectTransform.Rect.Size);
    }
}
