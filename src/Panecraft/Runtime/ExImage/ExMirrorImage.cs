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

    // Shared by every mesh build (main thread only).
    private static readonly Vector2[] s_VertScratch = new Vector2[4];
    private static readonly Vector2[] s_UVScratch = new Vector2[4];
    private static readonly Vector2[] s_DefaultUV = new Vector2[4];
    private static readonly Vector2[] s_TempPos = new Vector2[4];
    private static readonly float[] s_FillFactors = new float[3];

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
        float w = rect.Width, h = rect.Height;
        float workW = w, workH = h;

        var mirrorX = mirrorMode is MirrorMode.Horizontal or MirrorMode.Both;
        var mirrorY = mirrorMode is MirrorMode.Vertical or MirrorMode.Both;
        bool leftOnly = false, rightOnly = false, bottomOnly = false, topOnly = false;
        if (mirrorX)
        {
            if (border.X != 0f && border.Z == 0f)
            {
                leftOnly = true;
                border.X *= 2f;
                workW = w / 2f;
            }
            else if (border.X == 0f && border.Z != 0f)
            {
                rightOnly = true;
                border.Z *= 2f;
                workW = w / 2f;
            }
        }
        if (mirrorY)
        {
            if (border.Y != 0f && border.W == 0f)
            {
                bottomOnly = true;
                border.Y *= 2f;
                workH = h / 2f;
            }
            else if (border.Y == 0f && border.W != 0f)
            {
                topOnly = true;
                border.W *= 2f;
                workH = h / 2f;
            }
        }

        var ppu = MultipliedPixelsPerUnit;
        var b = border / ppu;
        if (w != 0f)
        {
            var k = workW / w;
            b.X *= k;
            b.Z *= k;
        }
        if (h != 0f)
        {
            var k = workH / h;
            b.Y *= k;
            b.W *= k;
        }
        var sumX = b.X + b.Z;
        if (workW < sumX && sumX != 0f)
        {
            var k = workW / sumX;
            b.X *= k;
            b.Z *= k;
        }
        var sumY = b.Y + b.W;
        if (workH < sumY && sumY != 0f)
        {
            var k = workH / sumY;
            b.Y *= k;
            b.W *= k;
        }

        var pad = padding / ppu;
        var p = s_VertScratch;
        p[0] = new Vector2(pad.X, pad.Y);
        p[3] = new Vector2(workW - pad.Z, workH - pad.W);
        p[1] = new Vector2(b.X, b.Y);
        p[2] = new Vector2(workW - b.Z, workH - b.W);
        if (leftOnly)
        {
            p[1].X = b.X;
            p[3].X = 2f * workW - pad.Z;
            p[2].X = p[3].X - b.X;
        }
        else if (rightOnly)
        {
            p[1].X = b.Z;
            p[3].X = 2f * workW - pad.Z;
            p[2].X = p[3].X - b.Z;
        }
        if (bottomOnly)
        {
            p[1].Y = b.Y;
            p[3].Y = 2f * workH - pad.W;
            p[2].Y = p[3].Y - b.Y;
        }
        else if (topOnly)
        {
            p[1].Y = b.W;
            p[3].Y = 2f * workH - pad.W;
            p[2].Y = p[3].Y - b.W;
        }
        for (var i = 0; i < 4; i++)
            p[i] += rect.Min;

        var uv = s_UVScratch;
        uv[0] = new Vector2(outer.X, outer.Y);
        uv[1] = new Vector2(inner.X, inner.Y);
        uv[2] = new Vector2(inner.Z, inner.W);
        uv[3] = new Vector2(outer.Z, outer.W);
        Array.Copy(uv, s_DefaultUV, 4);
        if (leftOnly)
        {
            uv[3].X = uv[0].X;
            uv[2].X = uv[1].X;
        }
        else if (rightOnly)
        {
            uv[0].X = uv[3].X;
            uv[1].X = uv[2].X;
        }
        if (bottomOnly)
        {
            uv[3].Y = uv[0].Y;
            uv[2].Y = uv[1].Y;
        }
        else if (topOnly)
        {
            uv[0].Y = uv[3].Y;
            uv[1].Y = uv[2].Y;
        }

        ApplyFill(p, w);

        var centreWidth = sprite.PixelRect.Width - (sprite.Border.X + sprite.Border.Z);
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (!FillCenter && x == 1 && y == 1)
                    continue;
                var min = new Vector2(p[x].X, p[y].Y);
                var max = new Vector2(p[x + 1].X, p[y + 1].Y);
                if (max.X - min.X <= 0f || max.Y - min.Y <= 0f)
                    continue;
                var source = x == 1 && tileCenter ? s_DefaultUV : uv;
                AddQuad(vh, x, s_FillFactors[x], min, max, new Vector2(source[x].X, source[y].Y), new Vector2(source[x + 1].X, source[y + 1].Y), centreWidth);
            }
        }
    }

    /// <summary>
    /// Works out the column fill factors and packs the columns again: the hidden width empties the centre
    /// first, then shrinks both border columns by the same factor, from the fill origin's end.
    /// </summary>
    private void ApplyFill(Vector2[] p, float width)
    {
        var hidden = FillMethod == Method.Horizontal ? width * (1f - FillAmount) : 0f;
        var left = p[1].X - p[0].X;
        var centre = p[2].X - p[1].X;
        var right = p[3].X - p[2].X;
        var edges = left + right;
        var f = s_FillFactors;
        f[1] = hidden > centre ? 0f : centre > 0f ? (centre - hidden) / centre : 1f;
        f[0] = f[2] = hidden <= centre ? 1f : edges > 0f ? (edges - (hidden - centre)) / edges : 1f;
        var t = s_TempPos;
        Array.Copy(p, t, 4);
        if (FillOrigin == 0)
        {
            p[1].X = t[0].X + left * f[0];
            p[2].X = p[1].X + centre * f[1];
            p[3].X = p[2].X + right * f[2];
        }
        else
        {
            p[2].X = t[3].X - right * f[2];
            p[1].X = p[2].X - centre * f[1];
            p[0].X = p[1].X - left * f[0];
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
