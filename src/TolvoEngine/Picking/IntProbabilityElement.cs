namespace TolvoEngine.Picking;

public class IntProbabilityElement : ProbabilityElement<int>
{
    public IntProbabilityElement()
    {
    }

    public IntProbabilityElement(int value, int weight = 1)
        : base(value, weight)
    {
    }
}
