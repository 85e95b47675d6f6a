using System.Globalization;
using System.Numerics;
using System.Text;

namespace TolvoEngine.Extensions;

/// <summary>Number and text conversions; every parse and format uses the invariant culture.</summary>
public static class StringUtils
{
    private static CultureInfo invariant => CultureInfo.InvariantCulture;

    public static string toString(BigInteger v) => v.ToString(invariant);

    public static double toDouble(string v) => double.Parse(v, NumberStyles.Float | NumberStyles.AllowThousands, invariant);

    public static float toFloat(string v) => float.Parse(v, NumberStyles.Float | NumberStyles.AllowThousands, invariant);

    public static long toLong(string v) => long.Parse(v, NumberStyles.Integer, invariant);

    public static ulong toULong(string v) => ulong.Parse(v, NumberStyles.Integer, invariant);

    public static int convertToInt(string v) => int.Parse(v, NumberStyles.Integer, invariant);

    public static long convertToLong(string v) => long.Parse(v, NumberStyles.Integer, invariant);

    /// <summary>The whole number in the text, or 0 when it is not one.</summary>
    public static int toInt(string? v) => int.TryParse(v, NumberStyles.Integer, invariant, out var n) ? n : 0;

    /// <summary>A short number text ("1.5K") read back as an integer of any size.</summary>
    public static BigInteger toBigInt(string v) =>
        BigInteger.Parse(objExtend.clearDot(v), NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands, invariant);

    public static int convertStringDotToInt(string v) => int.Parse(objExtend.clearDot(v), NumberStyles.Integer, invariant);

    /// <summary>Digits with "." between groups of three from the right: 1234567 → "1.234.567", −1234 → "-1.234".</summary>
    public static string convertMoneyAndAddDot(long i)
    {
        var digits = i.ToString(invariant);
        var sign = digits[0] == '-' ? 1 : 0;
        var count = digits.Length - sign;
        if (count <= 3)
            return digits;
        var text = new StringBuilder(digits.Length + count / 3);
        text.Append(digits, 0, sign);
        var head = count % 3 == 0 ? 3 : count % 3;
        text.Append(digits, sign, head);
        for (var at = sign + head; at < digits.Length; at += 3)
            text.Append('.').Append(digits, at, 3);
        return text.ToString();
    }

    public static string convertMoneyAndAddDot(int i) => convertMoneyAndAddDot((long)i);

    public static string addDotMoney(long i) => convertMoneyAndAddDot(i);

    /// <summary>
    /// Below 10000 as <see cref="convertMoneyAndAddDot(long)"/>; above, thousands with two decimals
    /// truncated and K, M or B: 12345 → "12.34K", 10005 → "10K", 12345678 → "12.34M". Past billions,
    /// the plain digits.
    /// </summary>
    public static string convertMoneyAndAddText(long i)
    {
        if (i < 10000)
            return convertMoneyAndAddDot(i);
        var m = i;
        var k = 0;
        while (m > 999999)
        {
            m /= 1000;
            k++;
        }
        if (k >= 3)
            return i.ToString(invariant);
        var whole = m / 1000;
        var part = m % 1000;
        var text = whole.ToString(invariant);
        if (part >= 10)
            text += "." + (part / 10).ToString("00", invariant);
        return text + (k == 0 ? "K" : k == 1 ? "M" : "B");
    }

    public static string convertMoneyAndAddText(int i) => convertMoneyAndAddText((long)i);

    /// <summary>Every space removed; other white space stays.</summary>
    public static string clearWhiteSpace(string s) => s.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>A space after every <paramref name="pCount"/> characters from the left, not at the end: "1234567", 3 → "123 456 7".</summary>
    public static string insertWhiteSpaceEvery(string s, int pCount)
    {
        if (pCount <= 0 || s.Length <= pCount)
            return s;
        var text = new StringBuilder(s.Length + s.Length / pCount);
        for (var i = 0; i < s.Length; i++)
        {
            if (i > 0 && i % pCount == 0)
                text.Append(' ');
            text.Append(s[i]);
        }
        return text.ToString();
    }

    public static bool isHaveWhiteSpace(string s) => s.Contains(' ');

    /// <summary>Whether the first character alone reads as a whole number.</summary>
    public static bool startWithNumberic(string s) =>
        s.Length > 0 && int.TryParse(s.AsSpan(0, 1), NumberStyles.Integer, invariant, out _);

    public static string FormartString(string format, params object?[] objects) => string.Format(invariant, format, objects);

    public static string FormartString1(string format, int index) => string.Format(invariant, format, index);

    public static string ReplaceTag(string input, string tag, string valueTag) => input.Replace(tag, valueTag, StringComparison.Ordinal);
}
