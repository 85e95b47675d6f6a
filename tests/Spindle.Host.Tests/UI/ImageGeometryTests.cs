/*
 * Checks the vertices an Image generates for its simple, sliced and filled types, without drawing
 * anything. A test builds an image through MakeImage, sets its type and options, calls GetMesh and
 * compares positions and texture coordinates with numbers worked out by hand. Bounds and QuadArea
 * reduce runs of vertices to a box or an area, so a test need not depend on every single vertex.
 * The expectations assume four vertices per quad, a rectangle centred on its pivot, and the
 * fixture's sprite, which covers 100×50 pixels of a 256-pixel texture.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has a fresh host
    /// in place before MakeImage creates its canvas and image.
    /// </summary>
    private readonly GameHost host = GameHost.Create();

    /// <summary>
    /// The image sits at the canvas position zero, so a size of 200×100 gives mesh positions from
    /// (-100, -50) to (100, 50). A default border is zero on all four sides; only the sliced tests
    /// pass one.
    /// </summary>
    private static Image MakeImage(Vector2 size, Vector4 border = default)
    {
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Image(canvas.Transform, "img", Vector2.Zero, size);
        image.Sprite = UiFixture.Sprite(border);
        return image;
    }

    /// <summary>
    /// Z is ignored. The box starts inverted so that the first vertex replaces both ends; a count
    /// of zero would return that inverted box, so callers check the vertex count first or ask for a
    /// quad they know exists.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(VertexHelper vh, int first, int count)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = first; i < first + count; i++)
        {
            var p = vh.GetVertex(i).Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    [Fact]
    public void ASimpleImageMapsTheSpritesTextureRegionWithVUp()
    {
        var image = MakeImage(new Vector2(200f, 100f));
        var vh = image.GetMesh();
        Assert.Equal(4, vh.CurrentVertCount);
        // Vertex 0 is the bottom-left corner and vertex 2 the opposite one, which is enough to fix
        // both the rectangle and the texture region.
        var bl = vh.GetVertex(0);
        var tr = vh.GetVertex(2);
        Assert.Equal(new Vector3(-100f, -50f, 0f), bl.Position);
        Assert.Equal(new Vector3(100f, 50f, 0f), tr.Position);
        // Pixels (10, 20)-(110, 70) from the top-left of a 256 texture.
        Assert.Equal(10f / 256f, bl.Uv0.X, 5);
        // Pixel rows count down from the top while V counts up, so the bottom edge at row 70
        // becomes 1 - 70/256, about 0.727, and the top edge at row 20 becomes 1 - 20/256, about
        // 0.922.
        Assert.Equal(1f - 70f / 256f, bl.Uv0.Y, 5);
        Assert.Equal(110f / 256f, tr.Uv0.X, 5);
        Assert.Equal(1f - 20f / 256f, tr.Uv0.Y, 5);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteAroundThePivot()
    {
        var image = MakeImage(new Vector2(200f, 200f));
        image.PreserveAspect = true;
        // The sprite is twice as wide as high, so in a 200×200 square the width limits it: 200
        // wide, 100 high. The spare 100 units are split evenly by the centred pivot, leaving y
        // from -50 to 50.
        var (min, max) = Bounds(image.GetMesh(), 0, 4);
        Assert.Equal(new Vector2(-100f, -50f), min);
        Assert.Equal(new Vector2(100f, 50f), max);
    }

    [Fact]
    public void SetNativeSizeUsesTheSpritePixelsOverTheCanvasReference()
    {
        var image = MakeImage(new Vector2(10f, 10f));
        image.SetNativeSize();
        Assert.Equal(new Vector2(100f, 50f), image.RectTransform.SizeDelta);
        // Doubling the pixels per unit halves the native size: 100×50 pixels now measure 50×25.
        // Swapping the sprite does not resize the image, so SetNativeSize has to be called again.
        image.Sprite = UiFixture.Sprite(ppu: 200f);
        image.SetNativeSize();
        Assert.Equal(new Vector2(50f, 25f), image.RectTransform.SizeDelta);
    }

    /// <summary>
    /// The quad counts follow from the grid: 3×3 pieces give 9, and leaving out the centre gives 8.
    /// At width 15 the side borders of 10 and 20 need 30, so both are halved to 5 and 10; the
    /// middle column has no width left and drops out, leaving 2×3 = 6 quads.
    /// </summary>
    [Theory]
    [InlineData(300f, 200f, true, 9, 10f, 20f)]
    [InlineData(300f, 200f, false, 8, 10f, 20f)]
    // Smaller than its borders: both borders of the axis shrink in proportion.
    [InlineData(15f, 200f, true, 6, 5f, 20f)]
    public void SlicedImagesKeepTheirBordersAndStretchTheMiddle(float w, float h, bool fillCenter, int quads, float left, float bottom)
    {
        // The border is given as left, bottom, right, top. The four sides are uneven so that a
        // mix-up of left with right or bottom with top changes the expected numbers.
        var image = MakeImage(new Vector2(w, h), new Vector4(10f, 20f, 20f, 10f));
        image.ImageType = Image.Type.Sliced;
        image.FillCenter = fillCenter;
        var vh = image.GetMesh();
        Assert.Equal(quads * 4, vh.CurrentVertCount);
        // The first quad is the bottom-left corner piece.
        var (min, max) = Bounds(vh, 0, 4);
        Assert.Equal(new Vector2(-w / 2f, -h / 2f), min);
        Assert.Equal(left, max.X - min.X, 3);
        Assert.Equal(bottom, max.Y - min.Y, 3);
        // The box over all vertices must still equal the full rectangle, so shrunken borders
        // neither leave a gap at the far edges nor reach past them.
        var (allMin, allMax) = Bounds(vh, 0, vh.CurrentVertCount);
        Assert.Equal(new Vector2(-w / 2f, -h / 2f), allMin);
        Assert.Equal(new Vector2(w / 2f, h / 2f), allMax);
    }

    [Fact]
    public void ASlicedImageCutsTheTextureAtTheBorder()
    {
        var image = MakeImage(new Vector2(300f, 200f), new Vector4(10f, 20f, 20f, 10f));
        image.ImageType = Image.Type.Sliced;
        var vh = image.GetMesh();
        var cornerTopRight = vh.GetVertex(0).Uv0;
        Assert.Equal(10f / 256f, cornerTopRight.X, 5);
        // The corner quad ends at the inner uv: 10 px in from the left, 20 px up from the bottom.
        Assert.Equal(20f / 256f, vh.GetVertex(2).Uv0.X, 5);
        // The sprite's bottom edge is pixel row 70, and the bottom border of 20 moves the cut up
        // to row 50.
        Assert.Equal(1f - 50f / 256f, vh.GetVertex(2).Uv0.Y, 5);
    }

    /// <summary>
    /// Origin 0 starts at the left or bottom and origin 1 at the right or top. A horizontal quarter
    /// of 200 is 50 units, so from the right it covers x from 50 to 100; a vertical tenth of 100 is
    /// 10 units, so from the top it covers y from 40 to 50.
    /// </summary>
    [Theory]
    [InlineData(Image.Method.Horizontal, 0, 0.25f, -100f, -50f, -50f, 50f)]
    [InlineData(Image.Method.Horizontal, 1, 0.25f, 50f, -50f, 100f, 50f)]
    [InlineData(Image.Method.Vertical, 0, 0.5f, -100f, -50f, 100f, 0f)]
    [InlineData(Image.Method.Vertical, 1, 0.1f, -100f, 40f, 100f, 50f)]
    public void LinearFillsCutTheRectangleFromTheirOrigin(Image.Method method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var image = MakeImage(new Vector2(200f, 100f));
        image.ImageType = Image.Type.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var vh = image.GetMesh();
        Assert.Equal(4, vh.CurrentVertCount);
        var (min, max) = Bounds(vh, 0, 4);
        Assert.Equal(new Vector2(x0, y0), min);
        Assert.Equal(new Vector2(x1, y1), max);
    }

    [Fact]
    public void ANearlyEmptyFillDrawsNothing()
    {
        var image = MakeImage(new Vector2(200f, 100f));
        image.ImageType = Image.Type.Filled;
        // The amount is above zero, yet no vertices may come out: fills this small have to be
        // dropped instead of leaving a sliver quad in the mesh.
        image.FillAmount = 0.0005f;
        Assert.Equal(0, image.GetMesh().CurrentVertCount);
    }

    /// <summary>
    /// Origins are cast to int because the test takes one int parameter for all the origin enums. A
    /// full circle is built from up to four quadrants and a half circle from up to two halves, one
    /// quad for each that the sweep reaches: a Radial180 amount of 0.75 fills one half and part of
    /// the other, hence two pieces.
    /// </summary>
    public static IEnumerable<object[]> RadialCases()
    {
        // method, origin, clockwise, amount, pieces, expected area as a fraction of the rectangle
        yield return new object[] { Image.Method.Radial360, (int)Image.Origin360.Top, true, 0.25f, 1, 0.25f };
        yield return new object[] { Image.Method.Radial360, (int)Image.Origin360.Top, true, 0.5f, 2, 0.5f };
        yield return new object[] { Image.Method.Radial360, (int)Image.Origin360.Bottom, false, 0.125f, 1, 0.125f };
        yield return new object[] { Image.Method.Radial360, (int)Image.Origin360.Top, true, 1f, 4, 1f };
        yield return new object[] { Image.Method.Radial90, (int)Image.Origin90.BottomLeft, true, 0.5f, 1, 0.5f };
        yield return new object[] { Image.Method.Radial180, (int)Image.Origin180.Bottom, true, 0.5f, 1, 0.5f };
        yield return new object[] { Image.Method.Radial180, (int)Image.Origin180.Left, false, 0.75f, 2, 0.75f };
    }

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void RadialFillsCoverTheSweptShare(Image.Method method, int origin, bool clockwise, float amount, int pieces, float share)
    {
        var image = MakeImage(new Vector2(200f, 100f));
        image.ImageType = Image.Type.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var vh = image.GetMesh();
        Assert.Equal(pieces * 4, vh.CurrentVertCount);
        var area = 0f;
        for (var q = 0; q < pieces; q++)
            area += QuadArea(vh, q * 4);
        // Area equals the fill amount only because cuts follow the rectangle's proportions. At
        // 0.125 half of a 100×50 quadrant is swept, and the cut along its diagonal leaves 2500 of
        // 20000; a true 45° cut would give 1250 or 3750 instead.
        Assert.Equal(share * 200f * 100f, area, 1);
    }

    [Fact]
    public void AClockwiseQuarterFromTheTopCoversTheUpperRightQuadrant()
    {
        var image = MakeImage(new Vector2(200f, 100f));
        image.ImageType = Image.Type.Filled;
        image.FillMethod = Image.Method.Radial360;
        image.FillOrigin = (int)Image.Origin360.Top;
        // FillClockwise is not set here, so the expected quadrant also depends on clockwise being
        // the default.
        image.FillAmount = 0.25f;
        var (min, max) = Bounds(image.GetMesh(), 0, 4);
        Assert.Equal(Vector2.Zero, min);
        Assert.Equal(new Vector2(100f, 50f), max);
        // Texture coordinates follow the positions.
        var centre = image.GetMesh().GetVertex(0);
        Assert.Equal(new Vector3(0f, 0f, 0f), centre.Position);
        // The rectangle's centre must sample the middle of the sprite's region, halfway between
        // pixels 10 and 110.
        Assert.Equal(60f / 256f, centre.Uv0.X, 5);
    }

    /// <summary>
    /// Applies the shoelace formula to four consecutive vertices, which must run around the outline
    /// in order. The absolute value makes the winding irrelevant, and a quad collapsed to a
    /// triangle still measures correctly because its repeated corner adds nothing. A 100×50 quad
    /// sums to 10000 and returns 5000.
    /// </summary>
    private static float QuadArea(VertexHelper vh, int first)
    {
        var area = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = vh.GetVertex(first + i).Position;
            var b = vh.GetVertex(first + (i + 1) % 4).Position;
            area += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(area) * 0.5f;
    }
}
