using Spindle.Host.Platform;

namespace TolvoEngine.Tests.Fixtures;

/// <summary>Answers whole-number draws with the given value (kept inside the asked range) and records each range asked.</summary>
internal sealed class FixedRandom : IRandom
{
    public FixedRandom(int next) => Next = next;

    public int Next { get; set; }

    public List<(int Min, int Max)> Asked { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        return maxExclusive <= minInclusive ? minInclusive : Math.Clamp(Next, minInclusive, maxExclusive - 1);
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public float Value => 0f;
}
