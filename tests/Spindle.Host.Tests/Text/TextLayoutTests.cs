/*
 * Pins down how TextBlock measures, wraps, aligns, sizes and draws text, using exact glyph
 * advances from the font. Block builds the block under test with the shared font, and Recorder
 * supplies a context whose backend keeps each submitted quad. Layout is checked through the
 * preferred sizes, or through EnsureLayout followed by reading Lines and Glyphs; drawing is
 * checked by counting quads and reading their colours. Coordinates have y up, with the rect's
 * origin at the bottom left.
 */
using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.UI.Text;

namespace Spindle.Host.Tests.Text;

/// <summary>Layout with the shipped font (Comfortaa, baked at 80 px: at size 80 one atlas pixel is one unit).</summary>
public class TextLayoutTests
{
    /// <summary>
    /// The advances and line metrics below are facts about the baked font, so baking it again with
    /// other metrics means updating them. LINE equals ASCENT + DESCENT.
    /// </summary>
    private const float H = 67.515625f;   // advance of 'H'
    private const float I = 23.125f;      // 'i'
    private const float SPACE = 23.4375f;
    private const float ASCENT = 70.484375f;
    private const float DESCENT = 18.71875f;
    private const float LINE = 89.203125f;

    private static readonly FontAsset regular = Load(bold: true);
    /// <summary>
    /// The second instance has no bold face, to exercise the fallback. This relies on Load
    /// returning a separate FontAsset for each call; otherwise the BoldFace set on the first would
    /// show up here too.
    /// </summary>
    private static readonly FontAsset regularOnly = Load(bold: false);

    private static FontAsset Load(bool bold)
    {
        var font = FontAsset.Load(FontAsset.DEFAULT_KEY)!;
        if (bold)
            font.BoldFace = FontAsset.Load(FontAsset.DEFAULT_BOLD_KEY);
        return font;
    }

    private static TextBlock Block(string text, float size = 80f, FontAsset? font = null) =>
        new() { Font = font ?? regular, FontSize = size, Text = text };

    private static (NullRenderBackend Backend, RenderContext Context) Recorder()
    {
        var backend = new NullRenderBackend { Recorded = new() };
        return (backend, new RenderContext(backend));
    }

    /// <summary>
    /// Widths come from advances, not from ink. Trailing spaces are left out, so "Hi  " measures
    /// the same as "Hi", and with several lines the widest counts. A percentage size is relative to
    /// the block's own size. The bold case expects the bold face's advance, 69.6875, instead of the
    /// regular 67.515625.
    /// </summary>
    [Theory]
    [InlineData("Hi", 80f, H + I)]
    [InlineData("Hi", 40f, (H + I) / 2f)]
    [InlineData("Hi  ", 80f, H + I)]
    [InlineData("Hi Hi", 80f, 2f * (H + I) + SPACE)]
    [InlineData("Hi\nHiHi", 80f, 2f * (H + I))]
    [InlineData("<size=40>Hi</size>Hi", 80f, 1.5f * (H + I))]
    [InlineData("<size=50%>Hi</size>", 80f, (H + I) / 2f)]
    [InlineData("<b>H</b>", 80f, 69.6875f)]
    [InlineData("<color=red>H</color>i", 80f, H + I)]
    [InlineData("", 80f, 0f)]
    public void PreferredWidthIsTheWidestLineOfAdvances(string text, float size, float width)
    {
        Assert.Equal(width, Block(text, size).GetPreferredWidth(), 3);
    }

    [Fact]
    public void BoldWithoutABoldFaceIsThickenedAndDrawnTwice()
    {
        var block = Block("<b>H</b>", font: regularOnly);
        // The fallback widens the advance by FAUX_BOLD times the font size and submits the glyph
        // twice, hence two quads for one letter.
        Assert.Equal(H + 80f * TextBlock.FAUX_BOLD, block.GetPreferredWidth(), 3);
        var (backend, context) = Recorder();
        block.Draw(context, Matrix4x4.Identity, new Rect(0, 0, 300, 100), Color.White, 1f);
        Assert.Equal(2, backend.Recorded!.Count);
    }

