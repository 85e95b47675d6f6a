using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI.Text;

/// <summary>
/// A text drawn by a UI canvas inside its rectangle: baked-font glyphs with rich-text tags, inline sprites,
/// wrapping, alignment, auto-size and a visible-character limit. Its layout is cached in <see cref="Block"/>.
/// </summary>
public class TextComponent : Graphic, IPreferredSize, ITextSink
{
    private TextBlock block = new();

    /// <summary>The text, style and layout behind this component.</summary>
    public TextBlock Block => block;

    public string Text
    {
        get => block.Text;
        set => block.Text = value;
    }

    public void SetText(string text) => block.Text = text;

    /// <summary>Copies a character range; allocation-free when unchanged or when it fits the current buffer.</summary>
    public void SetText(char[] buffer, int start, int length) => block.SetText(buffer, start, length);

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

    public float PreferredHeight => block.GetPreferredHeight(LocalRect.Of(RectTransform).Width);

    /// <summary>Lays the text out now (normally done when it is next drawn).</summary>
    public void ForceMeshUpdate() => block.EnsureLayout(LocalRect.Of(RectTransform));

    public override void Draw(RenderContext context, float alpha) =>
        block.Draw(context, Transform.LocalToWorldMatrix, LocalRect.Of(RectTransform), Color, alpha);

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        block = ((TextComponent)source).block.Clone();
    }
}
