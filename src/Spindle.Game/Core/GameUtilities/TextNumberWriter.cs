/*
 * Turns numbers into display text along two routes. The methods that take a sink call Begin, then
 * the Put helpers from the text's last character to its first, then Flush, which restores the
 * order and hands the text over. Those steps share arr, charIndex and overflow, so one text must
 * be flushed before the next begins. RPGValue stays outside that state and cuts digits with its
 * own code, so a change to the short form concerns both routes.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.UI;

namespace Spindle.Game.Core.GameUtilities;

/// <summary>
/// Writes numbers into texts without making strings: every form is composed backwards in one shared
/// buffer, reversed once, and handed over as a character range. Main thread only, one call at a time.
/// </summary>
public static class TextNumberWriter
{
    /// <summary>
    /// Limits the whole text, with prefix, sign, point and sprite tag counted. The largest ulong
    /// takes 20 characters, which leaves two.
    /// </summary>
    private const int CAPACITY = 22;
    private const string TOO_LARGE = "Number is too large.";
    private const int MAX_LETTERS = 26;

    private static readonly char[] arr = new char[CAPACITY];
    private static int charIndex;
    private static bool overflow;

    public static void SetText(ITextSink text, int number) => SetText(text, (long)number, null, null);

    public static void SetText(ITextSink text, uint number) => SetText(text, (ulong)number, null, null);

    public static void SetText(ITextSink text, long number) => SetText(text, number, null, null);

    public static void SetText(ITextSink text, ulong number) => SetText(text, number, null, null);

    public static void SetText(ITextSink text, int number, string? prefix, string? postfix) => SetText(text, (long)number, prefix, postfix);

    public static void SetText(ITextSink text, uint number, string? prefix, string? postfix) => SetText(text, (ulong)number, prefix, postfix);

    public static void SetText(ITextSink text, long number, string? prefix, string? postfix)
    {
        Begin();
        PutReversed(postfix);
        // Magnitude in unsigned form, so even the most negative value has one.
        var magnitude = number < 0 ? (ulong)(-(number + 1)) + 1 : (ulong)number;
        PutDigits(magnitude);
        if (number < 0)
            Put('-');
        // Put after the minus, so it reads before it: -5 with prefix "0" becomes 0-5. LifeUI
        // therefore passes its "0" only for 0 to 9.
        PutReversed(prefix);
        Flush(text);
    }

    public static void SetText(ITextSink text, ulong number, string? prefix, string? postfix)
    {
        Begin();
        PutReversed(postfix);
        PutDigits(number);
        PutReversed(prefix);
        Flush(text);
    }

    public static void SetText(ITextSink text, float number, int precision) => SetText(text, number, null, null, precision);

    public static void SetText(ITextSink text, double number, int precision) => SetText(text, number, null, null, precision);

    public static void SetText(ITextSink text, float number, string? prefix, string? postfix, int precision) =>
        SetFixed(text, number, prefix, postfix, precision);

    public static void SetText(ITextSink text, double number, string? prefix, string? postfix, int precision) =>
        SetFixed(text, number, prefix, postfix, precision);

    /// <summary>The short form: below 1000 as it is, else thousands counted as letters (1500 → 1.5a).</summary>
    public static void RPGText(ITextSink text, float number, int precision, int precisionLessThan1000)
    {
        Begin();
        PutShort(number, precision, precisionLessThan1000);
        Flush(text);
    }

    public static void RPGTextWithSprite(
        ITextSink text, float number, int spriteIndex, bool spriteIsLeft, int precision, int precisionLessThan1000)
    {
        Begin();
        // A tag on the right goes in before the number, because the first characters put are the
        // last ones read.
        if (!spriteIsLeft)
            PutSpriteTag(spriteIndex);
        PutShort(number, precision, precisionLessThan1000);
        if (spriteIsLeft)
            PutSpriteTag(spriteIndex);
        Flush(text);
    }

    public static void RPGTextWithOperator(
        ITextSink text, float number, char operatorValue, bool isLeft, int precision, int precisionLessThan1000)
    {
        Begin();
        if (!isLeft)
            Put(operatorValue);
        PutShort(number, precision, precisionLessThan1000);
        if (isLeft)
            Put(operatorValue);
        Flush(text);
    }

    /// <summary>The short form as a new string, with at most one decimal.</summary>
    public static string RPGValue(float number, int precisionLessThan1000) => RPGValue((double)number, precisionLessThan1000);

    public static string RPGValue(double number, int precisionLessThan1000)
    {
        // Infinity divided by 1000 is still infinity, so the loop below would never end.
        if (double.IsInfinity(number))
            throw new OverflowException(TOO_LARGE);
        // The negated test also catches NaN and every negative number, so -1500 is not shortened.
        // The precision is only a switch here: nonzero allows one decimal, 0 rounds down, so 7.9
        // gives 7 and -0.5 gives -1.
        if (!(number >= 1000))
            return precisionLessThan1000 != 0 ? OneDecimal(number) : Whole(Math.Floor(number));
        var count = 0;
        while (number >= 1000)
        {
            number /= 1000;
            count++;
        }
        if (count > MAX_LETTERS)
            throw new OverflowException(TOO_LARGE);
        // 1500000 is divided twice, so count is 2 and the result is 1.5b; 26 divisions give 'z'.
        return OneDecimal(number) + (char)('a' + count - 1);
    }

    private static string OneDecimal(double number)
    {
        // Cutting first keeps "F1" from rounding up: 999.999 becomes 9999 / 10 = 999.9, not
        // 1000.0.
        var cut = Math.Truncate(number * 10) / 10;
        return cut != Math.Truncate(cut) ? cut.ToString("F1", CultureInfo.InvariantCulture) : Whole(cut);
    }

    private static string Whole(double number) => number.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Generic so that the digits are worked out in the number's own type. 0.7f times ten rounds to
    /// exactly 7 in single precision and writes 0.7; widened to double first, it would be 6.9999998
    /// and be cut to 0.6.
    /// </summary>
    private static void SetFixed<T>(ITextSink text, T number, string? prefix, string? postfix, int precision)
        where T : struct, IBinaryFloatingPointIeee754<T>
    {
        Begin();
        PutReversed(postfix);
        PutFixed(number, precision);
        PutReversed(prefix);
        Flush(text);
    }

    private static void PutShort(float number, int precision, int precisionLessThan1000)
    {
        if (float.IsInfinity(number))
            throw new OverflowException(TOO_LARGE);
        // NaN is not 1000 or more: it takes the plain form (and writes 0) instead of dividing forever.
        if (!(number >= 1000f))
        {
            PutFixed(number, precisionLessThan1000);
            return;
        }
        var count = 0;
        while (number >= 1000f)
        {
            number /= 1000f;
            count++;
        }
        if (count > MAX_LETTERS)
            throw new OverflowException(TOO_LARGE);
        Put((char)('a' + count - 1));
        PutFixed(number, precision);
    }

    /// <summary>Fixed point with fractional digits cut, never rounded, and trailing zeros dropped.</summary>
    private static void PutFixed<T>(T number, int precision) where T : struct, IBinaryFloatingPointIeee754<T>
    {
        var negative = T.IsNegative(number) && number != T.Zero;
        var magnitude = T.Abs(number);
        var whole = T.Truncate(magnitude);
        // Values beyond the ulong range, infinity included, stop at 18446744073709551615, and NaN
        // becomes 0. The fraction needs its own finite check, since infinity minus infinity is
        // NaN.
        var integer = ulong.CreateSaturating(whole);
        var fraction = T.IsFinite(magnitude) ? magnitude - whole : T.Zero;

        precision = Math.Clamp(precision, 0, CAPACITY);
        Span<byte> digits = stackalloc byte[CAPACITY];
        var last = -1;
        var ten = T.CreateTruncating(10);
        // Each pass moves one decimal before the point and takes it off; last marks the final
        // nonzero digit. At precision 3, 3.0625 yields 0, 6, 2 and writes 3.062, while 3.5 yields
        // 5, 0, 0 and writes 3.5.
        for (var i = 0; i < precision; i++)
        {
            fraction *= ten;
            var digit = int.CreateSaturating(T.Truncate(fraction));
            digit = Math.Clamp(digit, 0, 9);
            fraction -= T.CreateTruncating(digit);
            digits[i] = (byte)digit;
            if (digit != 0)
                last = i;
        }
        for (var i = last; i >= 0; i--)
            Put((char)('0' + digits[i]));
        if (last >= 0)
            Put('.');
        PutDigits(integer);
        // A bare zero gets no minus: at precision 1, -0.04 writes 0 but -0.5 writes -0.5.
        if (negative && (last >= 0 || integer != 0))
            Put('-');
    }

    private static void PutSpriteTag(int spriteIndex)
    {
        // Composed backwards: the closing bracket comes first.
        Put('>');
        var magnitude = spriteIndex < 0 ? (ulong)(-(long)spriteIndex) : (ulong)spriteIndex;
        PutDigits(magnitude);
        if (spriteIndex < 0)
            Put('-');
        PutReversed("<sprite=");
    }

    private static void PutDigits(ulong value)
    {
        // The body runs before the test, so 0 still writes one digit.
        do
        {
            Put((char)('0' + (int)(value % 10)));
            value /= 10;
        }
        while (value != 0);
    }

    private static void PutReversed(string? text)
    {
        if (text is null)
            return;
        for (var i = text.Length - 1; i >= 0; i--)
            Put(text[i]);
    }

    private static void Put(char c)
    {
        // Leading digits and the sign go in late, so a shortened text could show a plausible but
        // wrong number. The flag makes Flush drop it whole.
        if (charIndex >= CAPACITY)
        {
            overflow = true;
            return;
        }
        arr[charIndex++] = c;
    }

    private static void Begin()
    {
        // Also discards what a call left behind by throwing before its Flush, as PutShort does on
        // infinity.
        charIndex = 0;
        overflow = false;
    }

    private static void Flush(ITextSink text)
    {
        var length = charIndex;
        charIndex = 0;
        if (overflow)
        {
            overflow = false;
            Log.Error("TextNumberWriter: the text does not fit in 22 characters; the text is left as it was");
            return;
        }
        Array.Reverse(arr, 0, length);
        // The sink gets the shared array itself, whose content lasts only until the next call
        // composes over it.
        text.SetText(arr, 0, length);
    }
}
