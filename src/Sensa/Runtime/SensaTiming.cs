namespace Sensa;

/// <summary>When an action runs within one pass of its player.</summary>
public sealed class SensaTiming
{
    /// <summary>Seconds after the pass starts before the first loop.</summary>
    public float delay;

    /// <summary>Loops of the action in one pass; 0 or less plays none.</summary>
    public int loop = 1;

    /// <summary>Pause between the end of one loop's duration and the start of the next.</summary>
    public float delayBetweenLoops;

    public SensaTiming Clone() => (SensaTiming)MemberwiseClone();
}
