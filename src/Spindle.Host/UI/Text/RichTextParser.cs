/*
 * Scans the characters once, left to right, and writes one styled element per visible character or
 * inline sprite. Parse carries the running style; ApplyTag changes it for each recognised tag,
 * with TryValue splitting the name=value forms and the number and colour parsers checking the
 * value. Opening colour and size tags push onto small per-thread stacks whose depths are locals of
 * Parse, so a tag left open does not affect the next call. Only the returned count of elements is
 * meaningful, as later buffer slots may hold leftovers.
 */
using Spindle.Host.Mathematics;

namespace Spindle.Host.UI.Text;

/// <summary>
/// Turns text with tags into styled characters. Known tags: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> or a
/// colour name, <c>&lt;size=N&gt;</c> and <c>&lt;size=N%&gt;</c> with their closing tags, and <c>&lt;sprite=n&gt;</c>.
/// Anything else in angle brackets (unknown or malformed) stays as text. Reuses the caller's buffer.
/// </summary>
public static class RichTextParser
{
    private const int MAX_TAG_LENGTH = 64;
    private const int MAX_DEPTH = 16;

    /// <summary>
    /// Each thread gets its own stacks, so parses on different threads cannot mix. They start out
    /// null on every thread, which is why Parse creates them on demand instead of an initializer
    /// here.
    /// </summary>
    [ThreadStatic] private static Color[]? colorStack;
    [ThreadStatic] private static TextElement[]? sizeStack;

