namespace Spindle.Host.Testing;

/// <summary>A device clock that shows a set time, in UTC, until a test moves it.</summary>
public sealed class FixedTime : TimeProvider
{
    public FixedTime(DateTime utc)
    {
        Utc = utc;
    }

    public DateTime Utc { get; set; }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Utc, DateTimeKind.Utc));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
