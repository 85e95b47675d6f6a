namespace TolvoEngine.Picking;

/// <summary>A picker over whole numbers.</summary>
public class IntProbability : Probability<IntProbabilityElement, int>
{
    public IntProbability()
    {
    }

    /// <summary>Values 0 to <paramref name="count"/> − 1, each of weight 1: a uniform pick.</summary>
    public IntProbability(int count)
    {
        elements = new IntProbabilityElement[Math.Max(count, 0)];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = new IntProbabilityElement(i);
    }
}
