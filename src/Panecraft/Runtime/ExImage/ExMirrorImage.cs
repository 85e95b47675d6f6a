using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// A nine-sliced image whose sprite has its border on one side of an axis only: that border is mirrored
/// onto the other side, so a symmetric frame needs only half of its art. <see cref="mirrorMode"/> says
/// which axes may mirror; a border on both sides of an axis slices normally. A horizontal fill empties
/// the centre first, then both border columns alike; <see cref="tileCenter"/> repeats the centre column's
/// art instead of stretching it.
/// </summary>
public class ExMirrorImage : ExImage
{
    public enum MirrorMode
    {
        Horizontal = 0,
        Vertical = 1,
        Both = 2,
    }

    public MirrorMode mirrorMode;

    public bool tileCenter;

    /// <summary>Which side of an axis has the border that is mirrored onto the other.</summary>
    private enum Side
    {
        None,
        Near,
        Far,
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var sprite = ActiveSprite;
        if (sprite is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }
        if (!HasBorder)
        {
            GenerateSimpleQuad(vh, sprite);
            return;
        }
        var border = sprite.Border;
        if (border == Vector4.Zero)
        {
            base.OnPopulateMesh(vh);
            return;
        }
        GenerateMirrored(vh, sprite, border);
    }

    private void GenerateSimpleQuad(VertexHelper vh, Sprite sprite)
    {
        var r = RectTransform.Rect;
        var uv = SpriteUtility.GetOuterUV(sprite);
        vh.AddRect(r.Min, r.Max, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), Color);
    }

    private void GenerateMirrored(VertexHelper vh, Sprite sprite, Vector4 border)
    {
        var outer = SpriteUtility.GetOuterUV(sprite);
        var inner = SpriteUtility.GetInnerUV(sprite);
        var padding = SpriteUtility.GetPadding(sprite);
        var rect = RectTransform.Rect;
        var ppu = MultipliedPixelsPerUnit;

        // Column edges (x), row edges (y) and their texture coordinates, left to right and bottom to top.
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[] { outer.X, inner.X, inner.Z, outer.Z };
        Span<float> vs = stackalloc float[] { outer.Y, inner.Y, inner.W, outer.W };
        Span<float> plainUs = stackalloc float[4];
        Span<float> plainVs = stackalloc float[4];
        us.CopyTo(plainUs);
        vs.CopyTo(plainVs);

        var sideX = LayAxis(mirrorMode is MirrorMode.Horizontal or MirrorMode.Both, border.X, border.Z, rect.Width, padding.X, padding.Z, ppu, xs);
        var sideY = LayAxis(mirrorMode is MirrorMode.Vertical or MirrorMode.Both, border.Y, border.W, rect.Height, padding.Y, padding.W, ppu, ys);
        for (var i = 0; i < 4; i++)
        {
            xs[i] += rect.XMin;
            ys[i] += rect.YMin;
        }
        MirrorUv(sideX, us);
        MirrorUv(sideY, vs);

        Span<float> fill = stackalloc float[3];
        ApplyFill(xs, fill, rect.Width);

        var centreWidth = sprite.PixelRect.Width - (sprite.Border.X + sprite.Border.Z);
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (!FillCenter && x == 1 && y == 1)
                    continue;
                var min = new Vector2(xs[x], ys[y]);
                var max = new Vector2(xs[x + 1], ys[y + 1]);
                if (max.X - min.X <= 0f || max.Y - min.Y <= 0f)
                    continue;
                // A tiled centre repeats the sprite's own centre, unmirrored.
                var plain = x == 1 && tileCenter;
                var u = plain ? plainUs : us;
                var v = plain ? plainVs : vs;
                AddQuad(vh, x, fill[x], min, max, new Vector2(u[x], v[y]), new Vector2(u[x + 1], v[y + 1]), centreWidth);
            }
        }
    }

    /// <summary>
    /// One axis of the mesh: the edges of its three bands within <paramref name="size"/>. A border on one
    /// side only (when the axis may mirror) is doubled and the bands are laid over half the size, then the
    /// far half repeats the border backwards. Borders are scaled to units and shrunk to fit.
    /// </summary>
    private static Side LayAxis(bool mayMirror, float near, float far, float size, float padNear, float padFar, float ppu, Span<float> edges)
    {
        var side = Side.None;
        var work = size;
        if (mayMirror)
        {
            if (near != 0f && far == 0f)
            {
                side = Side.Near;
                near *= 2f;
                work = size / 2f;
            }
            else if (near == 0f && far != 0f)
            {
                side = Side.Far;
                far *= 2f;
                work = size / 2f;
            }
        }
        near /= ppu;
        far /= ppu;
        if (size != 0f)
        {
            near *= work / size;
            far *= work / size;
        }
        var sum = near + far;
        if (work < sum && sum != 0f)
        {
            near *= work / sum;
            far *= work / sum;
        }
        edges[0] = padNear / ppu;
        edges[1] = near;
        edges[2] = work - far;
        edges[3] = work - padFar / ppu;
        if (side != Side.None)
        {
            var mirrored = side == Side.Near ? near : far;
            edges[1] = mirrored;
            edges[3] = 2f * work - padFar / ppu;
            edges[2] = edges[3] - mirrored;
        }
        return side;
    }

    /// <summary>The mirrored half reads the bordered side's texture backwards.</summary>
    private static void MirrorUv(Side side, Span<float> uv)
    {
        if (side == Side.Near)
        {
            uv[3] = uv[0];
            uv[2] = uv[1];
        }
        else if (side == Side.Far)
        {
            uv[0] = uv[3];
            uv[1] = uv[2];
        }
    }

    /// <summary>
    /// Works out the column fill factors and packs the columns again: the hidden width empties the centre
    /// first, then shrinks both border columns by the same factor, from the fill origin's end.
    /// </summary>
    private void ApplyFill(Span<float> xs, Span<float> f, float width)
    {
        var hidden = FillMethod == Method.Horizontal ? width * (1f - FillAmount) : 0f;
        var left = xs[1] - xs[0];
        var centre = xs[2] - xs[1];
        var right = xs[3] - xs[2];
        var edges = left + right;
        f[1] = hidden > centre ? 0f : centre > 0f ? (centre - hidden) / centre : 1f;
        f[0] = f[2] = hidden <= centre ? 1f : edges > 0f ? (edges - (hidden - centre)) / edges : 1f;
        if (FillOrigin == 0)
        {
            xs[1] = xs[0] + left * f[0];
            xs[2] = xs[1] + centre * f[1];
            xs[3] = xs[2] + right * f[2];
        }
        else
        {
            xs[2] = xs[3] - right * f[2];
            xs[1] = xs[2] - centre * f[1];
            xs[0] = xs[1] - left * f[0];
        }
    }

    /// <summary>
    /// One cell: border columns cut their texture to the fill; a tiled centre is laid as tiles of the
    /// sprite's centre width from the left (the last one squeezed to the edge), each with the whole texture range.
    /// </summary>
    private void AddQuad(VertexHelper vh, int column, float fill, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, float centreWidth)
    {
        var color = Color;
        switch (column)
        {
            case 0:
                uvMax.X = uvMin.X + (uvMax.X - uvMin.X) * fill;
                vh.AddRect(min, max, uvMin, uvMax, color);
                return;
            case 2:
                uvMin.X = uvMax.X - (uvMax.X - uvMin.X) * fill;
                vh.AddRect(min, max, uvMin, uvMax, color);
                return;
        }
        if (!tileCenter)
        {
            vh.AddRect(min, max, uvMin, uvMax, color);
            return;
        }
        // A centre without width of its own cannot be repeated: one tile spans the cell.
        var width = max.X - min.X;
        var tiles = centreWidth > 0f ? Math.Max(1, (int)MathF.Ceiling(width / centreWidth)) : 1;
        for (var i = 0; i < tiles; i++)
        {
            var x0 = min.X + i * centreWidth;
            var x1 = i == tiles - 1 ? max.X : x0 + centreWidth;
            vh.AddRect(new Vector2(x0, min.Y), new Vector2(x1, max.Y), uvMin, uvMax, color);
        }
    }
}
