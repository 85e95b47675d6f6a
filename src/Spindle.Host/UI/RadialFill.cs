using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.UI;

/// <summary>
/// Radial fills of a rectangle, split into the quadrants around the fill's centre. Each quadrant is
/// swept as if it were a unit square (so half of a quadrant's 90° cuts along its diagonal, whatever
/// the aspect); its filled part is one convex quad fanned from the centre.
/// A clockwise fill starts at the counter-clockwise end of its range, like a clock hand.
/// </summary>
internal static class RadialFill
{
    public static void Add(VertexHelper vh, Vector4 pos, Vector4 uv, Image.Method method, int origin, bool clockwise, float amount, Color color)
    {
        Vector2 c;
        float lo, sweep;
        switch (method)
        {
            case Image.Method.Radial90:
                sweep = 90f;
                (c, lo) = origin switch
                {
                    (int)Image.Origin90.TopLeft => (new Vector2(0f, 1f), 270f),
                    (int)Image.Origin90.TopRight => (new Vector2(1f, 1f), 180f),
                    (int)Image.Origin90.BottomRight => (new Vector2(1f, 0f), 90f),
                    _ => (new Vector2(0f, 0f), 0f),
                };
                break;
            case Image.Method.Radial180:
                sweep = 180f;
                (c, lo) = origin switch
                {
                    (int)Image.Origin180.Left => (new Vector2(0f, 0.5f), 270f),
                    (int)Image.Origin180.Top => (new Vector2(0.5f, 1f), 180f),
                    (int)Image.Origin180.Right => (new Vector2(1f, 0.5f), 90f),
                    _ => (new Vector2(0.5f, 0f), 0f),
                };
                break;
            default:
                sweep = 360f;
                c = new Vector2(0.5f, 0.5f);
                var start = origin switch
                {
                    (int)Image.Origin360.Right => 0f,
                    (int)Image.Origin360.Top => 90f,
                    (int)Image.Origin360.Left => 180f,
                    _ => 270f,
                };
                lo = clockwise ? start - 360f : start;
                break;
        }
        var a = clockwise ? lo + sweep - sweep * amount : lo;
        var b = clockwise ? lo + sweep : lo + sweep * amount;

        for (var q = 0; q < 4; q++)
        {
            var (min, max) = Quadrant(q, c);
            if (max.X - min.X <= 0f || max.Y - min.Y <= 0f)
                continue;
            var q0 = 90f * q;
            for (var shift = -720f; shift <= 720f; shift += 360f)
            {
                var s = MathF.Max(a, q0 + shift);
                var e = MathF.Min(b, q0 + 90f + shift);
                if (e - s > 1e-4f)
                    AddPiece(vh, pos, uv, c, q, min, max, s - shift, e - shift, color);
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) Quadrant(int q, Vector2 c) => q switch
    {
        0 => (c, Vector2.One),
        1 => (new Vector2(0f, c.Y), new Vector2(c.X, 1f)),
        2 => (Vector2.Zero, c),
        _ => (new Vector2(c.X, 0f), new Vector2(1f, c.Y)),
    };

    private static void AddPiece(VertexHelper vh, Vector4 pos, Vector4 uv, Vector2 c, int q, Vector2 min, Vector2 max, float s, float e, Color color)
    {
        var ex = q is 0 or 3 ? max.X - c.X : c.X - min.X;
        var ey = q is 0 or 1 ? max.Y - c.Y : c.Y - min.Y;
        var corner = new Vector2(q is 0 or 3 ? max.X : min.X, q is 0 or 1 ? max.Y : min.Y);
        // Each quadrant is swept as a unit square: its corner lies at 45°.
        var cornerAngle = 90f * q + 45f;
        var ps = Edge(c, s, ex, ey);
        var pe = Edge(c, e, ex, ey);
        var k = s < cornerAngle && cornerAngle < e ? corner : pe;
        // Clockwise order, as a rectangle's bottom-left, top-left, top-right, bottom-right.
        Span<UIVertex> quad = stackalloc UIVertex[4];
        quad[0] = Vertex(c, pos, uv, color);
        quad[1] = Vertex(pe, pos, uv, color);
        quad[2] = Vertex(k, pos, uv, color);
        quad[3] = Vertex(ps, pos, uv, color);
        vh.AddUIVertexQuad(quad);
    }

    /// <summary>Where a ray at <paramref name="degrees"/> from the centre leaves its quadrant, the quadrant taken as a unit square.</summary>
    private static Vector2 Edge(Vector2 c, float degrees, float ex, float ey)
    {
        var rad = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var n = dir / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        // Snap the rounding of cos and sin at the axes.
        if (MathF.Abs(n.X) < 1e-5f)
            n.X = 0f;
        if (MathF.Abs(n.Y) < 1e-5f)
            n.Y = 0f;
        return new Vector2(c.X + n.X * ex, c.Y + n.Y * ey);
    }

    private static UIVertex Vertex(Vector2 n, Vector4 pos, Vector4 uv, Color color) => new(
        new Vector3(pos.X + (pos.Z - pos.X) * n.X, pos.Y + (pos.W - pos.Y) * n.Y, 0f),
        color,
        new Vector2(uv.X + (uv.Z - uv.X) * n.X, uv.Y + (uv.W - uv.Y) * n.Y));
}
