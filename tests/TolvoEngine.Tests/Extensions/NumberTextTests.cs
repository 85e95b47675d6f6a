/*
 * Pins down how numbers become text and are read back: short suffixed amounts, dotted money,
 * hours, spaced digits, plain parsing, and the removal of rich text tags. Most cases are rows of
 * input and expected text, so a changed rounding or suffix rule shows up as a failing row. ToKMBTA
 * shortens a number and also takes text that already has a suffix, while clearDot expands such
 * text to digits. Shortening may drop digits, so only amounts that fit their short form exactly
 * are checked for a return to the same value.
 */
using System.Globalization;
using System.Numerics;
using TolvoEngine.Extensions;

namespace TolvoEngine.Tests.Extensions;

public class NumberTextTests
{
    /// <summary>
    /// K shows up to one decimal, M and B two, T three, and the letter pairs none. The suffix
    /// follows the digit count before rounding, so 999999 becomes 1000K rather than 1M, and
    /// eighteen nines round up to 1,000aa rather than 1ab.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("1000", "1K")]
    [InlineData("1500", "1.5K")]
    [InlineData("1050", "1.1K")]
    [InlineData("12345", "12.3K")]
    [InlineData("999999", "1000K")]
    [InlineData("1234567", "1.23M")]
    [InlineData("1234567890", "1.23B")]
    [InlineData("1234567890123", "1.235T")]
    [InlineData("1234567890123456", "1aa")]
    [InlineData("123456789012345678", "123aa")]
    [InlineData("999999999999999999", "1,000aa")]
    [InlineData("1234567890123456789", "1ab")]
    [InlineData("-1500", "-1.5K")]
    [InlineData("-999", "-999")]
    [InlineData("1.5K", "1.5K")]
    [InlineData("12ab", "12ab")]
    [InlineData("1 500", "1.5K")]
    public void ShortNumberTexts(string number, string expected) => Assert.Equal(expected, objExtend.ToKMBTA(number));

    /// <summary>
    /// 0001500 is seven characters long, but only four digits count; choosing the suffix by text
    /// length would land on M.
    /// </summary>
    [Theory]
    [InlineData("0001500", "1.5K")]
    [InlineData("000999", "999")]
    [InlineData("00000000000000000001", "1")]
    public void LeadingZerosAreNotDigits(string number, string expected) => Assert.Equal(expected, objExtend.ToKMBTA(number));

    [Fact]
    public void EveryPairSuffixRunsFromAaToAt()
    {
        for (var i = 0; i < 20; i++)
        {
            // Each suffix covers three lengths: aa starts at 16 digits, ab at 19, and at, the
            // last, at 73.
            var digits = 16 + 3 * i;
            var suffix = "a" + (char)('a' + i);
            Assert.Equal("1" + suffix, objExtend.ToKMBTA("1" + new string('0', digits - 1)));
            // This number is two digits longer than the one above, the greatest length that still
            // belongs to the same suffix.
            Assert.Equal("999" + suffix, objExtend.ToKMBTA("999" + new string('0', digits - 1)));
        }
    }

    /// <summary>
    /// The last suffix stands for 72 zeros, so a 1 with 75 zeros after it, 76 digits in all, reads
    /// as 1,000at.
    /// </summary>
    [Theory]
    [InlineData(76, "1,000at")]
    [InlineData(78, "100,000at")]
    [InlineData(81, "100,000,000at")]
    public void NumbersPastTheLastSuffixKeepItWithMoreDigits(int digits, string expected) =>
        Assert.Equal(expected, objExtend.ToKMBTA("1" + new string('0', digits - 1)));

    [Fact]
    public void AShortTextReadsBackToTheSameValue()
    {
        // These amounts have more than three digits before the suffix, so the group commas must be
        // readable as well as written.
        foreach (var text in new[] { "1,000aa", "1,000at", "100,000at" })
        {
            var again = objExtend.ToKMBTA(text);
            Assert.Equal(StringUtils.toBigInt(text), StringUtils.toBigInt(again));
        }
    }

