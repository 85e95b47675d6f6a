namespace Spindle.LevelForge.Authoring;

/// <summary>What an authored board position holds.</summary>
public enum CellKind : byte
{
    Hole,
    Wool,
    Wall,
    PipeExit,
    PipeBody,
    Latch,
}
