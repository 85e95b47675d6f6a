using Spindle.Host.Platform;

namespace TolvoEngine.Picking;

/// <summary>Picks one value at random, each element as likely as its weight. Holds at least one element.</summary>
public class Probability<TElement, TValue> where TElement : ProbabilityElement<TValue>
{
    public TElement[] elements = Array.Empty<TElement>();

    public Probability()
    {
    }

    public Probability(TElement[] elements) => this.elements = elements;

    /// <summary>
    /// r is drawn from [0, total weight) with the host's random numbers; the first element whose running
    /// weight passes r wins, the last one when none does (all weights 0, or negative ones).
    /// </summary>
    public TValue PickValue()
    {
        if (elements.Length == 0)
            throw new InvalidOperationException("The picker has no elements.");
        var total = 0L;
        foreach (var e in elements)
            total += e.weight;
        var r = total > 0 ? HostRandom.Range(0, (int)Math.Min(total, int.MaxValue)) : 0;
        var running = 0L;
        foreach (var e in elements)
        {
            running += e.weight;
            if (running > r)
                return e.value;
        }
        return elements[^1].value;
    }
}
