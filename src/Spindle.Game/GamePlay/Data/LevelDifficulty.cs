/*
 * Grades a level; GameColorVariable.SetDifficulty turns the grade into a colour set.
 */
namespace Spindle.Game.GamePlay.Data;

public enum LevelDifficulty
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
