namespace Stagewise.Internal;

public static class Utility
{
    /// <summary>Two ids match when both are empty (or missing) or when they are the same text.</summary>
    public static bool FlowIDEquals(string? s1, string? s2)
    {
        if (string.IsNullOrEmpty(s1) && string.IsNullOrEmpty(s2))
            return true;
        return string.Equals(s1, s2, StringComparison.Ordinal);
    }
}
