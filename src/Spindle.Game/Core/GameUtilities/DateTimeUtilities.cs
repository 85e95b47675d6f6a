using System.Collections;
using System.Globalization;
using Spindle.Host.Timing;
using Spindle.Host.UI;

namespace Spindle.Game.Core.GameUtilities;

/// <summary>Dates packed as decimal yyyyMMddHHmmss (0 means never), week arithmetic and countdown texts.</summary>
public static partial class DateTimeUtilities
{
    private const long SECONDS_PER_DAY = 86400;
    private const long SECONDS_PER_HOUR = 3600;
    private const long SECONDS_PER_MINUTE = 60;

    /// <summary>The packed form of the date-time's own fields; no time-zone conversion.</summary>
    public static long ToLong(DateTime time) =>
        time.Year * 10_000_000_000L
        + time.Month * 100_000_000L
        + time.Day * 1_000_000L
        + time.Hour * 10_000L
        + time.Minute * 100L
        + time.Second;

    /// <summary>The date-time of a packed number; 0 or less is the zero date-time. Invalid fields throw.</summary>
    public static DateTime ToTime(long time)
    {
        if (time <= 0)
            return default;
        var second = (int)(time % 100);
        var minute = (int)(time / 100 % 100);
        var hour = (int)(time / 10_000 % 100);
        var day = (int)(time / 1_000_000 % 100);
        var month = (int)(time / 100_000_000 % 100);
        var year = time / 10_000_000_000L;
        if (year > 9999)
            throw new ArgumentOutOfRangeException(nameof(time), time, "The packed year is out of range.");
        return new DateTime((int)year, month, day, hour, minute, second);
    }

    public static DateTime YMD(DateTime time) => time.Date;

    /// <summary>Midnight of the latest <paramref name="startOfWeek"/> on or before <paramref name="dt"/>.</summary>
    public static DateTime StartOfWeek(DateTime dt, DayOfWeek startOfWeek)
    {
        var diff = (7 + (dt.DayOfWeek - startOfWeek)) % 7;
        return dt.AddDays(-diff).Date;
    }

    /// <summary>The date of <paramref name="dayOfWeek"/> in the Monday-first week of <paramref name="dt"/>, same time of day.</summary>
    public static DateTime GetDayOfWeekDateTime(DateTime dt, DayOfWeek dayOfWeek) =>
        dt.AddDays(MondayFirst(dayOfWeek) - MondayFirst(dt.DayOfWeek));

    public static void SetTimeText(ITextSink text, double second) => text.SetText(DurationText(second));

    internal static string DurationText(double second)
    {
        var total = (long)second;
        var days = total / SECONDS_PER_DAY;
        var hours = total % SECONDS_PER_DAY / SECONDS_PER_HOUR;
        var minutes = total % SECONDS_PER_HOUR / SECONDS_PER_MINUTE;
        var seconds = total % SECONDS_PER_MINUTE;
        var culture = CultureInfo.InvariantCulture;
        if (second > SECONDS_PER_DAY)
            return string.Format(culture, "{0}d {1}h {2}m", days, hours, minutes);
        if (second >= SECONDS_PER_HOUR)
            return string.Format(culture, "{0}h {1}m {2:00}s", total / SECONDS_PER_HOUR, minutes, seconds);
        if (second >= SECONDS_PER_MINUTE)
            return string.Format(culture, "{0}m {1:00}s", minutes, seconds);
        return string.Format(culture, "{0:00}s", seconds);
    }

    /// <summary>A routine, stepped once per frame, that counts <paramref name="seconds"/> down on real time.</summary>
    public static IEnumerator CountDownRealtime(
        ITextSink text, double seconds, CustomDateTimeFormat.ToStringType type, string formatCenter, float interval, Action? onCompleted) =>
        CountDown(text, new CustomDateTimeFormat(seconds, type, formatCenter), interval, onCompleted);

    public static IEnumerator CountDownRealtime(
        ITextSink text, double seconds, Func<double, string> formatter, float interval, Action? onCompleted) =>
        CountDown(text, new CustomDateTimeFormat(seconds, formatter), interval, onCompleted);

    private static IEnumerator CountDown(ITextSink text, CustomDateTimeFormat format, float interval, Action? onCompleted)
    {
        var last = Time.RealtimeSinceStartup;
        while (true)
        {
            if (!format.IsAlive())
            {
                onCompleted?.Invoke();
                yield break;
            }
            var now = Time.RealtimeSinceStartup;
            format.Subtract((float)(now - last));
            last = now;
            text.SetText(format.ToString());
            // At least one frame per step, so a zero interval cannot spin inside one frame.
            var until = now + interval;
            do
            {
                yield return null;
            }
            while (Time.RealtimeSinceStartup < until);
        }
    }

    private static int MondayFirst(DayOfWeek day) => day == DayOfWeek.Sunday ? 7 : (int)day;
}
