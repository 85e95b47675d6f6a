namespace TolvoEngine.Timing;

/// <summary>Which time a feedback follows.</summary>
public enum DependTime
{
    Global = 0,
    Group = 1,
}
