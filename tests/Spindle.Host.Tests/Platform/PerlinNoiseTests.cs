/*
 * Checks the permutation table, the value at lattice points, and the range, smoothness and period
 * of PerlinNoise.
 */
using Spindle.Host.Mathematics;

namespace Spindle.Host.Tests.Platform;

public class PerlinNoiseTests
{
    [Fact]
    public void ThePermutationHoldsEveryByteOnce()
    {
        // The set drops duplicates, so 256 entries with 256 distinct bytes means each value from 0
        // to 255 occurs once.
        var seen = new HashSet<byte>(PerlinNoise.Permutation.ToArray());
        Assert.Equal(256, PerlinNoise.Permutation.Length);
        Assert.Equal(256, seen.Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 7f)]
    [InlineData(-12f, 250f)]
    public void LatticePointsSitInTheMiddle(float x, float y) => Assert.Equal(0.5f, PerlinNoise.Noise(x, y), 6);

    [Fact]
    public void ValuesStayInRangeVaryAndMoveSmoothly()
    {
        // The extremes start at the wrong ends so that the first sample replaces them.
        var min = 1f;
        var max = 0f;
        for (var i = 0; i < 4000; i++)
        {
            var x = i * 0.037f - 40f;
            var y = i * 0.011f + 3.3f;
            var v = PerlinNoise.Noise(x, y);
            Assert.InRange(v, 0f, 1f);
            Assert.True(MathF.Abs(PerlinNoise.Noise(x + 0.001f, y) - v) < 0.01f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        Assert.True(max - min > 0.5f, $"noise spans only {min}..{max}");
        Assert.Equal(PerlinNoise.Noise(1.3f, 2.7f), PerlinNoise.Noise(257.3f, 2.7f), 5); // repeats every 256
    }
}
