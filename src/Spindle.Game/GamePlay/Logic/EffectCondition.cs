/*
 * Answers lock questions from a cell's WoolEffect bits, by exact comparison or by mask.
 */
namespace Spindle.Game.GamePlay.Logic;

/// <summary>Tests on a cell's flags.</summary>
public static class EffectCondition
{
    public static bool IsFree(RuntimeSlotData cell) => cell.WoolEffect == WoolEffect.None;

    public static bool IsLockPickUp(RuntimeSlotData cell) => cell.WoolEffect != WoolEffect.None;

    public static bool IsLinkedLock(RuntimeSlotData cell) => cell.WoolEffect != WoolEffect.Linked;

    /// <summary>
    /// The mask ignores bits 0x01 and 0x04, so a cell carrying only those still passes as unlocked
    /// here.
    /// </summary>
    public static bool IsThreadRollLockPickUp(RuntimeSlotData cell) => ((int)cell.WoolEffect & 0x7A) != 0;

    public static bool IsGraphicLock(WoolEffect flags) => ((int)flags & 0x79) != 0;

    /// <summary>
    /// Differs from IsGraphicLock by bit 0x08 alone: flags of 0x08 give false here, true there.
    /// </summary>
    public static bool IsLock(WoolEffect flags) => ((int)flags & 0x71) != 0;

    public static bool IsContain(RuntimeSlotData cell, WoolEffect value) => IsContain(cell.WoolEffect, value);

    public static bool IsContain(WoolEffect flags, WoolEffect value) => (flags & value) == value;
}
