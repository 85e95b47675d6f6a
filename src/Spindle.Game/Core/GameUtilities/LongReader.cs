namespace Spindle.Game.Core.GameUtilities;

/// <summary>
/// Packs small decimal fields into one number behind a leading 1 (so leading zero fields survive);
/// fields read back last written first.
/// </summary>
public static class LongReader
{
    public const long k_Max = 100_000_000_000_000L;

    private const int MAX_DIGITS = 18;

    private static long source = 1;

    public static void Reset() => source = 1;

    public static void Source(long value) => source = value;

    public static long Write(int digit, int value)
    {
        if (digit < 0 || digit > MAX_DIGITS)
            throw new OverflowException("Out of range");
        // Wide arithmetic first: the check must happen before the product can wrap.
        var result = (Int128)source * Pow10(digit) + value;
        if (result > 2 * k_Max)
            throw new OverflowException("Out of range");
        source = (long)result;
        return source;
    }

    public static bool Read(int digit, out long value)
    {
        if (source == 1)
        {
            value = 0;
            return false;
        }
        if (digit < 0 || digit > MAX_DIGITS)
            throw new ArgumentOutOfRangeException(nameof(digit), digit, "A field has 0 to 18 digits.");
        var scale = Pow10(digit);
        value = source % scale;
        source /= scale;
        return true;
    }

    public static long Value() => source;

    private static long Pow10(int digit)
    {
        var scale = 1L;
        for (var i = 0; i < digit; i++)
            scale *= 10;
        return scale;
    }
}
