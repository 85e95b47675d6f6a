namespace Spindle.LevelForge.Authoring;

/// <summary>A level's difficulty as the level-info blocks store it.</summary>
public enum Difficulty
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
