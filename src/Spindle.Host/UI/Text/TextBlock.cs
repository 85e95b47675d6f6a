/*
 * Keeps the raw characters and turns them into drawn quads in lazy stages: parse into elements,
 * break into lines, place glyphs, draw. Setters only mark stages stale and bump the version; Draw
 * calls EnsureLayout, which picks a size, runs Measure to fill the line list and Place to fill the
 * glyph list. The preferred-size queries also run Measure and so overwrite that line list, which
 * is why Measure marks the layout invalid. Lines, glyphs and the used size therefore match a
 * rectangle only after EnsureLayout has run for it.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.UI.Text;

/// <summary>
/// The text, its style and its cached layout, shared by the canvas text and the world text. The layout
/// is rebuilt only when the text, a style setting or the rectangle changes; buffers grow and are reused,
/// so a steady text (or one whose characters change in place) allocates nothing.
/// </summary>
public sealed class TextBlock
{
    /// <summary>Extra advance and second-pass offset of thickened bold, as a fraction of the size.</summary>
    public const float FAUX_BOLD = 0.04f;

    /// <summary>
    /// Slack for float rounding in width and height checks, so text that exactly fills its
    /// rectangle neither wraps nor counts as too large.
    /// </summary>
    private const float EPSILON = 0.001f;

    private char[] chars = new char[16];
    private int length;
    /// <summary>
    /// The string form of chars, or null when SetText has replaced them and no string has been
    /// built yet.
    /// </summary>
    private string? cachedText = string.Empty;

    private FontAsset? font;
    private float fontSize = 36f;
    private bool autoSize;
    private float fontSizeMin = 18f;
    private float fontSizeMax = 72f;
    private HorizontalTextAlignment horizontal;
    private VerticalTextAlignment vertical;
    private bool wordWrap = true;
    private TextOverflowMode overflow;
    private float lineSpacing;
    private bool richText = true;
    private TextSpriteAsset? spriteAsset;

    private TextElement[] elements = new TextElement[16];
    private int elementCount;
    /// <summary>
    /// True from the start because empty text has zero elements, so there is nothing to parse.
    /// </summary>
    private bool parsed = true;

    private TextLine[] lines = new TextLine[4];
    private int lineCount;
    private PlacedGlyph[] glyphs = new PlacedGlyph[16];
    private int glyphCount;
    private int visibleLineCount;

    private bool layoutValid;
    private Rect layoutRect;
    private float usedSize;
    private int version;
    /// <summary>
    /// The version starts at 0, so -1 forces a measurement on the first query.
    /// </summary>
    private int preferredWidthVersion = -1;
    private float preferredWidth;
    private int preferredHeightVersion = -1;
    private float preferredHeightWidth;
    private float preferredHeight;

    /// <summary>Raised before the text's quads are submitted each frame.</summary>
    public event Action? OnPreRender;

    public string Text
    {
        // The string is built on first read after SetText, so callers that update from a char
        // buffer and never read this pay no allocation for it.
        get => cachedText ??= new string(chars, 0, length);
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, cachedText))
                return;
            // When the characters are equal, Store reports no change and the version stays put, so
            // assigning the same content each frame costs only a comparison.
            if (!Store(value.AsSpan()))
                return;
            cachedText = value;
        }
    }

    /// <summary>The raw characters (tags included); valid until the text changes.</summary>
    public ReadOnlySpan<char> Chars => chars.AsSpan(0, length);

    public int Length => length;

    /// <summary>Copies <paramref name="length"/> characters of <paramref name="buffer"/>; nothing happens when they equal the current text.</summary>
    public void SetText(char[] buffer, int start, int length)
    {
        // Subtracting on the right avoids the overflow that start + length could hit: start 5 with
        // length int.MaxValue is caught here, while the sum would wrap to a negative number.
        if (buffer is null || start < 0 || length < 0 || start > buffer.Length - length)
        {
            Spindle.Host.Diagnostics.Log.Warning($"Text range {start}+{length} is outside its buffer; text left unchanged.");
            return;
        }
        if (Store(buffer.AsSpan(start, length)))
            cachedText = null;
    }

    public FontAsset? Font
    {
        get => font;
        set => Set(ref font, value);
    }

    /// <summary>The font used: this text's own, else the settings' default.</summary>
    public FontAsset? EffectiveFont => font ?? TextSettings.Font;

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, MathF.Max(0f, value));
    }

    public bool AutoSize
    {
        get => autoSize;
        set => Set(ref autoSize, value);
    }

    public float FontSizeMin
    {
        get => fontSizeMin;
        // The bounds may be set in either order, even with the minimum above the maximum, because
        // FitSize sorts them.
        set => Set(ref fontSizeMin, MathF.Max(0f, value));
    }

    public float FontSizeMax
    {
        get => fontSizeMax;
        set => Set(ref fontSizeMax, MathF.Max(0f, value));
    }

    public HorizontalTextAlignment HorizontalAlignment
    {
        get => horizontal;
        set => Set(ref horizontal, value);
    }

    public VerticalTextAlignment VerticalAlignment
    {
        get => vertical;
        set => Set(ref vertical, value);
    }

    public bool WordWrap
    {
        get => wordWrap;
        set => Set(ref wordWrap, value);
    }

    public TextOverflowMode Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>Extra space between lines in hundredths of the font size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public bool RichText
    {
        get => richText;
        set
        {
            // Does not go through Set because switching tags on or off changes the elements
            // themselves, so the text must be parsed again as well as laid out.
            if (richText == value)
                return;
            richText = value;
            parsed = false;
            Invalidate();
        }
    }

    public TextSpriteAsset? SpriteAsset
    {
        get => spriteAsset;
        set => Set(ref spriteAsset, value);
    }

    public TextSpriteAsset? EffectiveSpriteAsset => spriteAsset ?? TextSettings.Instance.DefaultSpriteAsset;

    /// <summary>Drawn characters are those before this index (tags do not count); the layout is unchanged.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Texture drawn for inline sprites instead of their own, when set.</summary>
    public TextureId? SpriteTextureOverride { get; set; }

    /// <summary>Characters and sprites after the tags are taken out.</summary>
    public int CharacterCount
    {
        get
        {
            EnsureParsed();
            return elementCount;
        }
    }

    /// <summary>The size the last layout used: <see cref="FontSize"/>, or the auto-size result.</summary>
    public float FontSizeUsed => usedSize;

    /// <summary>Grows each time the layout is rebuilt.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Bumped whenever the content or style changes.</summary>
    public int Version => version;

    public int LineCount => lineCount;

    public ReadOnlySpan<TextElement> Elements
    {
        get
        {
            EnsureParsed();
            return elements.AsSpan(0, elementCount);
        }
    }

    /// <summary>
    /// Does not trigger a layout, unlike Elements, which parses on demand; call EnsureLayout first.
    /// </summary>
    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, glyphCount);

    /// <summary>Lines drawn after truncation.</summary>
    public int VisibleLineCount => visibleLineCount;

    public TextBlock Clone()
    {
        // The memberwise copy shares array references, so each buffer is duplicated; otherwise
        // editing one block would write into the other. The font and sprite asset stay shared.
        var copy = (TextBlock)MemberwiseClone();
        copy.chars = (char[])chars.Clone();
        copy.elements = (TextElement[])elements.Clone();
        copy.lines = (TextLine[])lines.Clone();
        copy.glyphs = (PlacedGlyph[])glyphs.Clone();
        // Dropped so that drawing the copy does not call handlers subscribed to the source block.
        copy.OnPreRender = null;
        return copy;
    }

    /// <summary>Width of the widest line with no wrapping.</summary>
    public float GetPreferredWidth()
    {
        if (preferredWidthVersion != version)
        {
            preferredWidthVersion = version;
            // An infinite width leaves line breaks in the text as the only line ends. The result
            // is kept until the version changes, which also spares the current layout from being
            // invalidated by repeated queries.
            preferredWidth = Measure(PreferredSize, float.PositiveInfinity, wrap: false).Width;
        }
        return preferredWidth;
    }

    /// <summary>Height of the text wrapped at <paramref name="width"/> (when wrapping is on).</summary>
    public float GetPreferredHeight(float width)
    {
        if (preferredHeightVersion != version || preferredHeightWidth != width)
        {
            preferredHeightVersion = version;
            preferredHeightWidth = width;
            preferredHeight = Measure(PreferredSize, width, wordWrap).Height;
        }
        return preferredHeight;
    }

    /// <summary>Lays the text out in <paramref name="rect"/> now when anything changed since the last time.</summary>
    public void EnsureLayout(Rect rect)
    {
        if (layoutValid && rect == layoutRect)
            return;
        layoutRect = rect;
        EnsureParsed();
        var f = EffectiveFont;
        if (f is null || elementCount == 0)
        {
            lineCount = 0;
            glyphCount = 0;
            visibleLineCount = 0;
            usedSize = fontSize;
            // The empty result counts as a valid layout too, so a blank text returns early on
            // later frames with the same rectangle.
            layoutValid = true;
            LayoutVersion++;
            return;
        }
        // A rectangle with no width is treated as unlimited, which also turns wrapping off;
        // otherwise each character would land on its own line.
        var width = rect.Width > 0f ? rect.Width : float.PositiveInfinity;
        var wrap = wordWrap && !float.IsPositiveInfinity(width);
        usedSize = autoSize ? FitSize(rect, width, wrap) : fontSize;
        // Must run even after FitSize, because the search may have last measured a size that did
        // not fit and left its lines in the list.
        var size = Measure(usedSize, width, wrap);
        Place(f, rect, size.Height);
        layoutValid = true;
        LayoutVersion++;
    }

    /// <summary>Submits the text's quads: <paramref name="localRect"/> in the space of <paramref name="localToWorld"/>.</summary>
    public void Draw(RenderContext context, in Matrix4x4 localToWorld, Rect localRect, Color color, float alpha)
    {
        // Raised before the layout check so that a handler can change the text or style and see it
        // drawn in the same frame.
        OnPreRender?.Invoke();
        EnsureLayout(localRect);
        if (glyphCount == 0)
            return;
        var f = EffectiveFont!;
        var regular = f.GetTexture(context.Backend);
        var bold = f.BoldFace?.GetTexture(context.Backend) ?? regular;
        var sprites = EffectiveSpriteAsset;
        var masked = overflow == TextOverflowMode.Masking;
        if (masked)
            context.PushScissor(PixelBounds(context, localToWorld, localRect));
        var visible = MaxVisibleCharacters;
        for (var i = 0; i < glyphCount; i++)
        {
            ref readonly var g = ref glyphs[i];
            // Glyphs are stored in rising element and line order, so the first one past either
            // limit ends the loop. Leaving by break rather than return also keeps the scissor pop
            // below in reach.
            if (g.Element >= visible || g.Line >= visibleLineCount)
                break;
            ref readonly var e = ref elements[g.Element];
            if (g.Face == GlyphFace.Sprite)
            {
                var sprite = sprites?.Get(e.Code);
                if (sprite is null)
                    continue;
                // Sprites keep their own colours and take only the opacity, so neither the text
                // colour nor a colour tag tints them.
                var tint = new Color(1f, 1f, 1f, color.A * alpha);
                context.DrawRect(SpriteTextureOverride ?? sprite.Texture, g.Uv, localToWorld, g.Local, tint);
                continue;
            }
            // A colour tag replaces red, green and blue but multiplies the alpha: tag alpha 0.5,
            // text alpha 0.5 and an alpha argument of 0.5 give 0.125.
            var c = e.HasColor ? new Color(e.Color.R, e.Color.G, e.Color.B, e.Color.A * color.A) : color;
            c.A *= alpha;
            var texture = g.Face == GlyphFace.Bold ? bold : regular;
            context.DrawRect(texture, g.Uv, localToWorld, g.Local, c);
            if (g.FauxBoldOffset != 0f)
            {
                // The second pass draws the same quad slightly to the right to thicken the
                // strokes.
                var shifted = new Rect(g.Local.X + g.FauxBoldOffset, g.Local.Y, g.Local.Width, g.Local.Height);
                context.DrawRect(texture, g.Uv, localToWorld, shifted, c);
            }
        }
        if (masked)
            context.PopScissor();
    }

    /// <summary>
    /// With auto-size on, the preferred size is measured at the upper bound, because the fitted
    /// size depends on the rectangle that layout code is still deciding.
    /// </summary>
    private float PreferredSize => autoSize ? fontSizeMax : fontSize;

    private bool Store(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(chars.AsSpan(0, length)))
            return false;
        // The old characters need no copying when the array grows, since the new text overwrites
        // them from index 0.
        if (text.Length > chars.Length)
            chars = new char[Math.Max(text.Length, chars.Length * 2)];
        text.CopyTo(chars);
        length = text.Length;
        parsed = false;
        Invalidate();
        return true;
    }

    private void Set<T>(ref T field, T value)
    {
        // Skipping equal values lets callers set every property each frame without forcing a new
        // layout.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // The flag makes EnsureLayout rebuild; the version expires the cached preferred sizes,
        // which do not look at the flag.
        layoutValid = false;
        version++;
    }

    private void EnsureParsed()
    {
        if (parsed)
            return;
        parsed = true;
        // The buffer goes by reference because the parser may swap in a larger array.
        elementCount = RichTextParser.Parse(chars.AsSpan(0, length), ref elements, richText);
    }

    /// <summary>The largest size between the bounds at which the text fits the rectangle.</summary>
    private float FitSize(Rect rect, float width, bool wrap)
    {
        var lo = MathF.Min(fontSizeMin, fontSizeMax);
        var hi = MathF.Max(fontSizeMin, fontSizeMax);
        if (Fits(hi, rect, width, wrap))
            return hi;
        // Bisection that keeps lo as the best size found to fit. With bounds 18 and 72 the gap of
        // 54 halves to about 0.026 in 11 steps, below the 0.05 limit. If nothing fits, lo is still
        // the lower bound and is returned anyway.
        for (var i = 0; i < 12 && hi - lo > 0.05f; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(mid, rect, width, wrap))
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    private bool Fits(float size, Rect rect, float width, bool wrap)
    {
        var m = Measure(size, width, wrap);
        if (rect.Height > 0f && m.Height > rect.Height + EPSILON)
            return false;
        // With wrapping on, lines already break at the width, so a size fails only when some word
        // had to be split. Without it, the widest line is compared directly.
        return wrap ? !m.BrokeWord : m.Width <= width + EPSILON;
    }

    /// <summary>Breaks the text into lines at <paramref name="size"/> (stored in the line list) and returns its extent.</summary>
    private (float Width, float Height, bool BrokeWord) Measure(float size, float width, bool wrap)
    {
        // The line list is about to be overwritten, so any finished layout no longer matches it.
        layoutValid = false;
        EnsureParsed();
        lineCount = 0;
        var f = EffectiveFont;
        if (f is null || elementCount == 0)
            return (0f, 0f, false);

        var broke = false;
        var i = 0;
        // Each pass takes one line greedily. With advances of 10 and a width of 35, "ab cd"
        // reaches 30 after the space; c would make 40, so the line ends after the space and "cd"
        // starts the next.
        while (i < elementCount)
        {
            var start = i;
            var pen = 0f;
            var lastSpace = -1;
            var end = elementCount;
            var hard = true;
            for (var j = start; j < elementCount; j++)
            {
                ref readonly var e = ref elements[j];
                if (!e.IsSprite && e.Code == '\n')
                {
                    // The line break belongs to the line it ends, so the next line starts right
                    // after it.
                    end = j + 1;
                    break;
                }
                var advance = Advance(f, j, size);
                // Requiring j > start puts at least one element on each line, so the loop moves on
                // even when a glyph is wider than the rectangle. Spaces do not cause a wrap; they
                // hang past the edge.
                if (wrap && j > start && !IsSpace(e) && pen + advance > width + EPSILON)
                {
                    hard = false;
                    if (lastSpace >= start)
                    {
                        end = lastSpace + 1;
                    }
                    else
                    {
                        end = j;
                        broke = true;
                    }
                    break;
                }
                if (IsSpace(e))
                    lastSpace = j;
                pen += advance;
            }
            AddLine(f, start, end, size, hard);
            i = end;
        }
        // Text ending in a line break gets an empty last line, so "a\n" is two lines high.
        if (elements[elementCount - 1] is { IsSprite: false, Code: '\n' })
            AddLine(f, elementCount, elementCount, size, true);

        var widest = 0f;
        var extra = lineSpacing * 0.01f * size;
        var baseline = 0f;
        for (var k = 0; k < lineCount; k++)
        {
            ref var line = ref lines[k];
            // Y points up from the block's top at 0, so baselines are negative. With ascent 30,
            // line height 40, size 36 and spacing 10, the extra is 3.6 and the baselines are -30
            // and -73.6; a descent of 10 makes the total height 83.6.
            baseline = k == 0 ? -line.Ascent : baseline - line.Height - extra;
            line.Baseline = baseline;
            widest = MathF.Max(widest, line.Width);
        }
        var height = lineCount == 0 ? 0f : -baseline + lines[lineCount - 1].Descent;
        return (widest, height, broke);
    }

    private void AddLine(FontAsset f, int start, int end, float size, bool hard)
    {
        if (lineCount == lines.Length)
            Array.Resize(ref lines, lines.Length * 2);
        var line = new TextLine { Start = start, End = end, HardBreak = hard };
        var contentEnd = end;
        // Trailing spaces and the break are left out of the width and space count, so they do not
        // shift centred or right-aligned text or take a share of justification.
        while (contentEnd > start && (IsBreak(elements[contentEnd - 1]) || IsSpace(elements[contentEnd - 1])))
            contentEnd--;
        var any = false;
        for (var j = start; j < end; j++)
        {
            ref readonly var e = ref elements[j];
            var scale = e.SizeFor(size) / f.Size;
            // The tallest element sets the line's metrics, so one enlarged character pushes the
            // whole line down. Trailing spaces and the break count here too.
            line.Ascent = MathF.Max(line.Ascent, f.Ascent * scale);
            line.Descent = MathF.Max(line.Descent, f.Descent * scale);
            line.Height = MathF.Max(line.Height, f.LineHeight * scale);
            any = true;
            if (j < contentEnd)
            {
                line.Width += Advance(f, j, size);
                if (IsSpace(e))
                    line.SpaceCount++;
            }
        }
        // The last advance includes kerning towards the following element, which is not part of
        // the visible line, so it is taken off again.
        if (contentEnd > start)
            line.Width -= Kerning(f, contentEnd - 1, size);
        // Only an empty line has no elements to measure; it takes its height from the base size.
        if (!any)
        {
            var scale = size / f.Size;
            line.Ascent = f.Ascent * scale;
            line.Descent = f.Descent * scale;
            line.Height = f.LineHeight * scale;
        }
        lines[lineCount++] = line;
    }

    private void Place(FontAsset f, Rect rect, float height)
    {
        glyphCount = 0;
        // Finds the y of the block's top edge. For the middle of a rectangle from -50 to 50 with
        // text 40 high, it is 20.
        var top = vertical switch
        {
            VerticalTextAlignment.Middle => rect.Y + rect.Height * 0.5f + height * 0.5f,
            VerticalTextAlignment.Bottom => rect.Y + height,
            _ => rect.YMax,
        };
        var sprites = EffectiveSpriteAsset;
        visibleLineCount = lineCount;
        for (var k = 0; k < lineCount; k++)
        {
            ref readonly var line = ref lines[k];
            var baseline = top + line.Baseline;
            // Records the first line whose descent falls below the rectangle; the last condition
            // keeps later lines from overwriting it. The first line is exempt, so something shows
            // even in a very low rectangle. Hidden lines still get glyphs, which Draw skips.
            if (overflow == TextOverflowMode.Truncate && k > 0 && baseline - line.Descent < rect.Y - EPSILON && visibleLineCount == lineCount)
                visibleLineCount = k;
            // Negative when the line is wider than the rectangle: centred text then spills over
            // both sides and right-aligned text over the left.
            var slack = rect.Width - line.Width;
            var x = rect.X + horizontal switch
            {
                HorizontalTextAlignment.Center => slack * 0.5f,
                HorizontalTextAlignment.Right => slack,
                _ => 0f,
            };
            // Spreads the leftover width over the spaces: 20 spare units and 4 spaces add 5 to
            // each. Lines ended by a break or by the text's end are not stretched.
            var spaceExtra = horizontal == HorizontalTextAlignment.Justified && !line.HardBreak && line.SpaceCount > 0 && slack > 0f
                ? slack / line.SpaceCount
                : 0f;
            for (var j = line.Start; j < line.End; j++)
            {
                ref readonly var e = ref elements[j];
                var elementSize = e.SizeFor(usedSize);
                var scale = elementSize / f.Size;
                if (e.IsSprite)
                    PlaceSprite(f, sprites?.Get(e.Code), j, k, x, baseline, scale);
                else if (!IsBreak(e) && !IsSpace(e))
                    PlaceGlyph(f, e, j, k, x, baseline, scale, elementSize);
                // Uses the same Advance as Measure, so glyph positions add up to the line widths
                // that alignment relies on.
                x += Advance(f, j, usedSize);
                if (IsSpace(e))
                    x += spaceExtra;
            }
        }
    }

    private void PlaceGlyph(FontAsset f, in TextElement e, int element, int line, float x, float baseline, float scale, float elementSize)
    {
        var face = e.Bold && f.BoldFace is not null ? f.BoldFace : f;
        // A glyph without ink, or one not found, gets no quad; the pen is moved by Place
        // regardless.
        if (!face.GetGlyphOrFallback(e.Code, out var glyph) || glyph.Width == 0)
            return;
        var w = glyph.Width * scale;
        var h = glyph.Height * scale;
        // The glyph's Y is its top edge, while a Rect starts at its bottom, hence the subtraction
        // of h below. With Y 20, height 24 and scale 0.5 on baseline 0, the cell spans -2 to 10.
        var cellTop = baseline + glyph.Y * scale;
        Add(new PlacedGlyph
        {
            Local = new Rect(x + glyph.X * scale, cellTop - h, w, h),
            Uv = face.GetUv(glyph),
            Element = element,
            Line = line,
            Face = ReferenceEquals(face, f) ? GlyphFace.Regular : GlyphFace.Bold,
            FauxBoldOffset = e.Bold && f.BoldFace is null ? elementSize * FAUX_BOLD : 0f,
        });
    }

    private void PlaceSprite(FontAsset f, Sprite? sprite, int element, int line, float x, float baseline, float scale)
    {
        // Advance also returns 0 for a missing sprite, so it leaves no gap in the line.
        if (sprite is null)
            return;
        var (w, h) = SpriteSize(f, sprite, scale);
        Add(new PlacedGlyph
        {
            Local = new Rect(x, baseline - f.Descent * scale, w, h),
            Uv = sprite.Uv,
            Element = element,
            Line = line,
            Face = GlyphFace.Sprite,
        });
    }

    private void Add(in PlacedGlyph glyph)
    {
        if (glyphCount == glyphs.Length)
            Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[glyphCount++] = glyph;
    }

    /// <summary>Inline sprites stand on the descent line and are as tall as ascent plus descent.</summary>
    private static (float Width, float Height) SpriteSize(FontAsset f, Sprite sprite, float scale)
    {
        var h = (f.Ascent + f.Descent) * scale;
        // Keeps the sprite's proportions; one with no pixel height is treated as square to avoid
        // dividing by zero.
        var aspect = sprite.PixelRect.Height > 0f ? sprite.PixelRect.Width / sprite.PixelRect.Height : 1f;
        return (h * aspect, h);
    }

    private float Advance(FontAsset f, int index, float size)
    {
        ref readonly var e = ref elements[index];
        var elementSize = e.SizeFor(size);
        var scale = elementSize / f.Size;
        if (e.IsSprite)
        {
            var sprite = EffectiveSpriteAsset?.Get(e.Code);
            return sprite is null ? 0f : SpriteSize(f, sprite, scale).Width;
        }
        if (IsBreak(e))
            return 0f;
        var face = e.Bold && f.BoldFace is not null ? f.BoldFace : f;
        // A tab has the width of one space; there are no tab stops.
        var code = e.Code == '\t' ? ' ' : e.Code;
        if (!face.GetGlyphOrFallback(code, out var glyph))
            return 0f;
        var advance = glyph.Advance * scale;
        // Makes room for the offset second pass: at size 36 the glyph becomes 1.44 wider, the same
        // amount PlaceGlyph stores as its offset.
        if (e.Bold && f.BoldFace is null)
            advance += elementSize * FAUX_BOLD;
        return advance + Kerning(f, index, size);
    }

    private float Kerning(FontAsset f, int index, float size)
    {
        if (index + 1 >= elementCount)
            return 0f;
        ref readonly var a = ref elements[index];
        ref readonly var b = ref elements[index + 1];
        // A pair must come from one face's table, so none applies next to a sprite or where bold
        // starts or ends.
        if (a.IsSprite || b.IsSprite || a.Bold != b.Bold)
            return 0f;
        var face = a.Bold && f.BoldFace is not null ? f.BoldFace : f;
        var k = face.GetKerning(a.Code, b.Code);
        // The amount is in atlas pixels and scales with the first character's size, even when the
        // second has another.
        return k == 0f ? 0f : k * a.SizeFor(size) / f.Size;
    }

    private static bool IsSpace(in TextElement e) => !e.IsSprite && (e.Code == ' ' || e.Code == '\t');

    private static bool IsBreak(in TextElement e) => !e.IsSprite && e.Code == '\n';

    private static Rect PixelBounds(RenderContext context, in Matrix4x4 localToWorld, Rect local)
    {
        var a = context.ToPixels(Vector3.Transform(new Vector3(local.XMin, local.YMin, 0f), localToWorld));
        var b = context.ToPixels(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), localToWorld));
        // Sorting the corners keeps width and height from going negative when the transform or the
        // pixel space flips an axis.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
