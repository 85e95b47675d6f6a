using System.Globalization;
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Panecraft.Tests;

public class MirrorImageTests : UiHost
{
    private readonly record struct Quad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

    /// <summary>A 40×40 sprite in the top-left of a 256×256 texture (one unit a pixel) on a 200×100 image.</summary>
    private ExMirrorImage Image(Vector4 border, ExMirrorImage.MirrorMode mode, float fill = 1f, int origin = 0, bool tile = false)
    {
        var image = Rect("mirror", canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<ExMirrorImage>();
        image.Sprite = new Sprite("half", new TextureId(5), 256, 256, new Rect(0f, 0f, 40f, 40f), new Vector2(0.5f, 0.5f), 100f, border);
        image.ImageType = Spindle.Host.UI.Image.Type.Sliced;
        image.mirrorMode = mode;
        image.FillMethod = Spindle.Host.UI.Image.Method.Horizontal;
        image.FillAmount = fill;
        image.FillOrigin = origin;
        image.tileCenter = tile;
        return image;
    }

    private static List<Quad> Quads(ExMirrorImage image)
    {
        var vh = image.GetMesh();
        var quads = new List<Quad>();
        for (var i = 0; i + 3 < vh.CurrentVertCount; i += 4)
        {
            var a = vh.GetVertex(i);
            var c = vh.GetVertex(i + 2);
            quads.Add(new Quad(new Vector2(a.Position.X, a.Position.Y), new Vector2(c.Position.X, c.Position.Y), a.Uv0, c.Uv0));
        }
        return quads;
    }

    private static string Edges(List<Quad> quads) => string.Join(" ", quads
        .SelectMany(q => new[] { q.Min.X, q.Max.X })
        .Distinct()
        .Order()
        .Select(x => x.ToString("0.##", CultureInfo.InvariantCulture)));

    private const float U16 = 16f / 256f;

    [Theory]
    // Left-only border mirrored across the width: 16 on each side.
    [InlineData(16f, 12f, 0f, 12f, ExMirrorImage.MirrorMode.Horizontal, 9, "-100 -84 84 100")]
    [InlineData(16f, 12f, 0f, 12f, ExMirrorImage.MirrorMode.Both, 9, "-100 -84 84 100")]
    // Not allowed to mirror along x: the right column has no width and only the left border shows.
    [InlineData(16f, 12f, 0f, 12f, ExMirrorImage.MirrorMode.Vertical, 6, "-100 -84 100")]
    // Borders on both sides slice normally whatever the mode says.
    [InlineData(16f, 12f, 16f, 12f, ExMirrorImage.MirrorMode.Horizontal, 9, "-100 -84 84 100")]
    [InlineData(0f, 12f, 10f, 12f, ExMirrorImage.MirrorMode.Horizontal, 9, "-100 -90 90 100")]
    public void TheColumnsSpanTheWholeRectangle(float left, float bottom, float right, float top, ExMirrorImage.MirrorMode mode, int quadCount, string edges)
    {
        var quads = Quads(Image(new Vector4(left, bottom, right, top), mode));
        Assert.Equal(quadCount, quads.Count);
        Assert.Equal(edges, Edges(quads));
    }

    [Fact]
    public void TheMirroredColumnReadsTheBorderBackwardsAndTheBottomOnlyRowMirrorsUp()
    {
        var quads = Quads(Image(new Vector4(16f, 10f, 0f, 0f), ExMirrorImage.MirrorMode.Both));
        var leftColumn = quads.First(q => q.Min.X == -100f);
        var rightColumn = quads.First(q => q.Max.X == 100f);
        Assert.Equal(0f, leftColumn.UvMin.X, 5);
        Assert.Equal(U16, leftColumn.UvMax.X, 5);
        Assert.Equal(U16, rightColumn.UvMin.X, 5);
        Assert.Equal(0f, rightColumn.UvMax.X, 5);
        // Rows: 10 at the bottom, mirrored to 10 at the top.
        var ys = quads.SelectMany(q => new[] { q.Min.Y, q.Max.Y }).Distinct().Order().ToArray();
        Assert.Equal(new[] { -50f, -40f, 40f, 50f }, ys);
    }

    [Theory]
    [InlineData(1f, 0, "-100 -84 84 100")]
    // Half hidden: the centre gives up 100 of its 168.
    [InlineData(0.5f, 0, "-100 -84 -16 0")]
    [InlineData(0.5f, 1, "0 16 84 100")]
    // More hidden than the centre: it is gone and both borders shrink alike, to 10 each.
    [InlineData(0.1f, 0, "-100 -90 -80")]
    public void AHorizontalFillEmptiesTheCentreFirstThenBothBorders(float fill, int origin, string edges)
    {
        var quads = Quads(Image(new Vector4(16f, 12f, 0f, 12f), ExMirrorImage.MirrorMode.Horizontal, fill, origin));
        Assert.Equal(edges, Edges(quads));
        var visible = quads.Where(q => q.Min.Y == -38f).Sum(q => q.Max.X - q.Min.X);
        Assert.Equal(200f * fill, visible, 3);
        if (fill == 0.1f)
        {
            var leftColumn = quads.First(q => q.Min.X == -100f);
            Assert.Equal(U16 * 0.625f, leftColumn.UvMax.X, 5);
        }
    }

    [Theory]
    // Centre 24 px wide (40 − 16) in a 168-wide column: 7 tiles, the last ending at the column's edge.
    [InlineData(16f, 7, 24f)]
    // A centre with no width of its own (the border is the whole sprite): one tile, no division by zero.
    [InlineData(40f, 1, 120f)]
    public void ATiledCentreRepeatsTheCentresArtAtItsOwnWidth(float left, int tiles, float firstWidth)
    {
        var image = Image(new Vector4(left, 12f, 0f, 12f), ExMirrorImage.MirrorMode.Horizontal, tile: true);
        var quads = Quads(image);
        var column = quads.Where(q => q.Min.Y == -38f).OrderBy(q => q.Min.X).Skip(1).SkipLast(1).ToList();
        Assert.Equal(tiles, column.Count);
        Assert.Equal(firstWidth, column[0].Max.X - column[0].Min.X, 3);
        Assert.All(column, q => Assert.True(float.IsFinite(q.Min.X) && float.IsFinite(q.Max.X)));
        // Every tile shows the centre's whole texture range, unmirrored.
        var inner = SpriteUtility.GetInnerUV(image.Sprite);
        Assert.All(column, q => Assert.Equal(inner.X, q.UvMin.X, 5));
        Assert.All(column, q => Assert.Equal(inner.Z, q.UvMax.X, 5));
    }

    [Fact]
    public void ASpriteWithoutBorderIsOneQuadAndNoSpriteIsThePlainRectangle()
    {
        var image = Image(Vector4.Zero, ExMirrorImage.MirrorMode.Both);
        var quads = Quads(image);
        Assert.Single(quads);
        Assert.Equal(new Vector2(-100f, -50f), quads[0].Min);
        image.Sprite = null;
        Assert.Single(Quads(image));
    }
}
