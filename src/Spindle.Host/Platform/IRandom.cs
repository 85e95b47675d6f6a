namespace Spindle.Host.Platform;

public interface IRandom
{
    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number between the two bounds, both included.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A number from 0 to 1, both included.</summary>
    float Value { get; }
}
