/*
 * Checks dates packed into decimal numbers, week arithmetic, duration texts and the real-time
 * countdown. Most tests are plain calls with fixed input and need no setup. The two countdown
 * tests restart the test clock and advance the enumerator by hand, in place of the host's
 * coroutine loop, while a recorder keeps the last text and the number of writes.
 */
using System.Globalization;
using System.Collections;
using Spindle.Game.Core.GameUtilities;
using Spindle.Host.Timing;
using static Spindle.Game.Core.GameUtilities.DateTimeUtilities.CustomDateTimeFormat;

namespace Spindle.Game.Tests.Core.GameUtilities;

public class DateTimeUtilitiesTests
{
    /// <summary>
    /// The fields sit side by side in decimal as yyyyMMddHHmmss. Year 1 loses its leading zeros and
    /// becomes 10101000000, which still unpacks because the fields are counted from the right.
    /// </summary>
    [Theory]
    [InlineData(2024, 12, 31, 23, 59, 59, 20241231235959L)]
    [InlineData(2025, 3, 4, 5, 6, 7, 20250304050607L)]
    [InlineData(1, 1, 1, 0, 0, 0, 10101000000L)]
    public void Packed_dates_go_both_ways(int y, int mo, int d, int h, int mi, int s, long packed)
    {
        var time = new DateTime(y, mo, d, h, mi, s);
        Assert.Equal(packed, DateTimeUtilities.ToLong(time));
        Assert.Equal(time, DateTimeUtilities.ToTime(packed));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    public void Zero_or_less_is_the_zero_date(long packed) => Assert.Equal(default, DateTimeUtilities.ToTime(packed));

    /// <summary>
    /// These hold month 13, 30 February, a year of 922337203, and a bare 12, which is second 12
    /// with year, month and day all zero.
    /// </summary>
    [Theory]
    [InlineData(20251340000000L)]
    [InlineData(20250230120000L)]
    [InlineData(long.MaxValue)]
    [InlineData(12L)]
    public void Invalid_packed_fields_throw(long packed) =>
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => DateTimeUtilities.ToTime(packed));

