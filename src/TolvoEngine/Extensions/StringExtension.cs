namespace TolvoEngine.Extensions;

public static class StringExtension
{
    /// <summary>
    /// Takes the text between the first <paramref name="a"/> and the first <paramref name="b"/> after it,
    /// and replaces every occurrence of that text in <paramref name="main"/>.
    /// </summary>
    public static string ReplaceStringBetween(this string main, string a, string b, string replacement)
    {
        var start = main.IndexOf(a, StringComparison.Ordinal);
        if (start < 0)
            throw new ArgumentException($"'{a}' does not occur in the text.", nameof(a));
        start += a.Length;
        var end = main.IndexOf(b, start, StringComparison.Ordinal);
        if (end < 0)
            throw new ArgumentException($"'{b}' does not occur after '{a}' in the text.", nameof(b));
        var between = main[start..end];
        return between.Length == 0 ? main : main.Replace(between, replacement, StringComparison.Ordinal);
    }
}
