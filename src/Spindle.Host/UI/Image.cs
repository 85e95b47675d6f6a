/*
 * Builds the mesh of a sprite graphic and reports its sizes to layout. Setters store a value and
 * mark the graphic dirty when it changed; OnPopulateMesh reads that state and picks a simple quad,
 * a nine-sliced grid or a partial fill. Drawing and measuring both go through ActiveSprite, so an
 * override changes the size as well as the picture. Simple and filled drawing use GetDrawingRect,
 * which can keep the aspect, while slicing covers the whole rectangle. Radial fills are handed to
 * RadialFill.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// A UI graphic showing a sprite: stretched over its rectangle (optionally keeping the sprite's
/// aspect), nine-sliced by the sprite's border, or filled partly (horizontally, vertically or
/// radially from an origin) by <see cref="FillAmount"/>.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type
    {
        Simple,
        Sliced,
        /// <summary>Drawn as sliced (a bordered sprite) or simple; the host does not repeat the centre.</summary>
        Tiled,
        Filled,
    }

    public enum Method
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    /// <summary>
    /// FillOrigin holds these as plain numbers, so member order matters here and in the enums
    /// below: 0 means Left for a horizontal fill but Bottom for a vertical one.
    /// </summary>
    public enum OriginHorizontal { Left, Right }

    public enum OriginVertical { Bottom, Top }

    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }

    public enum Origin180 { Bottom, Left, Top, Right }

    public enum Origin360 { Bottom, Right, Top, Left }

    private Sprite? sprite;
    private Sprite? overrideSprite;
    private Type type;
    private bool preserveAspect;
    private bool fillCenter = true;
    private Method fillMethod = Method.Radial360;
    private float fillAmount = 1f;
    private bool fillClockwise = true;
    private int fillOrigin;
    private float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (ReferenceEquals(sprite, value))
                return;
            sprite = value;
            SetAllDirty();
        }
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite
    {
        // Reads fall back to the plain sprite, but the setter compares with the override field
        // alone; setting null brings Sprite back.
        get => overrideSprite ?? sprite;
        set
        {
            if (ReferenceEquals(overrideSprite, value))
                return;
            overrideSprite = value;
            SetAllDirty();
        }
    }

    public Sprite? ActiveSprite => overrideSprite ?? sprite;

    public Type ImageType
    {
        get => type;
        set { if (type != value) { type = value; SetVerticesDirty(); } }
    }

    public bool PreserveAspect
    {
        get => preserveAspect;
        set { if (preserveAspect != value) { preserveAspect = value; SetVerticesDirty(); } }
    }

    public bool FillCenter
    {
        get => fillCenter;
        set { if (fillCenter != value) { fillCenter = value; SetVerticesDirty(); } }
    }

    public Method FillMethod
    {
        get => fillMethod;
        // The origin returns to 0 because its number can mean a different edge or corner in
        // another method. Set FillMethod before FillOrigin, or the chosen origin is lost.
        set { if (fillMethod != value) { fillMethod = value; fillOrigin = 0; SetVerticesDirty(); } }
    }

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            // Clamped before the comparison, so setting 1.5 on a full image changes nothing and
            // marks nothing dirty.
            value = Math.Clamp(value, 0f, 1f);
            if (fillAmount != value)
            {
                fillAmount = value;
                SetVerticesDirty();
            }
        }
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set { if (fillClockwise != value) { fillClockwise = value; SetVerticesDirty(); } }
    }

    /// <summary>One of the origin enums for the fill method, as a number.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set { if (fillOrigin != value) { fillOrigin = value; SetVerticesDirty(); } }
    }

    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        // The floor of 0.01 keeps a zero or negative multiplier out of the divisions by
        // MultipliedPixelsPerUnit. The minimum sizes depend on it too, so more than the vertices
        // is marked dirty.
        set { value = MathF.Max(0.01f, value); if (pixelsPerUnitMultiplier != value) { pixelsPerUnitMultiplier = value; SetAllDirty(); } }
    }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        // A sprite of 200 pixels per unit on a canvas with a reference of 100 gives 2, so 64
        // pixels cover 32 units. A missing sprite or canvas counts as 100, as does a reference of
        // zero or less.
        get
        {
            var spritePpu = ActiveSprite?.PixelsPerUnit ?? 100f;
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return reference > 0f ? spritePpu / reference : spritePpu / 100f;
        }
    }

    public float MultipliedPixelsPerUnit => PixelsPerUnit * pixelsPerUnitMultiplier;

    public bool HasBorder => ActiveSprite is { } s && s.Border != Vector4.Zero;

    public override TextureId MainTexture => ActiveSprite?.Texture ?? TextureId.None;

    /// <summary>Sizes the rectangle to the sprite's pixels (in canvas units), keeping its anchor point.</summary>
    public void SetNativeSize()
    {
        var s = ActiveSprite;
        if (s is null)
            return;
        var ppu = PixelsPerUnit;
        var rt = RectTransform;
        // With both anchors at one point, SizeDelta is the full size and not an addition to a
        // stretched one. PixelsPerUnitMultiplier plays no part in it.
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(s.PixelRect.Width / ppu, s.PixelRect.Height / ppu);
    }

    // ---- layout ------------------------------------------------------------------------

    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>
    /// Nothing to prepare on either axis: the size properties below work from the current sprite at
    /// each read.
    /// </summary>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// Sliced and tiled images ask for the sprite's minimum size, scaled by the same factor
    /// AddSliced uses for the borders; other types may shrink to 0.
    /// </summary>
    public float MinWidth => type is Type.Sliced or Type.Tiled ? SpriteUtility.GetMinSize(ActiveSprite).X / MultipliedPixelsPerUnit : 0f;

    public float PreferredWidth => ActiveSprite is { } s ? s.PixelRect.Width / PixelsPerUnit : 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => type is Type.Sliced or Type.Tiled ? SpriteUtility.GetMinSize(ActiveSprite).Y / MultipliedPixelsPerUnit : 0f;

    public float PreferredHeight => ActiveSprite is { } s ? s.PixelRect.Height / PixelsPerUnit : 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    // ---- mesh --------------------------------------------------------------------------

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var s = ActiveSprite;
        if (s is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }
        switch (type)
        {
            case Type.Sliced:
            case Type.Tiled:
                // A sprite without borders has nothing to slice and takes the simple path, where
                // PreserveAspect applies again.
                if (HasBorder)
                    AddSliced(vh, s);
                else
                    AddSimple(vh, s);
                break;
            case Type.Filled:
                AddFilled(vh, s);
                break;
            default:
                AddSimple(vh, s);
                break;
        }
    }

    /// <summary>The rectangle drawn into: the whole rect, or the sprite's aspect fitted inside it around the pivot.</summary>
    public Rect GetDrawingRect(bool shouldPreserveAspect)
    {
        var r = RectTransform.Rect;
        var s = ActiveSprite;
        // Empty sizes would break the ratios below, so they get the plain rectangle.
        if (!shouldPreserveAspect || s is null || s.PixelRect.Width <= 0f || s.PixelRect.Height <= 0f || r.Width <= 0f || r.Height <= 0f)
            return r;
        var pivot = RectTransform.Pivot;
        var spriteRatio = s.PixelRect.Width / s.PixelRect.Height;
        var rectRatio = r.Width / r.Height;
        // A relatively wider sprite keeps the full width and gives up height. A 200 by 100 sprite
        // in a 100 by 100 rectangle becomes 50 high, and a pivot of 0.5 leaves 25 below and above
        // it.
        if (spriteRatio > rectRatio)
        {
            var h = r.Width / spriteRatio;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        var w = r.Height * spriteRatio;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }

    private void AddSimple(VertexHelper vh, Sprite s)
    {
        var r = GetDrawingRect(preserveAspect);
        var uv = SpriteUtility.GetOuterUV(s);
        vh.AddRect(r.Min, r.Max, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), Color);
    }

    private void AddSliced(VertexHelper vh, Sprite s)
    {
        var r = RectTransform.Rect;
        var outer = SpriteUtility.GetOuterUV(s);
        var inner = SpriteUtility.GetInnerUV(s);
        var border = AdjustedBorders(s.Border / MultipliedPixelsPerUnit, r.Size);
        // Four edges per axis bound three columns and three rows. With a width of 100 and borders
        // of 20 and 30, x runs 0, 20, 70, 100. The texture edges are not shrunk with the borders,
        // so a narrowed border still shows its full picture.
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + border.X, r.XMax - border.Z, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + border.Y, r.YMax - border.W, r.YMax };
        Span<float> us = stackalloc float[] { outer.X, inner.X, inner.Z, outer.Z };
        Span<float> vs = stackalloc float[] { outer.Y, inner.Y, inner.W, outer.W };
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (!fillCenter && x == 1 && y == 1)
                    continue;
                // Borders that fill the rectangle leave no middle, and a side without a border has
                // no width; such cells add no quad.
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f)
                    continue;
                vh.AddRect(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), Color);
            }
        }
    }

    /// <summary>Borders shrunk in proportion when the rectangle is smaller than both borders of an axis.</summary>
    public static Vector4 AdjustedBorders(Vector4 border, Vector2 size)
    {
        var sumX = border.X + border.Z;
        if (size.X < sumX && sumX != 0f)
        {
            // For a width of 30 and borders of 20 and 40, k is 0.5, giving 10 and 20, which meet
            // with no centre between them. The vector is passed by value, so the caller's borders
            // stay as they were.
            var k = size.X / sumX;
            border.X *= k;
            border.Z *= k;
        }
        var sumY = border.Y + border.W;
        if (size.Y < sumY && sumY != 0f)
        {
            var k = size.Y / sumY;
            border.Y *= k;
            border.W *= k;
        }
        return border;
    }

    private void AddFilled(VertexHelper vh, Sprite s)
    {
        // Below this amount no quad is added at all, so a nearly empty fill leaves no sliver.
        if (fillAmount < 0.001f)
            return;
        var r = GetDrawingRect(preserveAspect);
        var uv = SpriteUtility.GetOuterUV(s);
        var pos = new Vector4(r.XMin, r.YMin, r.XMax, r.YMax);
        switch (fillMethod)
        {
            case Method.Horizontal:
            case Method.Vertical:
                var vertical = fillMethod == Method.Vertical;
                // An origin other than 1 counts as the near end, left or bottom.
                var fromFar = fillOrigin == (vertical ? (int)OriginVertical.Top : (int)OriginHorizontal.Right);
                Cut(ref pos, vertical, fromFar, fillAmount);
                // The texture box is cut by the same share as the position, so the fill uncovers
                // the picture instead of squeezing it.
                Cut(ref uv, vertical, fromFar, fillAmount);
                vh.AddRect(new Vector2(pos.X, pos.Y), new Vector2(pos.Z, pos.W), new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), Color);
                return;
            default:
                RadialFill.Add(vh, pos, uv, fillMethod, fillOrigin, fillClockwise, fillAmount, Color);
                return;
        }
    }

    /// <summary>Keeps <paramref name="amount"/> of a (min x, min y, max x, max y) box along one axis, from its near or far end.</summary>
    private static void Cut(ref Vector4 box, bool vertical, bool fromFar, float amount)
    {
        if (vertical)
        {
            var keep = (box.W - box.Y) * amount;
            if (fromFar)
                box.Y = box.W - keep;
            else
                box.W = box.Y + keep;
        }
        else
        {
            // Filling 0.25 from the right of a box from 0 to 200 keeps 50, so X moves to 150 and Z
            // stays.
            var keep = (box.Z - box.X) * amount;
            if (fromFar)
                box.X = box.Z - keep;
            else
                box.Z = box.X + keep;
        }
    }
}
