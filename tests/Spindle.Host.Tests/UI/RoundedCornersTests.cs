/*
 * Checks that clipping a mesh to a rounded rectangle removes just the corners and keeps the
 * texture mapping intact. The mesh is built from one or more side-by-side quads, clipped in place,
 * and then judged by its total triangle area, by each vertex lying within the rounded shape, and
 * by texture coordinates that still match positions. Area walks the index list, so it also
 * measures meshes whose triangles share vertices.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class RoundedCornersTests
{
    /// <summary>
    /// Absolute areas are summed, so winding does not matter, but overlapping triangles count twice
    /// and would push the total over the expected value.
    /// </summary>
    private static float Area(VertexHelper vh)
    {
        var area = 0f;
        for (var i = 0; i + 2 < vh.CurrentIndexCount; i += 3)
        {
            var a = vh.GetVertex(vh.GetIndex(i)).Position;
            var b = vh.GetVertex(vh.GetIndex(i + 1)).Position;
            var c = vh.GetVertex(vh.GetIndex(i + 2)).Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    /// <summary>
    /// With radius 20 the corners remove about 343 of 20000. Radius 500 is held to 50, which
    /// removes about 2146 and leaves 17854; that larger arc uses 32 segments.
    /// </summary>
    [Theory]
    [InlineData(1, 20f, 16)]
    [InlineData(3, 20f, 16)]
    [InlineData(1, 500f, 32)]
    public void EveryPieceOfTheMeshIsCutToTheRoundedRectangle(int columns, float radius, int segments)
    {
        // The rectangle as one quad, or as three side by side (a sliced image's row).
        var rect = new Rect(-100f, -50f, 200f, 100f);
        var vh = new VertexHelper();
        var step = rect.Width / columns;
        for (var c = 0; c < columns; c++)
        {
            var x0 = rect.XMin + step * c;
            vh.AddRect(new Vector2(x0, rect.YMin), new Vector2(x0 + step, rect.YMax),
                new Vector2((x0 - rect.XMin) / rect.Width, 0f), new Vector2((x0 + step - rect.XMin) / rect.Width, 1f), Color.White);
        }

        RoundedCorners.Clip(vh, rect, radius, segments);

        // A radius past half the shorter side is held to it (here: a stadium).
        var r = MathF.Min(radius, 50f);
        var expected = rect.Width * rect.Height - (4f - MathF.PI) * r * r;
        // The arcs are approximated by straight segments, so the area cannot match the exact
        // formula; one percent is allowed.
        Assert.Equal(expected, Area(vh), expected * 0.01f);
        for (var i = 0; i < vh.CurrentVertCount; i++)
        {
            var v = vh.GetVertex(i);
            var p = new Vector2(v.Position.X, v.Position.Y);
            // The held radius r is passed, not the requested one, so the 500 case is tested
            // against the shape that can actually fit.
            Assert.True(RoundedCorners.Contains(rect, r, p), $"vertex at {p}");
            // Texture coordinates follow the position they were cut at.
            Assert.Equal((p.X - rect.XMin) / rect.Width, v.Uv0.X, 4);
            Assert.Equal((p.Y - rect.YMin) / rect.Height, v.Uv0.Y, 4);
        }
    }

    [Fact]
    public void ARadiusOfZeroLeavesTheMeshAlone()
    {
        var vh = new VertexHelper();
        vh.AddRect(Vector2.Zero, new Vector2(10f, 10f), Vector2.Zero, Vector2.One, Color.White);
        RoundedCorners.Clip(vh, new Rect(0f, 0f, 10f, 10f), 0f);
        // Four vertices and six indices are one untouched quad of two triangles.
        Assert.Equal(4, vh.CurrentVertCount);
        Assert.Equal(6, vh.CurrentIndexCount);
    }
}
