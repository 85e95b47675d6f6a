namespace Spindle.Game.GamePlay.Logic;

/// <summary>Flags of a board cell.</summary>
[Flags]
public enum WoolEffect
{
    None = 0,
    Lock = 1,
    Linked = 2,
    Hidden = 4,
    Freeze = 8,
    KeyLock = 16,
    CurtainLock = 32,
    LatchLock = 64,
}
