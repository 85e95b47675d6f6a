/*
 * Ranks UpdateManager's locks; only a higher number replaces a held one.
 */
namespace Spindle.Game.GamePlay.Logic;

public enum UpdateLockPriority
{
    None = 0,
    VeryLow = 1,
    Low = 2,
    Medium = 3,
    High = 4,
    VeryHigh = 5,
}
