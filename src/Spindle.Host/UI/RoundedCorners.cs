using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.UI;

/// <summary>
/// Rounds the corners of a UI mesh on the CPU, where a rounded-corner shader would do it on the GPU: every
/// quad and triangle is clipped to the rectangle with its corners cut on arcs (each arc a few straight
/// segments), its vertices interpolated (position, colour, both texture sets). Main thread only: the
/// scratch lists are shared.
/// </summary>
public static class RoundedCorners
{
    public const int DEFAULT_SEGMENTS = 6;

    private static readonly List<Vector2> shape = new();
    private static readonly List<UIVertex> polygon = new();
    private static readonly List<UIVertex> clipped = new();
    private static readonly List<UIVertex> outVertices = new();
    private static readonly List<int> outIndices = new();

    /// <summary>
    /// Clips the mesh to <paramref name="rect"/> with corners of <paramref name="radius"/> (at most half the
    /// shorter side). A polygon left with four corners stays a quad; others become triangle fans.
    /// </summary>
    public static void Clip(VertexHelper vh, Rect rect, float radius, int segmentsPerCorner = DEFAULT_SEGMENTS)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (!(radius > 0f) || vh.CurrentIndexCount == 0)
            return;
        BuildShape(rect, radius, Math.Max(1, segmentsPerCorner));
        outVertices.Clear();
        outIndices.Clear();
        var count = vh.CurrentIndexCount;
        var i = 0;
        while (i + 2 < count)
        {
            int a = vh.GetIndex(i), b = vh.GetIndex(i + 1), c = vh.GetIndex(i + 2);
            polygon.Clear();
            polygon.Add(vh.GetVertex(a));
            polygon.Add(vh.GetVertex(b));
            polygon.Add(vh.GetVertex(c));
            if (i + 5 < count && vh.GetIndex(i + 3) == c && vh.GetIndex(i + 5) == a)
            {
                polygon.Add(vh.GetVertex(vh.GetIndex(i + 4)));
                i += 6;
            }
            else
            {
                i += 3;
            }
            ClipPolygon();
            Emit();
        }
        vh.Clear();
        for (var v = 0; v < outVertices.Count; v++)
            vh.AddVert(outVertices[v]);
        for (var t = 0; t + 2 < outIndices.Count; t += 3)
            vh.AddTriangle(outIndices[t], outIndices[t + 1], outIndices[t + 2]);
    }

    /// <summary>Whether a point lies inside the rounded rectangle (on the true arcs, not their segments).</summary>
    public static bool Contains(Rect rect, float radius, Vector2 point)
    {
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f));
        if (point.X < rect.XMin || point.X > rect.XMax || point.Y < rect.YMin || point.Y > rect.YMax)
            return false;
        var inner = new Vector2(
            Math.Clamp(point.X, rect.XMin + radius, rect.XMax - radius),
            Math.Clamp(point.Y, rect.YMin + radius, rect.YMax - radius));
        return Vector2.DistanceSquared(point, inner) <= radius * radius * (1f + 1e-4f);
    }

    /// <summary>The rounded rectangle as a convex polygon, counter-clockwise from the bottom-left arc.</summary>
    private static void BuildShape(Rect rect, float radius, int segments)
    {
        shape.Clear();
        AddArc(new Vector2(rect.XMin + radius, rect.YMin + radius), radius, MathF.PI, segments);
        AddArc(new Vector2(rect.XMax - radius, rect.YMin + radius), radius, MathF.PI * 1.5f, segments);
        AddArc(new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0f, segments);
        AddArc(new Vector2(rect.XMin + radius, rect.YMax - radius), radius, MathF.PI * 0.5f, segments);
        // Arcs of half the side meet end to end: the shared point counts once.
        if (shape.Count > 1 && Vector2.DistanceSquared(shape[0], shape[^1]) < MergeDistance(radius))
            shape.RemoveAt(shape.Count - 1);
    }

    private static float MergeDistance(float radius) => radius * radius * 1e-8f + 1e-10f;

    private static void AddArc(Vector2 centre, float radius, float start, int segments)
    {
        for (var s = 0; s <= segments; s++)
        {
            var angle = start + MathF.PI * 0.5f * s / segments;
            var point = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            if (shape.Count > 0 && Vector2.DistanceSquared(shape[^1], point) < MergeDistance(radius))
                continue;
            shape.Add(point);
        }
    }

    /// <summary>Cuts <see cref="polygon"/> by every edge of the shape in turn (the shape is convex).</summary>
    private static void ClipPolygon()
    {
        for (var e = 0; e < shape.Count && polygon.Count >= 3; e++)
        {
            var p0 = shape[e];
            var edge = shape[(e + 1) % shape.Count] - p0;
            clipped.Clear();
            for (var k = 0; k < polygon.Count; k++)
            {
                var current = polygon[k];
                var next = polygon[(k + 1) % polygon.Count];
                var dc = Cross(edge, Xy(current.Position) - p0);
                var dn = Cross(edge, Xy(next.Position) - p0);
                if (dc >= 0f)
                    clipped.Add(current);
                if ((dc >= 0f) != (dn >= 0f))
                    clipped.Add(Lerp(current, next, dc / (dc - dn)));
            }
            polygon.Clear();
            polygon.AddRange(clipped);
        }
    }

    private static void Emit()
    {
        var n = polygon.Count;
        if (n < 3)
            return;
        var start = outVertices.Count;
        outVertices.AddRange(polygon);
        if (n == 4)
        {
            Triangle(start, start + 1, start + 2);
            Triangle(start + 2, start + 3, start);
            return;
        }
        for (var k = 1; k + 1 < n; k++)
            Triangle(start, start + k, start + k + 1);
    }

    private static void Triangle(int a, int b, int c)
    {
        outIndices.Add(a);
        outIndices.Add(b);
        outIndices.Add(c);
    }

    private static UIVertex Lerp(in UIVertex a, in UIVertex b, float t) => new()
    {
        Position = Vector3.Lerp(a.Position, b.Position, t),
        Color = Color.LerpUnclamped(a.Color, b.Color, t),
        Uv0 = Vector2.Lerp(a.Uv0, b.Uv0, t),
        Uv2 = Vector4.Lerp(a.Uv2, b.Uv2, t),
    };

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
