/*
 * Adapts a TextBlock to the UI canvas: the block holds the text and style, measures and draws,
 * while this component supplies the rectangle, tint and transform. Property reads and writes go
 * straight to the block. Text changes also mark the layout dirty, so that a parent layout can ask
 * for the preferred sizes again. Those sizes are measured on request, with the height depending on
 * the rectangle's current width.
 */
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI.Text;

/// <summary>
/// A text drawn by a UI canvas inside its rectangle: baked-font glyphs with rich-text tags, inline sprites,
/// wrapping, alignment, auto-size and a visible-character limit. Its layout is cached in <see cref="Block"/>.
/// </summary>
public class TextComponent : Graphic, ILayoutElement, ITextSink
{
    /// <summary>
    /// Not readonly because OnCloned replaces it, so a reference taken from Block before that point
    /// no longer belongs to this component.
    /// </summary>
    private TextBlock block = new();

    /// <summary>The text, style and layout behind this component.</summary>
    public TextBlock Block => block;

    public string Text
    {
        get => block.Text;
        set => SetText(value);
    }

    public void SetText(string text)
    {
        // The block's version tells whether the assignment changed anything; if it stays the same,
        // no layout pass is requested.
        var before = block.Version;
        block.Text = text;
        if (block.Version != before)
            SetLayoutDirty();
    }

    /// <summary>Copies a character range; allocation-free when unchanged or when it fits the current buffer.</summary>
    public void SetText(char[] buffer, int start, int length)
    {
        // Same version check as the string overload, so refilling a buffer with identical
        // characters each frame does not dirty the layout.
        var before = block.Version;
        block.SetText(buffer, start, length);
        if (block.Version != before)
            SetLayoutDirty();
    }

    public FontAsset? Font
    {
        get => block.Font;
        set => block.Font = value;
    }

    public float FontSize
    {
        get => block.FontSize;
        set => block.FontSize = value;
    }

    public bool AutoSize
    {
        get => block.AutoSize;
        set => block.AutoSize = value;
    }

    public float FontSizeMin
    {
        get => block.FontSizeMin;
        set => block.FontSizeMin = value;
    }

    public float FontSizeMax
    {
        get => block.FontSizeMax;
        set => block.FontSizeMax = value;
    }

    public HorizontalTextAlignment HorizontalAlignment
    {
        get => block.HorizontalAlignment;
        set => block.HorizontalAlignment = value;
    }

    public VerticalTextAlignment VerticalAlignment
    {
        get => block.VerticalAlignment;
        set => block.VerticalAlignment = value;
    }

    public bool WordWrap
    {
        get => block.WordWrap;
        set => block.WordWrap = value;
    }

    public TextOverflowMode Overflow
    {
        get => block.Overflow;
        set => block.Overflow = value;
    }

    public float LineSpacing
    {
        get => block.LineSpacing;
        set => block.LineSpacing = value;
    }

    public bool RichText
    {
        get => block.RichText;
        set => block.RichText = value;
    }

    public TextSpriteAsset? SpriteAsset
    {
        get => block.SpriteAsset;
        set => block.SpriteAsset = value;
    }

    public int MaxVisibleCharacters
    {
        get => block.MaxVisibleCharacters;
        set => block.MaxVisibleCharacters = value;
    }

    public int CharacterCount => block.CharacterCount;

    public float PreferredWidth => block.GetPreferredWidth();

    public float MinWidth => 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>
    /// Empty because the preferred sizes are computed when their properties are read.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// Wrapping depends on width, so the rectangle's width must be final before this is read; a
    /// height read earlier fits the old width.
    /// </summary>
    public float PreferredHeight => block.GetPreferredHeight(RectTransform.Rect.Width);

    /// <summary>Lays the text out now (normally done when it is next drawn).</summary>
    public void ForceMeshUpdate() => block.EnsureLayout(RectTransform.Rect);

    /// <summary>
    /// The tint is multiplied into the colour here, while the inherited group alpha is passed
    /// separately.
    /// </summary>
    public override void Draw(RenderContext context, float alpha) =>
        block.Draw(context, Transform.LocalToWorldMatrix, RectTransform.Rect, Color * CanvasTint, alpha);

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Gives the clone its own block, since a shared one would make a text or style change on
        // either component show on both.
        block = ((TextComponent)source).block.Clone();
    }
}
