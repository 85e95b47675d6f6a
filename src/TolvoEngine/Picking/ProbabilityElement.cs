namespace TolvoEngine.Picking;

/// <summary>A value and how often it is picked relative to the others.</summary>
public class ProbabilityElement<TValue>
{
    public TValue value = default!;

    public int weight = 1;

    public ProbabilityElement()
    {
    }

    public ProbabilityElement(TValue value, int weight = 1)
    {
        this.value = value;
        this.weight = weight;
    }
}