    /// <summary>
    /// "Hi Hi" is 204.72 wide: at 200 each word stands alone and gives three lines, while at 210
    /// two words share the first. A trailing newline opens an empty line that still counts, but an
    /// empty string has no height at all.
    /// </summary>
    [Theory]
    [InlineData("Hi", 1000f, LINE)]
    [InlineData("Hi\nHi", 1000f, ASCENT + LINE + DESCENT)]
    [InlineData("Hi\n", 1000f, ASCENT + LINE + DESCENT)]
    [InlineData("Hi Hi Hi", 200f, ASCENT + 2f * LINE + DESCENT)]
    [InlineData("Hi Hi Hi", 210f, ASCENT + LINE + DESCENT)]
    [InlineData("", 100f, 0f)]
    public void PreferredHeightCountsTheLinesAtTheGivenWidth(string text, float width, float height)
    {
        Assert.Equal(height, Block(text).GetPreferredHeight(width), 3);
    }

    [Fact]
    public void LineSpacingAddsHundredthsOfTheSizeBetweenLines()
    {
        var block = Block("a\nb");
        block.LineSpacing = 10f;
        // 10 hundredths of size 80 add 8 units to the single gap between the lines.
        Assert.Equal(ASCENT + LINE + 8f + DESCENT, block.GetPreferredHeight(1000f), 3);
    }

    [Fact]
    public void WordsWrapAtSpacesAndOverlongWordsBreakBetweenCharacters()
    {
        var block = Block("Hi Hi Hi");
        block.EnsureLayout(new Rect(0, 0, 210, 500));
        var lines = block.Lines.ToArray();
        Assert.Equal(2, lines.Length);
        // End is exclusive. The space at index 5 where the line wraps belongs to the first line's
        // range but not to its width, so the next line starts at index 6.
        Assert.Equal((0, 6), (lines[0].Start, lines[0].End));
        Assert.Equal(2f * (H + I) + SPACE, lines[0].Width, 3);
        Assert.False(lines[0].HardBreak);
        Assert.Equal((6, 8), (lines[1].Start, lines[1].End));

        var word = Block("HHHH");
        word.EnsureLayout(new Rect(0, 0, 150, 500));
        // Two H are 135.03 wide and three are 202.55, so a width of 150 breaks the word after the
        // second.
        Assert.Equal(2, word.LineCount);
        Assert.Equal(2f * H, word.Lines[0].Width, 3);

        // Changing WordWrap has to invalidate the layout, because the rect passed next is the same
        // as before.
        word.WordWrap = false;
        word.EnsureLayout(new Rect(0, 0, 150, 500));
        Assert.Equal(1, word.LineCount);
    }

