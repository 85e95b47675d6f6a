/*
 * Covers the small helpers for packed numbers, text parts, curve-shaped random draws and array
 * access with a default. LongReader and StringReader keep their source in static state, so each
 * test sets a source or resets before it reads. The random tests use fixed seeds and give the same
 * result on each run.
 */
using Spindle.Game.Core.GameUtilities;
using Spindle.Host.Animation;
using StringReader = Spindle.Game.Core.GameUtilities.StringReader;

namespace Spindle.Game.Tests.Core.GameUtilities;

public class TextReadersTests
{
    /// <summary>
    /// A leading 1 marks the start and keeps zeros in place: 1 becomes 107, then 107045. Reading
    /// takes digits off the right, 45 and then 7, and once only the marker is left it returns false
    /// and 0.
    /// </summary>
    [Fact]
    public void Long_reader_gives_fields_back_last_written_first()
    {
        LongReader.Reset();
        LongReader.Write(2, 7);
        Assert.Equal(107045L, LongReader.Write(3, 45));

        Assert.True(LongReader.Read(3, out var last));
        Assert.Equal(45, last);
        Assert.True(LongReader.Read(2, out var first));
        Assert.Equal(7, first);
        Assert.False(LongReader.Read(2, out var none));
        Assert.Equal(0, none);
    }

    /// <summary>
    /// The first two would reach 10^15 and 2 × 10^15, above the limit of 2 × 10^14, and 10^19 does
    /// not fit in a long at all. The check comes before the store, so a refused write changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1_000_000L, 9, 0)]
    [InlineData(200_000_000_000_000L, 1, 0)]
    [InlineData(long.MaxValue / 10, 2, 0)] // would wrap a 64-bit product
    [InlineData(1L, 19, 0)]
    public void Long_reader_refuses_what_does_not_fit_and_keeps_its_source(long start, int digit, int value)
    {
        LongReader.Source(start);
        var error = Assert.Throws<OverflowException>(() => LongReader.Write(digit, value));
        Assert.Equal("Out of range", error.Message);
        Assert.Equal(start, LongReader.Value());
    }

    [Fact]
    public void Long_reader_write_at_the_edge_of_its_range()
    {
        LongReader.Source(19_999_999_999_999L);
        Assert.Equal(199_999_999_999_999L, LongReader.Write(1, 9));
        // The limit itself is allowed. The next write starts from that stored value, and one more
        // digit would make it 2000000000000001.
        LongReader.Source(20_000_000_000_000L);
        Assert.Equal(200_000_000_000_000L, LongReader.Write(1, 0));
        Assert.Throws<OverflowException>(() => LongReader.Write(1, 1));
    }

    [Fact]
    public void ReadLine_drops_the_line_feed_and_a_carriage_return_before_it()
    {
        StringReader.Source("a\r\nb");
        Assert.True(StringReader.ReadLine(out var line));
        Assert.Equal("a", line.ToString());
        // The last line needs no line feed to be returned; only the call after it gives false.
        Assert.True(StringReader.ReadLine(out line));
        Assert.Equal("b", line.ToString());
        Assert.False(StringReader.ReadLine(out _));
    }

    /// <summary>
    /// Leading and doubled separators give empty parts, but a trailing one does not, and an empty
    /// text has no parts. Unlike ReadLine, a carriage return stays in the part.
    /// </summary>
    [Theory]
    [InlineData("x,,y,", new[] { "x", "", "y" })]
    [InlineData(",x", new[] { "", "x" })]
    [InlineData("x\r,y", new[] { "x\r", "y" })]
    [InlineData("", new string[0])]
    public void Read_and_split_agree_on_the_parts(string text, string[] expected)
    {
        StringReader.Source(text);
        var read = new List<string>();
        while (StringReader.Read(',', out var part))
            read.Add(part.ToString());
        Assert.Equal(expected, read);

        var split = new List<string>();
        // No new source is set although Read has reached the end, so Split must work on the whole
        // text and not on what Read left.
        StringReader.Split(',', part => split.Add(part.ToString()));
        Assert.Equal(expected, split);
    }

    [Fact]
    public void Constrain_is_ordinal_and_false_without_a_source()
    {
        StringReader.Reset();
        Assert.False(StringReader.Constrain("a"));
        StringReader.Source("Level_12");
        Assert.True(StringReader.Constrain("_12"));
        // The match may lie anywhere in the source, and the lower-case form below fails because
        // case counts.
        Assert.True(StringReader.Constrain("Level".AsSpan()));
        Assert.False(StringReader.Constrain("level"));
    }

    [Fact]
    public void Curve_random_follows_a_rising_curve_as_a_distribution()
    {
        // A straight line 0..1 as the cumulative distribution: draws are uniform over 0..1.
        var random = new CurveRandom { curve = AnimationCurve.Linear(0f, 0f, 1f, 1f), random = new Random(7) };
        // A quarter of 2000 uniform draws is 500. The band of 100 either side is about five
        // standard deviations wide.
        var below = 0;
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Random();
            Assert.InRange(value, 0f, 1f);
            if (value < 0.25f)
                below++;
        }
        Assert.InRange(below, 400, 600);
    }

    [Fact]
    public void Fast_random_keeps_the_draw_with_the_highest_curve_value()
    {
        var peak = new CurveRandom { curve = AnimationCurve.Linear(0f, 0f, 1f, 1f), random = new Random(3) };
        // A second generator with the same seed repeats the draws. On this line the curve value
        // equals the draw, so the best of five is simply the largest.
        var draws = new Random(3);
        var expected = 0f;
        for (var i = 0; i < 5; i++)
            expected = Math.Max(expected, draws.NextSingle());
        Assert.Equal(expected, peak.FastRandom(5));

        // The curve is zero throughout, so no draw can beat the starting result of 0.
        var flat = new CurveRandom { curve = AnimationCurve.Constant(0f, 1f, 0f) };
        Assert.Equal(0f, flat.FastRandom(10));
    }

    [Fact]
    public void Array_default_outside_the_array()
    {
        // Past the end, below zero and a null array all lead to the given default instead of an
        // exception.
        int[] values = [4, 5];
        Assert.Equal(5, ArrayUtilities.GetIndexOfDefault(values, 1, -1));
        Assert.Equal(-1, ArrayUtilities.GetIndexOfDefault(values, 2, -1));
        Assert.Equal(-1, ArrayUtilities.GetIndexOfDefault(values, -1, -1));
        Assert.Equal(-1, ArrayUtilities.GetIndexOfDefault<int>(null, 0, -1));
    }
}
