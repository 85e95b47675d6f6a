/*
 * Tests the layouts that position child cards: a fixed one that replays recorded snapshots, a grid
 * and a curve. The grid and curve tests build a layout on a 500-wide panel, register cards in its
 * Children list, then either call ForceUpdate for an immediate result or step the host to watch
 * the animation. Card positions are compared as rounded strings of local coordinates, with y
 * negative going down from the layout's top-left pivot. Cards get descending sort values as they
 * are created, so creation order and sort order differ.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Panecraft.Tests;

public class LayoutTests : UiHost
{
    private sealed class Card : ExAnimatedLayoutChild
    {
        /// <summary>
        /// Read by SortValue, so a test can give cards an order that is independent of their place
        /// in the list.
        /// </summary>
        public int Order;

        public override int SortValue() => Order;
    }

    /// <summary>A layout across the top of a 500-wide panel, its pivot at its top-left, as the grid sets itself up.</summary>
    private T Layout<T>() where T : ExAnimatedLayout, new()
    {
        // The layout's anchors stretch it across this panel, so with a SizeDelta of zero it is
        // still 500 wide, the width the column arithmetic relies on.
        var panel = Rect("panel", canvas.Transform, Vector2.Zero, new Vector2(500f, 800f));
        var rt = Rect("layout", panel, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        return rt.GameObject.AddComponent<T>();
    }

    private static List<Card> Cards(ExAnimatedLayout layout, int count)
    {
        var cards = new List<Card>();
        for (var i = 0; i < count; i++)
        {
            var go = GameObject.CreateUI($"card {i}");
            go.Transform.SetParent(layout.Transform, false);
            // Anchored at the layout's top-left, as the grid sets its children up.
            go.RectTransform!.AnchorMin = go.RectTransform.AnchorMax = new Vector2(0f, 1f);
            // The card is switched off until it has its sort value and is in Children, so that
            // when it is enabled the layout already knows it.
            go.SetActive(false);
            var card = go.AddComponent<Card>();
            // Three cards get 3, 2, 1, so an ascending sort has to move them.
            card.Order = count - i;
            layout.Children.Add(card);
            go.SetActive(true);
            cards.Add(card);
        }
        return cards;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a point, since the comma separates x from y
    /// and the strings are compared literally.
    /// </summary>
    private static string Positions(IEnumerable<Card> cards) =>
        string.Join(" ", cards.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Transform.LocalPosition.X:0.##},{c.Transform.LocalPosition.Y:0.##}")));

    [Fact]
    public void AFixedLayoutReplaysASnapshotOfItsChildrenAndIgnoresUnknownIndexes()
    {
        var root = Rect("fixed", canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        var a = Rect("a", root, new Vector2(10f, 20f), new Vector2(50f, 60f));
        var b = Rect("b", root, new Vector2(-30f, 0f), new Vector2(70f, 80f));
        var layout = root.GameObject.AddComponent<ExFixedLayout>();
        layout.Record();

        a.AnchoredPosition = new Vector2(100f, 100f);
        a.AnchorMin = Vector2.Zero;
        b.GameObject.SetActive(false);
        layout.Record();
        Assert.Equal(1, layout.currentRecordIndex);

        // Snapshot 0 was taken before the changes, so replaying it must undo the move, the anchor
        // change and the deactivation together.
        layout.Execute(0);
        Assert.Equal(new Vector2(10f, 20f), a.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0.5f), a.AnchorMin);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.Equal(0, layout.currentRecordIndex);

        // One index past the end and one below zero: neither may throw nor alter the current
        // record.
        layout.Execute(5);
        layout.Execute(-1);
        Assert.Equal(0, layout.currentRecordIndex);
        layout.Execute(1);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(100f, 100f), a.AnchoredPosition);

        a.SizeDelta = new Vector2(5f, 5f);
        // Snapshot 0 still held a at 50×60, so the replay would bring that size back had the
        // record not been overwritten with the current state.
        layout.UpdateRecord(0);
        layout.Execute(0);
        Assert.Equal(new Vector2(5f, 5f), a.SizeDelta);
    }

    /// <summary>
    /// Cells have a pitch of 110. Flexible centres the columns that fit, not the children present,
    /// so three cards still start at 85 as if a fourth were there. Two fixed columns are 210 wide
    /// and start at (500 − 210) / 2 = 145, putting the first centre at 195; three rows need 3 × 100
    /// + 2 × 10 = 320.
    /// </summary>
    [Theory]
    // 500 wide, 100×100 cells, 10 apart: 4 columns fit; the grid is centred (x0 = 35).
    [InlineData(ExAnimatedGridLayout.Constraint.Flexible, 0, 3, "85,-50 195,-50 305,-50", 100f)]
    [InlineData(ExAnimatedGridLayout.Constraint.Flexible, 0, 5, "85,-50 195,-50 305,-50 415,-50 85,-160", 210f)]
    // 5 in 2 columns: 3 rows, the half-filled last one counted once.
    [InlineData(ExAnimatedGridLayout.Constraint.FixedCount, 2, 5, "195,-50 305,-50 195,-160 305,-160 195,-270", 320f)]
    [InlineData(ExAnimatedGridLayout.Constraint.FixedCount, 2, 4, "195,-50 305,-50 195,-160 305,-160", 210f)]
    // No columns asked for, or a negative count: one column.
    [InlineData(ExAnimatedGridLayout.Constraint.FixedCount, 0, 2, "250,-50 250,-160", 210f)]
    [InlineData(ExAnimatedGridLayout.Constraint.FixedCount, -3, 1, "250,-50", 100f)]
    public void AGridPlacesItsActiveChildrenRowByRowAndGrowsToItsRows(ExAnimatedGridLayout.Constraint constraint, int count, int children, string positions, float height)
    {
        var grid = Layout<ExAnimatedGridLayout>();
        grid.spacing = new Vector2(10f, 10f);
        grid.constraint = constraint;
        grid.constraintCount = count;
        var cards = Cards(grid, children);
        grid.ForceUpdate();
        Assert.Equal(positions, Positions(cards));
        Assert.Equal(height, grid.GameObject.RectTransform!.SizeDelta.Y);
    }

    /// <summary>
    /// Cell plus spacing comes to 0, −10 and 0, none of which can divide the width into columns.
    /// The count must still be 1, and no position may become infinite or NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -10f)]
    [InlineData(50f, -50f)]
    public void AGridWithNoRoomPerColumnStillHasOne(float cell, float spacing)
    {
        var grid = Layout<ExAnimatedGridLayout>();
        grid.cellSize = new Vector2(cell, 100f);
        grid.spacing = new Vector2(spacing, 0f);
        var cards = Cards(grid, 2);
        Assert.Equal(1, grid.ColumnCount(500f));
        grid.ForceUpdate();
        Assert.All(cards, c => Assert.True(float.IsFinite(c.Transform.LocalPosition.X)));
    }

    [Fact]
    public void ChildrenTravelInAStraightLineAndArriveAfterTheTransitionDelay()
    {
        var grid = Layout<ExAnimatedGridLayout>();
        // A quarter of a second is exactly 16 frames of 1/64 s, which makes the fraction after one
        // frame easy to state.
        grid.transitionDelay = 0.25f;
        grid.constraint = ExAnimatedGridLayout.Constraint.FixedCount;
        grid.constraintCount = 1;
        var cards = Cards(grid, 2);
        host.Step(FRAME);
        // After one frame of 1/64 s, a sixteenth of the way.
        var target = new Vector2(250f, -150f);
        // The second card starts at the layout's origin, so after one frame it should be at (250 /
        // 16, −150 / 16), about (15.63, −9.38).
        var moved = cards[1].Transform.LocalPosition;
        Assert.Equal(target.Y / 16f, moved.Y, 2);
        Assert.Equal(target.X / 16f, moved.X, 2);
        // This makes 17 frames in all, one more than the journey takes, so the card must rest
        // exactly on its target.
        host.RunFrames(16, FRAME);
        Assert.Equal(new Vector3(target, 0f), cards[1].Transform.LocalPosition);
    }

    [Fact]
    public void AZeroTransitionDelayPlacesTheChildrenAtOnce()
    {
        var grid = Layout<ExAnimatedGridLayout>();
        grid.animateScale = true;
        grid.scale = new Vector3(2f);
        var cards = Cards(grid, 3);
        // No delay is set, so a single frame must apply both position and scale in full.
        host.Step(FRAME);
        Assert.Equal("50,-50 150,-50 250,-50", Positions(cards));
        Assert.All(cards, c => Assert.Equal(new Vector3(2f), c.Transform.LocalScale));
    }

    [Fact]
    public void AChildHiddenMidFlightJumpsToTheFirstAtASmallScaleAndLeavesTheGrid()
    {
        var grid = Layout<ExAnimatedGridLayout>();
        grid.transitionDelay = 0.5f;
        var cards = Cards(grid, 3);
        grid.ForceUpdate();
        // Pushing the third card far off and marking the grid dirty gives it a journey to make, so
        // the second card is hidden while an animation is running.
        cards[2].Transform.LocalPosition = new Vector3(1000f, 0f, 0f);
        grid.SetDirty();
        host.Step(FRAME);
        cards[1].GameObject.SetActive(false);
        Assert.Equal(cards[0].Transform.LocalPosition, cards[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(ExAnimatedLayoutChild.HIDDEN_SCALE), cards[1].Transform.LocalScale);
        Assert.False(cards[1].IsActive);
        // 64 frames are one second, twice the delay, so the remaining cards have settled.
        host.RunFrames(64, FRAME);
        // The third card closes the gap.
        Assert.Equal("50,-50 150,-50", Positions([cards[0], cards[2]]));

        // The hidden card still remembers the slot it last held, (150, −50), where the third card
        // now sits; forcing it there must not bring it back into the grid.
        cards[1].ForcePosition();
        Assert.Equal(new Vector3(150f, -50f, 0f), cards[1].Transform.LocalPosition);
        Assert.False(cards[1].IsActive);
    }

    /// <summary>
    /// Cards sit 100 apart around zero, so an even count has none in the middle. With a radius the
    /// spacing is taken as arc length, which gives x = 200 × sin(0.5) = 95.89.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, "-100,0 0,0 100,0")]
    [InlineData(4, 0f, "-150,0 -50,0 50,0 150,0")]
    // On a circle of radius 200: the outer ones drop by r − r cos(θ), θ = 100 / 200.
    [InlineData(3, 200f, "-95.89,-24.48 0,0 95.89,-24.48")]
    public void ACurveFansItsChildrenOutAroundTheMiddle(int count, float radius, string positions)
    {
        var curve = Layout<ExAnimatedCurveLayout>();
        curve.spacing = 100f;
        curve.curveRadius = radius;
        curve.angleTilted = new Vector3(0f, 0f, 10f);
        curve.animateRotation = true;
        var cards = Cards(curve, count);
        curve.ForceUpdate();
        Assert.Equal(positions, Positions(cards));
        // The tilt is 10° per step away from the middle, negative to the right: the last of three
        // cards gets −10° and the last of four −15°.
        var last = cards[^1].childProperties.rotation.Z;
        Assert.Equal(-10f * (count - 1) / 2f, last, 3);
    }

    [Fact]
    public void SortingOrdersTheChildrenBySortValue()
    {
        var curve = Layout<ExAnimatedCurveLayout>();
        var cards = Cards(curve, 3);
        curve.Sort(isSortedDescending: false);
        Assert.Equal(new[] { 1, 2, 3 }, curve.Children.Cast<Card>().Select(c => c.Order));
        curve.Sort(isSortedDescending: true);
        Assert.Equal(new[] { 3, 2, 1 }, curve.Children.Cast<Card>().Select(c => c.Order));
        // Clearing empties the layout's own list; the test's list of cards is separate and keeps
        // its three.
        curve.ClearChildren();
        Assert.Empty(curve.Children);
        Assert.Equal(3, cards.Count);
    }
}