    [Theory]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Top, 0f, 200f - ASCENT)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, (300f - H - I) / 2f, 100f + LINE / 2f - ASCENT)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Bottom, 300f - H - I, LINE - ASCENT)]
    public void AlignmentPlacesThePenAndBaselineInTheRect(HorizontalTextAlignment h, VerticalTextAlignment v, float penX, float baseline)
    {
        var block = Block("Hi");
        block.HorizontalAlignment = h;
        block.VerticalAlignment = v;
        block.EnsureLayout(new Rect(0, 0, 300, 200));
        Assert.True(regular.TryGetGlyph('H', out var glyph));
        var first = block.Glyphs[0];
        // The glyph's own X and Y offsets are added to the pen and baseline, as a quad's edges
        // rarely sit on them.
        Assert.Equal(penX + glyph.X, first.Local.X, 3);
        Assert.Equal(baseline + glyph.Y, first.Local.YMax, 3);
    }

    [Fact]
    public void JustifiedWrappedLinesStretchTheirSpacesButTheLastLineDoesNot()
    {
        var block = Block("Hi Hi Hi");
        block.HorizontalAlignment = HorizontalTextAlignment.Justified;
        block.EnsureLayout(new Rect(0, 0, 210, 500));
        Assert.True(regular.TryGetGlyph('H', out var glyph));
        // The first line leaves 210 - 204.72 = 5.28 over, and its only inner space takes all of
        // it.
        var slack = 210f - (2f * (H + I) + SPACE);
        var glyphs = block.Glyphs.ToArray();
        // Glyphs holds no entries for spaces, so index 2 is the second H and index 4 the H that
        // opens the last line.
        Assert.Equal(H + I + SPACE + slack + glyph.X, glyphs[2].Local.X, 3);
        Assert.Equal(glyph.X, glyphs[4].Local.X, 3);
    }

    /// <summary>
    /// At size 80 the text is 181.28 wide and 89.2 high, and the tighter side sets the size: a
    /// width of 100 gives 44.13, a height of 50 gives 44.84. A width of 10 would need 4.4, so the
    /// minimum of 10 wins. With wrapping on, the word is shrunk to 66.2 to stay whole, although
    /// breaking it would fit at 80.
    /// </summary>
    [Theory]
    [InlineData(100f, 1000f, false, 80f * 100f / (2f * (H + I)))]
    [InlineData(1000f, 1000f, false, 80f)]
    [InlineData(1000f, 50f, false, 80f * 50f / LINE)]
    [InlineData(10f, 1000f, false, 10f)]
    [InlineData(150f, 1000f, true, 80f * 150f / (2f * (H + I)))]
    public void AutoSizeTakesTheLargestSizeThatFits(float width, float height, bool wrap, float expected)
    {
        var block = Block("HiHi");
        block.WordWrap = wrap;
        block.AutoSize = true;
        block.FontSizeMin = 10f;
        block.FontSizeMax = 80f;
        block.EnsureLayout(new Rect(0, 0, width, height));
        // The search may stop up to 0.1 short of the ideal size but must not exceed it, or the
        // text would overflow.
        Assert.InRange(block.FontSizeUsed, expected - 0.1f, expected + 0.001f);
    }

    [Fact]
    public void VisibleCharactersLimitTheDrawnGlyphsAndCountIgnoresTags()
    {
        var block = Block("<b>Hi</b> Hi");
        Assert.Equal(5, block.CharacterCount);
        var (backend, context) = Recorder();
        var rect = new Rect(0, 0, 1000, 200);
        // The space counts as the third character but draws nothing, so limits 2 and 3 both give
        // two quads.
        foreach (var (visible, quads) in new[] { (0, 0), (2, 2), (3, 2), (4, 3), (int.MaxValue, 4) })
        {
            // Starting a frame clears the recorded quads; without it the counts would add up
            // across the limits.
            backend.BeginFrame(Color.Black);
            block.MaxVisibleCharacters = visible;
            block.Draw(context, Matrix4x4.Identity, rect, Color.White, 1f);
            Assert.Equal(quads, backend.Recorded!.Count);
        }
    }

    [Fact]
    public void ColourTagsReplaceTheTextColourButKeepItsAlpha()
    {
        var block = Block("<color=#FF0000>H</color>i");
        var (backend, context) = Recorder();
        block.Draw(context, Matrix4x4.Identity, new Rect(0, 0, 1000, 200), new Color(0f, 0f, 1f, 0.5f), 0.5f);
        // The tag supplies only red, green and blue. Alpha is the text colour's 0.5 times the 0.5
        // passed to Draw.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), backend.Recorded![0].Color);
        Assert.Equal(new Color(0f, 0f, 1f, 0.25f), backend.Recorded![1].Color);
    }

    [Fact]
    public void InlineSpritesTakeTheirAspectAtTheLineHeightAndDrawUntinted()
    {
        // The 20 by 10 rect has an aspect of 2, so at line height the sprite is 178.41 wide.
        var sheet = new Sprite("coin", new TextureId(7), 64, 64, new Rect(0, 0, 20, 10), new Vector2(0.5f, 0.5f));
        // Index 5 lies outside the one-sprite list, so that tag adds neither width nor a quad.
        var block = Block("<sprite=0>1<sprite=5>");
        block.SpriteAsset = new TextSpriteAsset { Sprites = [sheet] };
        Assert.True(regular.TryGetGlyph('1', out var one));
        Assert.Equal(2f * (ASCENT + DESCENT) + one.Advance, block.GetPreferredWidth(), 3);
        var (backend, context) = Recorder();
        block.Draw(context, Matrix4x4.Identity, new Rect(0, 0, 1000, 200), Color.Red, 1f);
        Assert.Equal(2, backend.Recorded!.Count);
        Assert.Equal(new TextureId(7), backend.Recorded[0].Texture);
        Assert.Equal(Color.White, backend.Recorded[0].Color);
        Assert.Equal(Color.Red, backend.Recorded[1].Color);
    }

    [Fact]
    public void TruncateDropsLinesBelowTheRectAndMaskingClips()
    {
        var block = Block("a\nb\nc");
        block.Overflow = TextOverflowMode.Truncate;
        block.EnsureLayout(new Rect(0, 0, 500, 100));
        // One line takes 89.2 of the 100 available, and a second would need 178.4.
        Assert.Equal(1, block.VisibleLineCount);

        block.Overflow = TextOverflowMode.Masking;
        var (backend, context) = Recorder();
        block.Draw(context, Matrix4x4.Identity, new Rect(0, 0, 500, 100), Color.White, 1f);
        // Masking still submits all three lines and leaves the cutting to one scissor, which must
        // be popped again so that later draws are not clipped.
        Assert.Equal(3, backend.Recorded!.Count);
        Assert.Equal(1, backend.ScissorsThisFrame);
        Assert.Equal(0, context.ScissorDepth);
    }

    [Fact]
    public void AMissingCharacterIsDrawnAsAQuestionMarkAndReportedOnce()
    {
        using var log = Log.Capture();
        var font = FontAsset.Load(FontAsset.DEFAULT_KEY)!;
        var block = Block("\u0142\u0142", font: font);
        Assert.True(font.TryGetGlyph('?', out var question));
        Assert.Equal(2f * question.Advance, block.GetPreferredWidth(), 3);
        var (backend, context) = Recorder();
        block.Draw(context, Matrix4x4.Identity, new Rect(0, 0, 500, 100), Color.White, 1f);
        Assert.Equal(2, backend.Recorded!.Count);
        Assert.Single(log.Entries, e => e.Message.Contains("U+0142"));
    }

    [Fact]
    public void SettingTheSameOrSameLengthCharactersAllocatesNothing()
    {
        var block = Block("0");
        // This backend has no Recorded list, since a growing list would allocate and spoil the
        // measurement.
        var context = new RenderContext(new NullRenderBackend());
        var rect = new Rect(0, 0, 400, 100);
        var buffer = "12345678901234567890".ToCharArray();
        // The first layout and draw of ten characters happen before measuring, so buffers can grow
        // to that length outside the count.
        block.SetText(buffer, 0, 10);
        block.Draw(context, Matrix4x4.Identity, rect, Color.White, 1f);
        var version = block.LayoutVersion;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            block.SetText(buffer, 0, 10);
            block.Draw(context, Matrix4x4.Identity, rect, Color.White, 1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An unchanged version shows that setting equal characters does not lay the text out
        // again.
        Assert.Equal(version, block.LayoutVersion);

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Lengths run from 1 to 9, never above the ten already used, and the range ends at 18
            // at most, inside the 20 characters.
            block.SetText(buffer, i % 10, 1 + i % 9);
            block.Draw(context, Matrix4x4.Identity, rect, Color.White, 1f);
            _ = block.GetPreferredWidth();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        block.SetText(buffer, 8, 10);
        Assert.Equal("9012345678", new string(block.Chars));
        Assert.Equal("9012345678", block.Text);
    }

    [Fact]
    public void ABadRangeIsLoggedAndLeavesTheText()
    {
        using var log = Log.Capture();
        var block = Block("keep");
        // Start 2 plus count 5 runs past the four characters. The call must log once instead of
        // throwing.
        block.SetText(new char[4], 2, 5);
        Assert.Equal("keep", block.Text);
        Assert.Single(log.Entries);
    }
}
