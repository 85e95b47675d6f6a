using Spindle.Host.Mathematics;

namespace Spindle.Host.UI.Text;

/// <summary>One character (or inline sprite) of a parsed text, with the style its tags gave it.</summary>
public struct TextElement
{
    /// <summary>The character's code, or the sprite's index when <see cref="IsSprite"/>.</summary>
    public int Code;

    public bool IsSprite;

    /// <summary>Set by a colour tag; otherwise the text's own colour is used.</summary>
    public bool HasColor;

    public Color Color;

    public TextSizeMode SizeMode;

    /// <summary>Pixels for <see cref="TextSizeMode.Absolute"/>, a fraction of the text's size for <see cref="TextSizeMode.Percent"/>.</summary>
    public float SizeValue;

    public bool Bold;

    public readonly float SizeFor(float baseSize) => SizeMode switch
    {
        TextSizeMode.Absolute => SizeValue,
        TextSizeMode.Percent => baseSize * SizeValue,
        _ => baseSize,
    };
}
