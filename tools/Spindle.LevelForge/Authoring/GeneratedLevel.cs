using Spindle.Game.GamePlay.Data;
using Spindle.LevelForge.Search;

namespace Spindle.LevelForge.Authoring;

/// <summary>One accepted level: its asset text and what the search found on it.</summary>
public sealed class GeneratedLevel
{
    public required LevelPlan Plan;
    public required string Text;
    public required LevelData Level;
    public required SolveResult Proof;
    public int Attempts;
}