    /// <summary>
    /// The dot is dropped and each decimal uses up one of the suffix's zeros: 1.25M is 125 followed
    /// by 6 - 2 = 4 zeros. Without a suffix the dot simply goes, so 1.5 becomes 15.
    /// </summary>
    [Theory]
    [InlineData("1.5K", "1500")]
    [InlineData("12K", "12000")]
    [InlineData("1.25M", "1250000")]
    [InlineData("2B", "2000000000")]
    [InlineData("3T", "3000000000000")]
    [InlineData("12ab", "12000000000000000000")]
    [InlineData("1.5aa", "1500000000000000")]
    [InlineData("7at", "7000000000000000000000000000000000000000000000000000000000000000000000000")]
    [InlineData("1.5", "15")]
    [InlineData("1 5 0 0", "1500")]
    [InlineData("150", "150")]
    public void ShortTextsBackToDigits(string text, string expected) => Assert.Equal(expected, objExtend.clearDot(text));

    /// <summary>
    /// A suffix must stand at the end and be in the known set. A lone a is not one, and az lies
    /// past at; such text keeps its letters and loses only its dots.
    /// </summary>
    [Theory]
    [InlineData("banana", "banana")]
    [InlineData("1a", "1a")]
    [InlineData("1az", "1az")]
    [InlineData("K1", "K1")]
    [InlineData("a.b", "ab")]
    public void OnlyAFinalKnownSuffixIsASuffix(string text, string expected) => Assert.Equal(expected, objExtend.clearDot(text));

    /// <summary>
    /// Whole days fall away, so 90000 seconds, 25 hours, shows 1.0H. The odd 59 seconds of 3659
    /// leave no trace, and below one hour there is no leading zero.
    /// </summary>
    [Theory]
    [InlineData(5400, "1.5H")]
    [InlineData(3600, "1.0H")]
    [InlineData(900, ".25H")]
    [InlineData(90000, "1.0H")]
    [InlineData(3659, "1.0H")]
    [InlineData(4500, "1.25H")]
    public void HoursTexts(double seconds, string expected) => Assert.Equal(expected, objExtend.toTimeHour(seconds));

    [Fact]
    public void TextsAreTheSameWhateverTheMachinesCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting swaps the roles of dot and comma, so a helper that used the
            // current culture would give different text here.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.5K", objExtend.ToKMBTA("1500"));
            Assert.Equal("1,000aa", objExtend.ToKMBTA("999999999999999999"));
            Assert.Equal("1.5H", objExtend.toTimeHour(5400));
            Assert.Equal(1.5, StringUtils.toDouble("1.5"));
            Assert.Equal("1.5", StringUtils.FormartString("{0}", 1.5));
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread do not
            // inherit the German culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The minus sign is not counted as a digit, so -999 gets no dot. The smallest long has no
    /// positive counterpart, so it cannot simply be negated before grouping.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1.000")]
    [InlineData(1234567L, "1.234.567")]
    [InlineData(-1234L, "-1.234")]
    [InlineData(-999L, "-999")]
    [InlineData(long.MinValue, "-9.223.372.036.854.775.808")]
    public void MoneyWithDots(long value, string expected)
    {
        Assert.Equal(expected, StringUtils.convertMoneyAndAddDot(value));
        Assert.Equal(expected, StringUtils.addDotMoney(value));
    }

    /// <summary>
    /// Letters start at 10000, and two decimals are cut, not rounded: 12345 gives 12.34K. Trailing
    /// zeros go, so 10005 is 10K. Negative amounts keep the dotted form, and a million million
    /// comes back as bare digits.
    /// </summary>
    [Theory]
    [InlineData(9999L, "9.999")]
    [InlineData(-20000L, "-20.000")]
    [InlineData(10000L, "10K")]
    [InlineData(10005L, "10K")]
    [InlineData(10055L, "10.05K")]
    [InlineData(12345L, "12.34K")]
    [InlineData(999999L, "999.99K")]
    [InlineData(1000000L, "1M")]
    [InlineData(12345678L, "12.34M")]
    [InlineData(2147483647L, "2.14B")]
    [InlineData(1000000000000L, "1000000000000")]
    public void MoneyWithLetters(long value, string expected) => Assert.Equal(expected, StringUtils.convertMoneyAndAddText(value));

