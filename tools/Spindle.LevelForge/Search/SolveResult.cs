namespace Spindle.LevelForge.Search;

/// <summary>What a search found: a winning tap list, or why there is none.</summary>
public sealed class SolveResult
{
    public bool Solved;
    public bool LimitReached;
    public bool Hung;
    public List<Move> Taps = [];
    public int States;
    public TimeSpan Time;
}