    [Fact]
    public void ToLong_keeps_the_fields_as_they_are_whatever_the_kind()
    {
        var local = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Local);
        Assert.Equal(20250102030405L, DateTimeUtilities.ToLong(local));
    }

    [Fact]
    public void Week_arithmetic()
    {
        // 11 June 2025 is a Wednesday. StartOfWeek goes back to the latest such day and drops the
        // time, so Thursday is six days earlier, on the 5th. GetDayOfWeekDateTime keeps the time
        // and stays within a week from Monday to Sunday, so Sunday lies ahead on the 15th, and
        // from that Sunday Monday is six days back.
        var wednesday = new DateTime(2025, 6, 11, 15, 30, 0);
        Assert.Equal(new DateTime(2025, 6, 9), DateTimeUtilities.StartOfWeek(wednesday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2025, 6, 11), DateTimeUtilities.StartOfWeek(wednesday, DayOfWeek.Wednesday));
        Assert.Equal(new DateTime(2025, 6, 5), DateTimeUtilities.StartOfWeek(wednesday, DayOfWeek.Thursday));
        Assert.Equal(new DateTime(2025, 6, 15, 15, 30, 0), DateTimeUtilities.GetDayOfWeekDateTime(wednesday, DayOfWeek.Sunday));
        Assert.Equal(new DateTime(2025, 6, 9, 15, 30, 0), DateTimeUtilities.GetDayOfWeekDateTime(wednesday, DayOfWeek.Monday));
        var sunday = new DateTime(2025, 6, 15, 8, 0, 0);
        Assert.Equal(new DateTime(2025, 6, 9, 8, 0, 0), DateTimeUtilities.GetDayOfWeekDateTime(sunday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2025, 6, 9, 0, 0, 0), DateTimeUtilities.YMD(new DateTime(2025, 6, 9, 8, 1, 2)));
    }

    /// <summary>
    /// Fractions are cut, not rounded. Exactly 24 hours still reads in hours, while the day form
    /// leaves out the seconds: 200000 s is 2 d, 7 h, 33 m and 20 s, and the 20 s are not shown.
    /// </summary>
    [Theory]
    [InlineData(0, "00s")]
    [InlineData(5, "05s")]
    [InlineData(59.9, "59s")]
    [InlineData(60, "1m 00s")]
    [InlineData(61, "1m 01s")]
    [InlineData(3599.5, "59m 59s")]
    [InlineData(3661, "1h 1m 01s")]
    [InlineData(86400, "24h 0m 00s")]
    [InlineData(90000, "1d 1h 0m")]
    [InlineData(200000, "2d 7h 33m")]
    public void Duration_texts(double seconds, string expected)
    {
        var text = new TextRecorder();
        DateTimeUtilities.SetTimeText(text, seconds);
        Assert.Equal(expected, text.Text);
    }

    /// <summary>
    /// The first style hides the hours below 3600 s and pads all but its leading field: 7384 = 2 ×
    /// 3600 + 3 × 60 + 4. LongTime keeps the two largest units and, unlike the duration texts
    /// above, turns to days at exactly 86400 s.
    /// </summary>
    [Theory]
    [InlineData(ToStringType.h2m2s2, ":", 0, "0:00")]
    [InlineData(ToStringType.h2m2s2, ":", 65.7, "1:05")]
    [InlineData(ToStringType.h2m2s2, ":", 3599, "59:59")]
    [InlineData(ToStringType.h2m2s2, ":", 3600, "1:00:00")]
    [InlineData(ToStringType.h2m2s2, " : ", 7384, "2 : 03 : 04")]
    [InlineData(ToStringType.LongTime, "", 65, "1m 05s")]
    [InlineData(ToStringType.LongTime, "", 3660, "1h 01m")]
    [InlineData(ToStringType.LongTime, "", 86400, "1d 0h")]
    [InlineData(ToStringType.LongTime, "", 180000, "2d 2h")]
    public void Countdown_formats(ToStringType type, string center, double seconds, string expected)
    {
        var format = new DateTimeUtilities.CustomDateTimeFormat(seconds, type, center);
        Assert.Equal(expected, format.ToString());
        Assert.Equal(seconds > 0, format.IsAlive());
    }

    [Fact]
    public void Countdown_counts_on_real_time_and_completes_once()
    {
        TestClock.Restart();
        Time.TimeScale = 0f; // the game being paused must not hold the countdown
        var text = new TextRecorder();
        var completed = 0;
        IEnumerator routine = DateTimeUtilities.CountDownRealtime(text, 2.5, ToStringType.h2m2s2, ":", 1f, () => completed++);

        // The first text is written before any time passes, with 2.5 s cut to two whole seconds.
        Assert.True(routine.MoveNext());
        Assert.Equal("0:02", text.Text);

        var frames = 0;
        // The time left is looked at once per interval, so the routine ends at 4 s and not at 2.5
        // s: eight steps of half a second.
        while (routine.MoveNext())
        {
            Time.Step(0.5f);
            Assert.True(++frames < 100, "the countdown never ended");
        }

        Assert.Equal(1, completed);
        // Writes at 2.5, 1.5, 0.5 and -0.5 s left; the step after that sees nothing left and completes.
        Assert.Equal(8, frames);
        Assert.Equal(4, text.Writes);
        // The last write happens with -0.5 s left and must not show a negative time.
        Assert.Equal("0:00", text.Text);
    }

    [Fact]
    public void Countdown_with_a_zero_interval_yields_every_frame()
    {
        TestClock.Restart();
        var text = new TextRecorder();
        // The clock never moves here, so the second write can only come from the zero interval
        // letting each step through.
        var routine = DateTimeUtilities.CountDownRealtime(text, 1, s => ((int)s).ToString(CultureInfo.InvariantCulture), 0f, null);
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        Assert.Equal(2, text.Writes);
    }
}
