/*
 * Holds a countdown's remaining seconds together with the function that prints them. The countdown
 * routine in DateTimeUtilities checks IsAlive, calls Subtract with the elapsed real time and then
 * shows ToString. Both built-in formats drop fractions of a second.
 */
using System.Globalization;

namespace Spindle.Game.Core.GameUtilities;

public static partial class DateTimeUtilities
{
    /// <summary>Remaining seconds with the formatter that turns them into a countdown text.</summary>
    public sealed class CustomDateTimeFormat
    {
        public enum ToStringType
        {
            h2m2s2 = 0,
            LongTime = 1,
        }

        public double second;
        public Func<double, string> action;
        public string formatCenter;

        public CustomDateTimeFormat(double second, Func<double, string> action)
        {
            this.second = second;
            this.action = action;
            formatCenter = string.Empty;
        }

        /// <summary>
        /// Any type other than LongTime gets the clock-like format; formatCenter is the separator
        /// there, null counts as empty, and LongTime ignores it.
        /// </summary>
        public CustomDateTimeFormat(double second, ToStringType type, string formatCenter)
        {
            this.second = second;
            this.formatCenter = formatCenter ?? string.Empty;
            action = type == ToStringType.LongTime ? LongTime : H2M2S2;
        }

        public bool IsAlive() => second > 0;

        public void Subtract(float value) => second -= value;

        public override string ToString() => action(second);

        private string H2M2S2(double value)
        {
            var total = (long)value;
            var culture = CultureInfo.InvariantCulture;
            // Under an hour the hour field is left out: with ":" as separator, 125 gives "2:05"
            // and 3725 gives "1:02:05". Hours are not wrapped into days, so 90000 gives
            // "25:00:00".
            if (value < SECONDS_PER_HOUR)
                return string.Format(culture, "{0:0}{1}{2:00}", total / SECONDS_PER_MINUTE, formatCenter, total % SECONDS_PER_MINUTE);
            return string.Format(culture, "{0:0}{1}{2:00}{3}{4:00}",
                total / SECONDS_PER_HOUR, formatCenter, total % SECONDS_PER_HOUR / SECONDS_PER_MINUTE, formatCenter, total % SECONDS_PER_MINUTE);
        }

        private static string LongTime(double value)
        {
            // Shows the two largest units only: 90000 gives "1d 1h", 3725 gives "1h 02m" and 125
            // gives "2m 05s".
            var total = (long)value;
            var culture = CultureInfo.InvariantCulture;
            if (value >= SECONDS_PER_DAY)
                return string.Format(culture, "{0}d {1}h", total / SECONDS_PER_DAY, total % SECONDS_PER_DAY / SECONDS_PER_HOUR);
            if (value >= SECONDS_PER_HOUR)
                return string.Format(culture, "{0:0}h {1:00}m", total / SECONDS_PER_HOUR, total % SECONDS_PER_HOUR / SECONDS_PER_MINUTE);
            return string.Format(culture, "{0:0}m {1:00}s", total / SECONDS_PER_MINUTE, total % SECONDS_PER_MINUTE);
        }
    }
}
