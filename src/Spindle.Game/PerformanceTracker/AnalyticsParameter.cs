namespace Spindle.Game.PerformanceTracker;

/// <summary>One analytics parameter: a text, or a number for the revenue values that go out as numbers.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double Number)
{
    public AnalyticsParameter(string name, string text)
        : this(name, text, 0d)
    {
    }

    public AnalyticsParameter(string name, double number)
        : this(name, null, number)
    {
    }

    public bool IsNumber => Text is null;
}