    /// <summary>Parses <paramref name="text"/> into <paramref name="buffer"/> (grown when too small); returns the element count.</summary>
    public static int Parse(ReadOnlySpan<char> text, ref TextElement[] buffer, bool richText = true)
    {
        colorStack ??= new Color[MAX_DEPTH];
        sizeStack ??= new TextElement[MAX_DEPTH];
        var count = 0;
        var colorDepth = 0;
        var sizeDepth = 0;
        var bold = 0;
        var style = new TextElement();

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Dropping carriage returns makes a "\r\n" pair count as one line break.
            if (c == '\r')
                continue;
            if (richText && c == '<')
            {
                // The search for '>' stops after 64 characters, so a stray '<' in long text stays
                // cheap. An empty "<>" gives 0 and is kept as text.
                var close = text.Slice(i + 1, Math.Min(MAX_TAG_LENGTH, text.Length - i - 1)).IndexOf('>');
                if (close > 0)
                {
                    var tag = text.Slice(i + 1, close);
                    if (ApplyTag(tag, ref style, ref bold, ref colorDepth, ref sizeDepth, out var sprite))
                    {
                        if (sprite >= 0)
                        {
                            var element = style;
                            element.Code = sprite;
                            element.IsSprite = true;
                            Add(ref buffer, ref count, element);
                        }
                        // Lands on the '>' and lets the loop step past it: for "<b>x" at i = 0,
                        // close is 1, i becomes 2, and the next character read is x at 3.
                        i += close + 1;
                        continue;
                    }
                }
            }
            var e = style;
            e.Code = c;
            e.Bold = bold > 0;
            Add(ref buffer, ref count, e);
        }
        return count;
    }

    private static void Add(ref TextElement[] buffer, ref int count, in TextElement element)
    {
        // The floor of 16 lets an empty buffer grow, since doubling a length of 0 would stay 0.
        if (count == buffer.Length)
            Array.Resize(ref buffer, Math.Max(16, buffer.Length * 2));
        buffer[count++] = element;
    }

    /// <summary>Applies one tag's content; false when it is not a tag this parser knows (it is then shown as text).</summary>
    private static bool ApplyTag(ReadOnlySpan<char> tag, ref TextElement style, ref int bold, ref int colorDepth, ref int sizeDepth, out int sprite)
    {
        sprite = -1;
        if (tag.SequenceEqual("b"))
        {
            bold++;
            return true;
        }
        if (tag.SequenceEqual("/b"))
        {
            // Bold is a nesting count, so after "<b><b>x</b>" text is still bold. A surplus
            // closing tag is swallowed and leaves the count at 0.
            bold = Math.Max(0, bold - 1);
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            if (colorDepth > 0)
            {
                // The stack's top is the colour in force, so after the pop the enclosing colour
                // sits at colorDepth - 1. At depth 0 the element goes back to having no colour of
                // its own.
                colorDepth--;
                style.HasColor = colorDepth > 0;
                style.Color = colorDepth > 0 ? colorStack![colorDepth - 1] : default;
            }
            return true;
        }
        if (tag.SequenceEqual("/size"))
        {
            if (sizeDepth > 0)
            {
                sizeDepth--;
                var previous = sizeDepth > 0 ? sizeStack![sizeDepth - 1] : default;
                style.SizeMode = previous.SizeMode;
                style.SizeValue = previous.SizeValue;
            }
            return true;
        }
        if (TryValue(tag, "color", out var colorText))
        {
            // A bad colour, or a 17th nested one, is refused before anything is pushed, so the tag
            // shows as text and the style is untouched.
            if (!TryParseColor(colorText, out var color) || colorDepth == MAX_DEPTH)
                return false;
            colorStack![colorDepth++] = color;
            style.HasColor = true;
            style.Color = color;
            return true;
        }
        if (TryValue(tag, "size", out var sizeText))
        {
            var percent = sizeText.Length > 0 && sizeText[^1] == '%';
            if (percent)
                sizeText = sizeText[..^1];
            if (!TryParseNumber(sizeText, out var size) || size < 0f || sizeDepth == MAX_DEPTH)
                return false;
            style.SizeMode = percent ? TextSizeMode.Percent : TextSizeMode.Absolute;
            // Percentages are stored as a factor: "size=50%" gives 0.5, while "size=50" gives 50.
            style.SizeValue = percent ? size / 100f : size;
            sizeStack![sizeDepth++] = style;
            return true;
        }
        if (TryValue(tag, "sprite", out var spriteText))
        {
            // Only plain digits are accepted, so an index cannot be negative and -1 is free to
            // mean "no sprite".
            if (!int.TryParse(spriteText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out sprite))
            {
                sprite = -1;
                return false;
            }
            return true;
        }
        return false;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name) || tag[name.Length] != '=')
            return false;
        value = tag[(name.Length + 1)..];
        // Strips one pair of quotes, so size="20" reads as 20; an empty quoted value is then
        // rejected by the length check.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        return value.Length > 0;
    }

    /// <summary>
    /// Signs, exponents and spaces are not allowed, and the invariant culture keeps '.' as the
    /// decimal point whatever the machine's locale.
    /// </summary>
    private static bool TryParseNumber(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, System.Globalization.NumberStyles.AllowDecimalPoint, System.Globalization.CultureInfo.InvariantCulture, out value);

    public static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        if (text.Length > 0 && text[0] == '#')
            return Color.TryParseHex(text, out color);
        // White is preset, so the last test only has to reject names that match nothing.
        color = Color.White;
        if (text.Equals("red", StringComparison.OrdinalIgnoreCase))
            color = Color.Red;
        else if (text.Equals("green", StringComparison.OrdinalIgnoreCase))
            color = Color.Green;
        else if (text.Equals("blue", StringComparison.OrdinalIgnoreCase))
            color = Color.Blue;
        else if (text.Equals("yellow", StringComparison.OrdinalIgnoreCase))
            color = Color.Yellow;
        else if (text.Equals("black", StringComparison.OrdinalIgnoreCase))
            color = Color.Black;
        else if (text.Equals("orange", StringComparison.OrdinalIgnoreCase))
            color = new Color(1f, 0.5f, 0f);
        else if (text.Equals("purple", StringComparison.OrdinalIgnoreCase))
            color = new Color(0.627f, 0.125f, 0.941f);
        else if (!text.Equals("white", StringComparison.OrdinalIgnoreCase))
            return false;
        return true;
    }
}
