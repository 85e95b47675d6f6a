/*
 * Checks how anchors, pivot, anchored position and size delta combine into a rectangle, and how
 * writes to one of them show up in the others. Parent makes a root rectangle centred on the
 * origin, and Child attaches a new one under it; the tests then set properties and read back
 * rects, corners or positions. No layout pass or frame step is run in between, so values must be
 * current as soon as they are read. Corner arrays run from the bottom-left through the top-left
 * and top-right to the bottom-right, so indices 0 and 2 are opposite corners.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.UI;

public class RectTransformTests
{
    private readonly GameHost host = GameHost.Create();

    /// <summary>
    /// At the default size the edges are x = ±200 and y = ±100, the numbers from which most
    /// expectations here are derived. Having no parent itself, its local and world positions agree.
    /// </summary>
    private static RectTransform Parent(float width = 400f, float height = 200f)
    {
        var rt = GameObject.CreateUI("parent").RectTransform!;
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    private static RectTransform Child(RectTransform parent)
    {
        var rt = GameObject.CreateUI("child").RectTransform!;
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>
    /// In the last row the anchors span a quarter to three quarters of 400, that is x from -100 to
    /// 100. The size delta of 10 widens that 200 to 210, and with the pivot at the left the offset
    /// of 5 moves the left edge to -95. Vertically the anchors span the whole parent and nothing is
    /// added, giving -100 and 200.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta -> local rect min (in parent space) and size
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 90f, 30f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -200f, -100f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -190f, -80f, 380f, 160f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 60f, -200f, 30f, 400f, 60f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 5f, 0f, 10f, 0f, -95f, -100f, 210f, 200f)]
    public void AnchorsPivotAndOffsetsPlaceTheRectangleInItsParent(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY, float posX, float posY, float sdX, float sdY,
        float expectMinX, float expectMinY, float expectW, float expectH)
    {
        var child = Child(Parent());
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pX, pY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sdX, sdY);

        var corners = new Vector3[4];
        child.GetLocalCorners(corners);
        // Local corners are measured from the child's pivot; its local matrix carries the
        // bottom-left one into the parent's space, where the expected values are given.
        var minInParent = Vector3.Transform(corners[0], child.LocalMatrix);
        Assert.Equal(expectMinX, minInParent.X, 3);
        Assert.Equal(expectMinY, minInParent.Y, 3);
        Assert.Equal(expectW, child.Rect.Width, 3);
        Assert.Equal(expectH, child.Rect.Height, 3);
    }

    [Fact]
    public void AStretchedChildFollowsItsParentsResizeAndKeepsItsOffsets()
    {
        var parent = Parent();
        var child = Child(parent);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10f, 20f);
        // Offsets run from the anchor corners to the rectangle's corners, so a negative maximum
        // pulls the right and top edges inwards. The size becomes 400 - 10 - 30 = 360 by 200 - 20
        // - 40 = 140.
        child.OffsetMax = new Vector2(-30f, -40f);
        Assert.Equal(new Vector2(360f, 140f), child.Rect.Size);

        // Only the parent is written. The child's size must follow to 1000 - 40 = 960 by 500 - 60
        // = 440, while its offsets stay as they were set.
        parent.SizeDelta = new Vector2(1000f, 500f);

        Assert.Equal(new Vector2(960f, 440f), child.Rect.Size);
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(-500f + 10f, corners[0].X, 3);
        Assert.Equal(-250f + 20f, corners[0].Y, 3);
        Assert.Equal(500f - 30f, corners[2].X, 3);
        Assert.Equal(250f - 40f, corners[2].Y, 3);
    }

    [Fact]
    public void NestedRectanglesComposeWithParentScaleAndPosition()
    {
        var root = Parent(1080f, 2280f);
        root.LocalPosition = new Vector3(540f, 1140f, 0f);
        // The root's scale halves all distances below it, but its own position is not scaled. That
        // is why the expected corners add half of a local distance to (540, 1140).
        root.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var panel = Child(root);
        panel.AnchorMin = new Vector2(0f, 1f);
        panel.AnchorMax = new Vector2(1f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.SizeDelta = new Vector2(0f, 200f);
        var button = Child(panel);
        button.AnchorMin = button.AnchorMax = new Vector2(1f, 0f);
        button.Pivot = new Vector2(1f, 0f);
        button.SizeDelta = new Vector2(100f, 100f);

        var corners = new Vector3[4];
        button.GetWorldCorners(corners);
        // The button's top-right corner is at the panel's right edge, 100 units below the panel's top.
        Assert.Equal(540f + 540f * 0.5f, corners[2].X, 3);
        Assert.Equal(1140f + (1140f - 100f) * 0.5f, corners[2].Y, 3);
    }

    [Fact]
    public void WritingTheLocalPositionMovesTheAnchoredPosition()
    {
        var child = Child(Parent());
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        // Anchored at the parent's bottom-left corner, (-200, -100), the position (-150, -60) lies
        // (50, 40) from the anchor. Moving the child to the world origin then makes that distance
        // (200, 100).
        child.LocalPosition = new Vector3(-150f, -60f, 0f);
        Assert.Equal(new Vector2(50f, 40f), child.AnchoredPosition);
        child.Transform.Position = new Vector3(0f, 0f, 0f);
        Assert.Equal(new Vector2(200f, 100f), child.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPositionUnlessTheWorldPoseStays()
    {
        var a = Parent(400f, 200f);
        var b = Parent(100f, 100f);
        b.LocalPosition = new Vector3(1000f, 0f, 0f);
        var child = Child(a);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(10f, 10f);

        // Without keeping the world pose, the anchored (10, 10) is applied again to the new
        // parent: its bottom-left corner is (-50, -50), so the local position becomes (-40, -40).
        child.SetParent(b, false);
        Assert.Equal(new Vector2(10f, 10f), child.AnchoredPosition);
        Assert.Equal(new Vector3(-40f, -40f, 0f), child.LocalPosition);

        var world = child.Position;
        // Keeping the world pose means that the anchored position has to be recalculated. The
        // child is at (960, -40) in the world, and measured from the corner (-200, -100) that is
        // (1160, 60).
        child.SetParent(a, true);
        Assert.Equal(world, child.Position);
        Assert.Equal(new Vector2(1160f, 60f), child.AnchoredPosition);
    }

    [Fact]
    public void EdgeInsetsAndSizeWithCurrentAnchors()
    {
        var child = Child(Parent());
        // The two calls set one axis each, so the second must leave the vertical inset and height
        // of the first in place. Corner 1, the top-left, shows both insets at once.
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 10f, 50f);
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 20f, 80f);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(-200f + 20f, corners[1].X, 3);
        Assert.Equal(100f - 10f, corners[1].Y, 3);
        Assert.Equal(new Vector2(80f, 50f), child.Rect.Size);

        // Only the horizontal anchors change; the y values are read back so that those chosen by
        // the top inset survive. The anchors now span half of 400, so a width of 300 needs a size
        // delta of 300 - 200 = 100.
        child.AnchorMin = new Vector2(0f, child.AnchorMin.Y);
        child.AnchorMax = new Vector2(0.5f, child.AnchorMax.Y);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300f);
        Assert.Equal(300f, child.Rect.Width, 3);
        Assert.Equal(100f, child.SizeDelta.X, 3);
    }

    [Fact]
    public void ACopyKeepsItsRectUnderItsNewParent()
    {
        var template = GameObject.CreateTemplate("row", ui: true);
        var rt = template.RectTransform!;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.SizeDelta = new Vector2(-20f, 80f);
        rt.AnchoredPosition = new Vector2(0f, -50f);
        var parent = Parent();
        var copy = GameObject.Instantiate(template, parent).RectTransform!;
        // The copy keeps the template's anchor settings, but its rectangle is worked out against
        // the new parent: 400 - 20 = 380 wide, and 50 below the top edge at 100, hence a local y
        // of 50.
        Assert.Equal(new Vector2(380f, 80f), copy.Rect.Size);
        Assert.Equal(new Vector2(0f, -50f), copy.AnchoredPosition);
        Assert.Equal(new Vector3(0f, 50f, 0f), copy.LocalPosition);
    }
}
