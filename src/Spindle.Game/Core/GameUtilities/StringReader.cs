namespace Spindle.Game.Core.GameUtilities;

/// <summary>Reads one text piece by piece, handing out character ranges instead of new strings.</summary>
public static class StringReader
{
    public delegate void PartAction(ReadOnlySpan<char> part);

    private static string? _source;
    private static int _position;

    public static void Source(string text)
    {
        _source = text;
        _position = 0;
    }

    public static void Reset()
    {
        _source = null;
        _position = 0;
    }

    /// <summary>The range up to the next line feed, without it and without a carriage return right before it.</summary>
    public static bool ReadLine(out ReadOnlySpan<char> line) => ReadUntil('\n', trimCarriageReturn: true, out line);

    public static bool Read(char separator, out ReadOnlySpan<char> part) => ReadUntil(separator, trimCarriageReturn: false, out part);

    /// <summary>Every range between separators from the start; a final separator ends the text.</summary>
    public static void Split(char separator, PartAction action)
    {
        if (_source is null)
            return;
        var text = _source.AsSpan();
        var start = 0;
        while (start < text.Length)
        {
            var found = text[start..].IndexOf(separator);
            if (found < 0)
            {
                action(text[start..]);
                return;
            }
            action(text.Slice(start, found));
            start += found + 1;
        }
    }

    public static bool Constrain(string text) => Constrain(text.AsSpan());

    public static bool Constrain(ReadOnlySpan<char> text) =>
        _source is not null && _source.AsSpan().IndexOf(text, StringComparison.Ordinal) >= 0;

    private static bool ReadUntil(char separator, bool trimCarriageReturn, out ReadOnlySpan<char> part)
    {
        if (_source is null || _position >= _source.Length)
        {
            part = default;
            return false;
        }
        var rest = _source.AsSpan(_position);
        var found = rest.IndexOf(separator);
        if (found < 0)
        {
            part = rest;
            _position = _source.Length;
            return true;
        }
        var length = found;
        if (trimCarriageReturn && length > 0 && rest[length - 1] == '\r')
            length--;
        part = rest[..length];
        _position += found + 1;
        return true;
    }
}
