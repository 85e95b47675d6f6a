namespace Spindle.Game.PerformanceTracker;

/// <summary>Collects a record's parameters in field order, leaving out the empty ones.</summary>
internal struct ParameterList
{
    private List<AnalyticsParameter>? parameters;

    public void Add(string name, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        (parameters ??= new List<AnalyticsParameter>()).Add(new AnalyticsParameter(name, text));
    }

    /// <summary>An enumeration goes out as its member name; NONE (0) is empty.</summary>
    public void Add<TEnum>(string name, TEnum value) where TEnum : struct, Enum
    {
        if (EqualityComparer<TEnum>.Default.Equals(value, default))
            return;
        Add(name, value.ToString());
    }

    public readonly AnalyticsParameter[]? ToArray() => parameters?.ToArray();
}
