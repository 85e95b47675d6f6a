/*
 * Checks weighted picking, where an element's chance is its share of the total weight. Exact cases
 * replace the random source with one that returns a chosen draw, and statistical ones seed the
 * real source so that runs repeat. Both settings are made after the constructor has created the
 * host.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using TolvoEngine.Picking;
using TolvoEngine.Tests.Fixtures;

namespace TolvoEngine.Tests.Picking;

public class ProbabilityTests
{
    public ProbabilityTests() => GameHost.Create();

    private static Probability<ProbabilityElement<string>, string> Picker(params int[] weights) =>
        new(weights.Select((w, i) => new ProbabilityElement<string>("v" + i, w)).ToArray());

    /// <summary>
    /// Weights 1, 0 and 3 make four draws: 0 falls to v0, and 1 to 3 fall to v2. The middle element
    /// has no width.
    /// </summary>
    [Theory]
    [InlineData(0, "v0")]
    [InlineData(1, "v2")]
    [InlineData(2, "v2")]
    [InlineData(3, "v2")]
    public void EachDrawFallsInTheWeightOfOneElement(int draw, string expected)
    {
        var random = new FixedRandom(draw);
        HostRandom.Source = random;
        Assert.Equal(expected, Picker(1, 0, 3).PickValue());
        Assert.Equal((0, 4), Assert.Single(random.Asked));
    }

    [Fact]
    public void AZeroWeightIsNeverPicked()
    {
        HostRandom.InitState(7);
        var picker = Picker(1, 0, 3);
        var seen = Enumerable.Range(0, 400).Select(_ => picker.PickValue()).ToHashSet();
        Assert.Equal(new HashSet<string> { "v0", "v2" }, seen);
    }

    /// <summary>
    /// A total of zero or less leaves no draw to fall inside a weight, so the last element is the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 })]
    [InlineData(new[] { 0, -2, 0 })]
    public void WithNoWeightToDrawTheLastIsPicked(int[] weights)
    {
        HostRandom.Source = new FixedRandom(0);
        Assert.Equal("v" + (weights.Length - 1), Picker(weights).PickValue());
    }

    [Fact]
    public void AnIntPickerIsUniformOverItsCount()
    {
        HostRandom.InitState(3);
        var picker = new IntProbability(4);
        Assert.Equal(new[] { 0, 1, 2, 3 }, picker.elements.Select(e => e.value));
        Assert.All(picker.elements, e => Assert.Equal(1, e.weight));
        var counts = new int[4];
        for (var i = 0; i < 4000; i++)
            counts[picker.PickValue()]++;
        // Each value is expected about 1000 times in 4000 draws; the band allows 150 either way.
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void AnEmptyPickerSaysSo() =>
        Assert.Throws<InvalidOperationException>(() => new IntProbability(0).PickValue());
}
