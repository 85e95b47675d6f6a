using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;

namespace TolvoEngine.Extensions;

/// <summary>Short number texts (1.5K, 2.3M, 12ab) and their reverse, an hours text, rich-text tag removal, copying members.</summary>
public static class objExtend
{
    private const string PAIR_LETTERS = "abcdefghijklmnopqrst";

    // 73–75 digits take the last pair suffix ("at"); longer numbers stay in "at" with more digits in front.
    private const int LAST_PAIR_GROUP = 5 + 19;

    /// <summary>
    /// The short text of a number given as text (an already shortened text is read back first):
    /// up to 3 digits as they are, then K, M, B, T and the pair suffixes aa…at, rounded in the
    /// invariant culture. Leading zeros do not count as digits.
    /// </summary>
    public static string ToKMBTA(string numstr)
    {
        ArgumentNullException.ThrowIfNull(numstr);
        var s = clearDot(numstr);
        var v = BigInteger.Parse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        var length = BigInteger.Abs(v).ToString(CultureInfo.InvariantCulture).Length;
        string format;
        if (length < 4)
            return v.ToString(CultureInfo.InvariantCulture);
        if (length <= 6)
            format = "0,.#K";
        else if (length <= 9)
            format = "0,,.##M";
        else if (length <= 12)
            format = "0,,,.##B";
        else if (length <= 15)
            format = "0,,,,.###T";
        else
        {
            var groups = Math.Min(length % 3 == 0 ? length / 3 - 1 : length / 3, LAST_PAIR_GROUP);
            format = "#,##0" + new string(',', groups) + "a" + PAIR_LETTERS[groups - 5];
        }
        return v.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The digits of a short number text: spaces removed, a final K, M, B or T or a final pair
    /// suffix (a + a…t) turned into zeros, decimals shifted in. Letters elsewhere are not suffixes.
    /// "1.5K" → "1500", "12ab" → 12 and 18 zeros, "1.5" → "15".
    /// </summary>
    public static string clearDot(string v)
    {
        ArgumentNullException.ThrowIfNull(v);
        var s = StringUtils.clearWhiteSpace(v);
        var dot = s.LastIndexOf('.');
        var n = dot < 0 ? 0 : s.Length - dot - 1;
        var last = s.Length > 0 ? s[^1] : '\0';
        var single = "KMBT".IndexOf(last);
        if (single >= 0)
        {
            s = s[..^1] + new string('0', 3 * (single + 1));
            n -= 1;
        }
        else if (s.Length >= 2 && s[^2] == 'a' && PAIR_LETTERS.Contains(last))
        {
            var i = last - 'a';
            var text = new StringBuilder(s, 0, s.Length - 2, s.Length + 12 + 3 * (i + 1));
            text.Append('0', 12).Append('0', 3 * (i + 1));
            s = text.ToString();
            n -= 2;
        }
        else
        {
            n = 0;
        }
        if (n > 0)
            s = s[..^Math.Min(n, s.Length)];
        return s.Replace(".", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>Hours of the time span's day part plus its minutes as a fraction, then "H": 5400 → "1.5H", 900 → ".25H".</summary>
    public static string toTimeHour(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var hours = span.Hours + span.Minutes / 60f;
        return hours.ToString(".0#", CultureInfo.InvariantCulture) + "H";
    }

    /// <summary>Removes every closing tag of <paramref name="tag"/>, and every opening one too with <paramref name="isStart"/>.</summary>
    public static string RemoveRichTextTag(string input, string tag, bool isStart = true)
    {
        ArgumentNullException.ThrowIfNull(input);
        var result = input;
        if (isStart)
            result = RemoveAll(result, "<" + tag + ">");
        return RemoveAll(result, "</" + tag + ">");
    }

    /// <summary>
    /// Removes every opener with a value ("&lt;color=#fff&gt;") through its '&gt;', then the closing tags.
    /// An opener never closed with '&gt;' stops the removal of openers and stays, with what follows it.
    /// </summary>
    public static string RemoveRichTextDynamicTag(string input, string tag)
    {
        ArgumentNullException.ThrowIfNull(input);
        var opener = "<" + tag + "=";
        var result = input;
        while (true)
        {
            var start = result.IndexOf(opener, StringComparison.Ordinal);
            if (start < 0)
                break;
            var end = result.IndexOf('>', start + opener.Length);
            if (end < 0)
                break;
            result = result.Remove(start, end - start + 1);
        }
        return RemoveRichTextTag(result, tag, isStart: false);
    }

    /// <summary>Copies every public property of <typeparamref name="T"/>, then every public field, from source to target.</summary>
    public static void CopyAllTo<T>(this T source, T target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        var type = typeof(T);
        foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (p.GetIndexParameters().Length > 0)
                continue;
            if (!p.CanRead || !p.CanWrite)
                throw new InvalidOperationException($"{type.Name}.{p.Name} cannot be copied: it is not both readable and writable.");
            p.SetValue(target, p.GetValue(source));
        }
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.IsInitOnly)
                throw new InvalidOperationException($"{type.Name}.{f.Name} cannot be copied: it is read-only.");
            f.SetValue(target, f.GetValue(source));
        }
    }

    // One occurrence at a time, so a tag that a removal brings together is removed too.
    private static string RemoveAll(string text, string part)
    {
        int at;
        while ((at = text.IndexOf(part, StringComparison.Ordinal)) >= 0)
            text = text.Remove(at, part.Length);
        return text;
    }
}
