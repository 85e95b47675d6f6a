using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI.Text;

/// <summary>
/// A text drawn by world cameras in its object's local x–y plane; sizes are world units. With no box
/// width it is one line per line break, aligned around the pivot.
/// </summary>
public class WorldText : Renderer, ITextSink
{
    private TextBlock block = new() { FontSize = 0.5f, WordWrap = false, HorizontalAlignment = HorizontalTextAlignment.Center, VerticalAlignment = VerticalTextAlignment.Middle };

    public TextBlock Block => block;

    public Color Color { get; set; } = Color.White;

    /// <summary>Box in world units; zero width means no wrapping, zero height no vertical box.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Fraction of the box at the object's origin (0.5, 0.5 = centred).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Font, size, alignment and the rest of the style are set on <see cref="Block"/>.</summary>
    public string Text
    {
        get => block.Text;
        set => block.Text = value;
    }

    public void SetText(string text) => block.Text = text;

    public void SetText(char[] buffer, int start, int length) => block.SetText(buffer, start, length);

    public Rect LocalBox => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public override void Draw(RenderContext context) =>
        block.Draw(context, Transform.LocalToWorldMatrix, LocalBox, Color, 1f);

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        block = ((WorldText)source).block.Clone();
    }
}
