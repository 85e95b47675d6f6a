namespace Spindle.Game.PerformanceTracker;

/// <summary>One thing sent to analytics: an event with its parameters, a user property or the user id.</summary>
public sealed record AnalyticsEntry(AnalyticsEntryKind Kind, string Name, string? Value, AnalyticsParameter[] Parameters)
{
    /// <summary>"name=value" pairs in order, for reading in tests and logs.</summary>
    public string[] Pairs()
    {
        var pairs = new string[Parameters.Length];
        for (var i = 0; i < pairs.Length; i++)
            pairs[i] = Parameters[i].Name + "=" + (Parameters[i].Text ?? Parameters[i].Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return pairs;
    }
}