    /// <summary>
    /// Spaces go only between groups, so 123456 ends without one. A count of zero leaves the text
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("1234567", 3, "123 456 7")]
    [InlineData("123456", 3, "123 456")]
    [InlineData("12", 3, "12")]
    [InlineData("abcd", 1, "a b c d")]
    [InlineData("abcd", 0, "abcd")]
    public void SpacesEveryFewCharacters(string text, int count, string expected) =>
        Assert.Equal(expected, StringUtils.insertWhiteSpaceEvery(text, count));

    [Fact]
    public void TextConversions()
    {
        // Only the space character counts as white space here; a tab is kept, and isHaveWhiteSpace
        // does not report it.
        Assert.Equal("a\tb", StringUtils.clearWhiteSpace(" a \tb "));
        Assert.True(StringUtils.isHaveWhiteSpace("a b"));
        Assert.False(StringUtils.isHaveWhiteSpace("a\tb"));
        Assert.True(StringUtils.startWithNumberic("7up"));
        Assert.False(StringUtils.startWithNumberic("up7"));
        Assert.False(StringUtils.startWithNumberic(""));
        // toInt answers 0 for text it cannot read, whereas convertToInt, tested below, throws.
        Assert.Equal(0, StringUtils.toInt("seven"));
        Assert.Equal(-7, StringUtils.toInt("-7"));
        Assert.Equal(1500, StringUtils.convertStringDotToInt("1.5K"));
        Assert.Equal(BigInteger.Parse("12000000000000000000", CultureInfo.InvariantCulture), StringUtils.toBigInt("12ab"));
        // 2 to the power of 128 is beyond the range of ulong, so the digits must come from the big
        // integer itself.
        Assert.Equal("340282366920938463463374607431768211456", StringUtils.toString(BigInteger.Pow(2, 128)));
        Assert.Equal(ulong.MaxValue, StringUtils.toULong("18446744073709551615"));
        Assert.Equal("Level 3", StringUtils.FormartString1("Level {0}", 3));
        Assert.Equal("hi Ann, hi", StringUtils.ReplaceTag("hi {name}, hi", "{name}", "Ann"));
        Assert.Throws<FormatException>(() => StringUtils.convertToInt("1.5"));
        Assert.Throws<FormatException>(() => objExtend.ToKMBTA("lots"));
    }

    /// <summary>
    /// The closing tag goes in both modes, the opening one only when isStart is true. In the nested
    /// row, taking out the inner tag forms a new one, which must go too.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> and <b>more</b>", "b", true, "bold and more")]
    [InlineData("<b>bold</b>", "b", false, "<b>bold")]
    [InlineData("<<b>b>x</b>", "b", true, "x")]
    [InlineData("plain", "b", true, "plain")]
    public void RichTextTagsRemoved(string input, string tag, bool isStart, string expected) =>
        Assert.Equal(expected, objExtend.RemoveRichTextTag(input, tag, isStart));

    /// <summary>
    /// An opening tag runs up to its closing bracket, whatever its value. One with no bracket stays
    /// as it is, and the search must still come to an end.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>red</color>", "color", "red")]
    [InlineData("a<size=40>b</size>c<size=2>d</size>", "size", "abcd")]
    [InlineData("x<color=#fff", "color", "x<color=#fff")]
    [InlineData("<color=red>a</color><color=blue", "color", "a<color=blue")]
    public void RichTextTagsWithValuesRemoved(string input, string tag, string expected) =>
        Assert.Equal(expected, objExtend.RemoveRichTextDynamicTag(input, tag));
}
