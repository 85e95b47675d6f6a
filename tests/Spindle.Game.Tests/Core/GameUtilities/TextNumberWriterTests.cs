/*
 * Checks the writer that puts numbers into a text target without allocating: whole numbers, fixed
 * point, and a short form with one letter per factor of 1000. Each test writes to a recorder and
 * compares the last text it holds. Failures come in two kinds: a number too large for the short
 * form throws, and a text too long for the buffer is logged. After either one the static writer
 * must still work, so those tests finish with an ordinary write.
 */
using Spindle.Game.Core.GameUtilities;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Tests.Core.GameUtilities;

public class TextNumberWriterTests
{
    private readonly TextRecorder text = new();

    /// <summary>
    /// int.MinValue has no positive counterpart in 32 bits, so a writer that only flipped the sign
    /// would fail on it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-45, "-45")]
    [InlineData(1234567, "1234567")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Whole_numbers(int number, string expected)
    {
        TextNumberWriter.SetText(text, number);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void Other_integer_widths_and_affixes()
    {
        TextNumberWriter.SetText(text, 7, "x", "!");
        Assert.Equal("x7!", text.Text);
        // An empty affix and a null one both add nothing.
        TextNumberWriter.SetText(text, -7, "", null);
        Assert.Equal("-7", text.Text);
        TextNumberWriter.SetText(text, uint.MaxValue);
        Assert.Equal("4294967295", text.Text);
        TextNumberWriter.SetText(text, long.MinValue);
        Assert.Equal("-9223372036854775808", text.Text);
        TextNumberWriter.SetText(text, ulong.MaxValue);
        Assert.Equal("18446744073709551615", text.Text);
        TextNumberWriter.SetText(text, 12UL, "Lv ", "");
        Assert.Equal("Lv 12", text.Text);
        TextNumberWriter.SetText(text, (short)-3);
        Assert.Equal("-3", text.Text);
    }

    /// <summary>
    /// Digits past the precision are cut toward zero: 1.999 gives 1.99 and -2.75 gives -2.7.
    /// Trailing zeros go, a result of zero loses its minus sign, a negative precision counts as 0,
    /// and NaN reads as 0.
    /// </summary>
    [Theory]
    [InlineData(2.0, 0, "2")]
    [InlineData(0.05, 1, "0")]
    [InlineData(-0.5, 1, "-0.5")]
    [InlineData(-0.4, 0, "0")]
    [InlineData(12.5, 2, "12.5")]
    [InlineData(3.0, 2, "3")]
    [InlineData(1.999, 2, "1.99")]
    [InlineData(-2.75, 1, "-2.7")]
    [InlineData(234.9, 0, "234")]
    [InlineData(10.25, 4, "10.25")]
    [InlineData(1.5, -3, "1")]
    [InlineData(double.NaN, 2, "0")]
    public void Fixed_point_cuts_digits(double number, int precision, string expected)
    {
        TextNumberWriter.SetText(text, number, precision);
        Assert.Equal(expected, text.Text);
        // The float nearest to a value such as 1.999 differs slightly from the double, yet it must
        // give the same digits.
        TextNumberWriter.SetText(text, (float)number, precision);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void Fixed_point_with_affixes()
    {
        TextNumberWriter.SetText(text, 2.5f, "+", "s", 1);
        Assert.Equal("+2.5s", text.Text);
    }

    /// <summary>
    /// Each division by 1000 moves one letter on, so 2000000 takes two and ends in b, and
    /// float.MaxValue, about 3.4e38, takes twelve and ends in l. Below 1000 the last argument sets
    /// the decimals instead of the precision. Negative numbers are written in full.
    /// </summary>
    [Theory]
    [InlineData(999.99f, 1, 0, "999")]
    [InlineData(1000f, 1, 0, "1a")]
    [InlineData(1500f, 1, 0, "1.5a")]
    [InlineData(2000000f, 1, 0, "2b")]
    [InlineData(12.75f, 0, 1, "12.7")]
    [InlineData(-5000f, 1, 0, "-5000")]
    [InlineData(float.NaN, 1, 0, "0")]
    [InlineData(float.MaxValue, 0, 0, "340l")]
    public void Short_form(float number, int precision, int below1000, string expected)
    {
        TextNumberWriter.RPGText(text, number, precision, below1000);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void Short_form_with_a_sprite_or_an_operator()
    {
        // The flag decides the side: false puts the sprite or operator after the number and its
        // letter, true puts it in front.
        TextNumberWriter.RPGTextWithSprite(text, 5f, 12, false, 0, 0);
        Assert.Equal("5<sprite=12>", text.Text);
        TextNumberWriter.RPGTextWithSprite(text, 1500f, 3, true, 1, 0);
        Assert.Equal("<sprite=3>1.5a", text.Text);
        TextNumberWriter.RPGTextWithOperator(text, 40f, '+', true, 0, 0);
        Assert.Equal("+40", text.Text);
        TextNumberWriter.RPGTextWithOperator(text, 2500f, 'x', false, 1, 0);
        Assert.Equal("2.5ax", text.Text);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Short_form_refuses_infinity_and_the_writer_still_works_after(float number)
    {
        var error = Assert.Throws<OverflowException>(() => TextNumberWriter.RPGText(text, number, 1, 0));
        Assert.Equal("Number is too large.", error.Message);
        Assert.Throws<OverflowException>(() => TextNumberWriter.RPGTextWithSprite(text, number, 1, true, 1, 0));

        // The static writer must not carry over anything from the calls that threw, or this text
        // would hold more than 42.
        TextNumberWriter.SetText(text, 42);
        Assert.Equal("42", text.Text);
    }

    /// <summary>
    /// The letters end at z, the 26th factor of 1000, which is 1e78; 1e80 is therefore 100z.
    /// </summary>
    [Theory]
    [InlineData(1234.0, 1, "1.2a")]
    [InlineData(12.34, 1, "12.3")]
    [InlineData(12.34, 0, "12")]
    [InlineData(12.0, 1, "12")]
    [InlineData(2000000.0, 1, "2b")]
    [InlineData(1e80, 0, "100z")]
    public void Short_value_as_a_string(double number, int below1000, string expected) =>
        Assert.Equal(expected, TextNumberWriter.RPGValue(number, below1000));

    /// <summary>
    /// 1e82 would be 10000z, which needs a 27th letter, so it is refused just as infinity is.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(1e82)]
    public void Short_value_refuses_what_has_no_letter(double number)
    {
        var error = Assert.Throws<OverflowException>(() => TextNumberWriter.RPGValue(number, 1));
        Assert.Equal("Number is too large.", error.Message);
    }

    [Fact]
    public void A_text_longer_than_the_buffer_is_logged_and_leaves_the_target_alone()
    {
        using var log = Log.Capture();
        TextNumberWriter.SetText(text, 5);
        // The prefix has 7 characters and the number 20, so 27 do not fit, though the same number
        // alone does. The target keeps its earlier text rather than a cut one.
        TextNumberWriter.SetText(text, long.MinValue, "Coins: ", null);

        Assert.Equal("5", text.Text);
        Assert.Single(log.Errors);
        TextNumberWriter.SetText(text, 6);
        Assert.Equal("6", text.Text);
    }

    [Fact]
    public void Writing_allocates_nothing()
    {
        WriteEveryForm(); // first calls compile the code
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // The recorder is inside the measured loop too and must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            WriteEveryForm();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured calls really wrote: 3456789 is cut to 3.4b.
        Assert.Equal("<sprite=2>3.4b", text.Text);
    }

    /// <summary>
    /// The literal types select the int, uint, long, ulong, float and double overloads. The sprite
    /// call must stay last, because the allocation test checks its text afterwards.
    /// </summary>
    private void WriteEveryForm()
    {
        TextNumberWriter.SetText(text, -123456);
        TextNumberWriter.SetText(text, 77u);
        TextNumberWriter.SetText(text, 9_000_000_000L);
        TextNumberWriter.SetText(text, 9_000_000_000UL);
        TextNumberWriter.SetText(text, 3, "x", "!");
        TextNumberWriter.SetText(text, -12.75f, 2);
        TextNumberWriter.SetText(text, 99.125, 3);
        TextNumberWriter.SetText(text, 1.5, "+", "%", 1);
        TextNumberWriter.RPGText(text, 12345f, 1, 0);
        TextNumberWriter.RPGTextWithOperator(text, 450f, 'x', false, 1, 0);
        TextNumberWriter.RPGTextWithSprite(text, 3_456_789f, 2, true, 1, 0);
    }
}
